namespace Cinderkeep;

/// <summary>Picks hand cards to keep or to drop. It closes with the battle, without calling back.</summary>
public sealed class ChooseCardUI() : ChoiceScreen<ChooseCardCtrl>("ChooseCardCtrl", "ConfirmBtn")
{
    public override void ShowView(object[] objs)
    {
        Node.Active = true;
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

    private void OnBattleEnd(EventData? data)
    {
        UIManager.Hide<BagCardDesUI>();
        Close();
    }
}

public sealed class ChooseCardCtrl() : ChoiceEntry("Outlight")
{
    protected override void ShowContent() => Child<UsualWithDesCardInfo>("UsualWithDesCard").LoadCard(Code);

    protected override void Describe(string btnName, Action choose) =>
        UIManager.Show<BagCardDesUI>().ShowBigCard(Code, btnName, isInteractive: true, callback: () =>
        {
            choose();
            UIManager.Hide<BagCardDesUI>();
        });
}
