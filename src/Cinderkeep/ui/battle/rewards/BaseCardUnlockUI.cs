namespace Cinderkeep;

/// <summary>Shows the base cards that a boss's fall has unlocked.</summary>
public sealed class BaseCardUnlockUI : RewardView
{
    private readonly Pool<UnlockCardCtrl> cards = ResourceManager.PoolOf<UnlockCardCtrl>(nameof(UnlockCardCtrl));
    private Node cardRoot = null!;
    private Node confirmBtn = null!;

    public override void OnSpawnUI()
    {
        cardRoot = Child("Bg/CardRoot");
        confirmBtn = OnClick("Bg/ConfirmBtn", OnClickConfirmBtn).Node;
    }

    public override void HideView()
    {
        cards.ReturnAll();
        base.HideView();
    }

    public override void OnDestroyUI() => Log.Info("Destroy Base Card Unlock UI..");

    public void ShowUnlockCards(List<string> allCards)
    {
        allCards.ForEach(code => cards.Take(cardRoot).LoadCard(code));
        confirmBtn.Active = false;
        PlayEntrance(Child("Bg/HintText"), cardRoot, () => confirmBtn.Active = true);
    }

    private void OnClickConfirmBtn()
    {
        Close();
        AudioManager.Instance.PlaySound(SoundStatic.UsualButtonSound);
    }
}

/// <summary>An unlocked card. A click enlarges it.</summary>
public sealed class UnlockCardCtrl : Control, IClickHandler
{
    public string CurrentCardCode { get; private set; } = "";

    public void LoadCard(string code)
    {
        CurrentCardCode = code;
        Child<UsualNoDesCardInfo>("UsualNoDesCard").LoadCard(code);
    }

    public void OnPointerClick(PointerEvent pointer) => UIManager.Show<BagCardDesUI>().ShowBigCard(CurrentCardCode);
}
