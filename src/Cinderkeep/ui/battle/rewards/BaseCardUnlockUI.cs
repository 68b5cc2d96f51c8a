/*
 * Lays out one pooled card for each unlocked code and lets the player confirm after the entrance.
 * ShowUnlockCards fills the view and HideView gives the cards back. Each card keeps its code, and
 * a click passes it to the view that shows the card large.
 */
namespace Cinderkeep;

/// <summary>Shows the base cards that a boss's fall has unlocked.</summary>
public sealed class BaseCardUnlockUI : RewardView
{
    private readonly Pool<UnlockCardCtrl> allCardPool = ResourceManager.PoolOf<UnlockCardCtrl>(nameof(UnlockCardCtrl));
    private Node cardRoot = null!;
    private Node hintText = null!;
    private Node confirmBtn = null!;

    public override void OnSpawnUI()
    {
        base.OnSpawnUI();
        cardRoot = Child("Bg/CardRoot");
        hintText = Child("Bg/HintText");
        confirmBtn = OnClick("Bg/ConfirmBtn", OnClickConfirmBtn).Node;
    }

    public override void HideView()
    {
        // Done on hiding and not in the button's handler, so the cards are returned however the
        // view is closed, and the next showing starts with an empty row.
        allCardPool.ReturnAll();
        base.HideView();
    }

    public override void OnDestroyUI() => Log.Info("Destroy Base Card Unlock UI..");

    public void ShowUnlockCards(List<string> allCards)
    {
        allCards.ForEach(code => allCardPool.Take(cardRoot).LoadCard(code));
        // The button stays hidden until PlayEntrance runs the callback, so the view cannot be
        // confirmed away before then.
        confirmBtn.Active = false;
        PlayEntrance(hintText, cardRoot, () => confirmBtn.Active = true);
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
    private string currentCardCode = "";

    public string CurrentCardCode => currentCardCode;

    public void LoadCard(string code)
    {
        // A pooled card is loaded again for another code, so the click must use the latest one.
        currentCardCode = code;
        Child<UsualNoDesCardInfo>("UsualNoDesCard").LoadCard(code);
    }

    public void OnPointerClick(PointerEvent pointer) => UIManager.Show<BagCardDesUI>().ShowBigCard(currentCardCode);
}
