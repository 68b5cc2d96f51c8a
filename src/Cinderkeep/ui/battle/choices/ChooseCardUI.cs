/*
 * Offers cards through the shared choice screen and abandons the choice when the battle ends. A
 * click on an entry opens the large card view, whose button sends the entry to Pick. ShowView
 * registers the battle-end listener and HideView removes it, so the two must stay paired.
 */
namespace Cinderkeep;

/// <summary>Picks hand cards to keep or to drop. It closes with the battle, without calling back.</summary>
public sealed class ChooseCardUI() : ChoiceScreen<ChooseCardCtrl>("ChooseCardCtrl", "ConfirmBtn")
{
    public override void ShowView(object[] objs)
    {
        base.ShowView(objs);
        EventManager.RegisterEvent(EventEnum.E_OnBattleEnd, OnBattleEnd);
    }

    public override void HideView()
    {
        base.HideView();
        EventManager.UnregisterEvent(EventEnum.E_OnBattleEnd, OnBattleEnd);
    }

    public override void OnDestroyUI() => Log.Info("Destroy Choose Card UI...");

    public void ShowChooseCard(
        string title, IEnumerable<string> allCards, int chooseAmountLimit, bool isMustEqualLimit,
        Action<List<string>>? comfirmAction) =>
        Offer(title, allCards, chooseAmountLimit, isMustEqualLimit, comfirmAction);

    public void OnChooseCardWithAmount(ChooseCardCtrl card) => Pick(card);

    protected override void Load(ChooseCardCtrl entry, string code) => entry.LoadCard(code);

    private void OnBattleEnd(EventData? data)
    {
        // The large card view may be open on top, with a button that still refers to an entry of
        // this screen.
        UIManager.Hide<BagCardDesUI>();
        Close();
    }
}

public sealed class ChooseCardCtrl() : ChoiceEntry("Outlight")
{
    public void LoadCard(string code)
    {
        Code = code;
        Child<UsualWithDesCardInfo>("UsualWithDesCard").LoadCard(code);
        // A reused entry may still carry the highlight from an earlier choice.
        SetNormal();
    }

    public void SetHighlight() => SetHighlightActive(true);

    public void SetNormal() => SetHighlightActive(false);

    public override void OnPointerClick(PointerEvent pointer) =>
        UIManager.Show<BagCardDesUI>().ShowBigCard(Code, ChooseCaption, isInteractive: true, callback: () =>
        {
            // If the screen is gone by the time the button is pressed, the pick is dropped and the
            // card view still closes.
            UIManager.Get<ChooseCardUI>()?.OnChooseCardWithAmount(this);
            UIManager.Hide<BagCardDesUI>();
        });
}
