namespace Cinderkeep;

/// <summary>Layered plate: gain 6 armour; each use in a battle makes the next cost one more.</summary>
public sealed class SpecialUsualCard_BC_P_12(UsualCardAttr attr)
    : CountingCard(attr, Aim.Self, Keyword.Armor, Keyword.ActionPoint)
{
    public override int ApCost => base.ApCost + CardUseTimeInBattle;

    protected override object[] LiveValues(Player player) => [CardUseTimeInBattle];

    protected override void Begin(Player player, Play play, Action handler) => base.Begin(player, play, () =>
    {
        handler();
        Report("自身获得6点护甲");
        CountUse();
    });

    protected override void Effect(Player player, Play play) => player.PlayerAttr.AddArmor(6);

    protected override void RefreshFaces()
    {
        EventManager.BroadcastEvent(EventEnum.E_UpdateApAmount);
        base.RefreshFaces();
    }

    protected override void OnEquiped()
    {
        base.OnEquiped();
        EventManager.RegisterEvent(EventEnum.E_OnBattleEnd, OnBattleEnd);
    }

    protected override void OnReleased()
    {
        base.OnReleased();
        EventManager.UnregisterEvent(EventEnum.E_OnBattleEnd, OnBattleEnd);
    }

    // The bag and the shop show the cost too, so it falls back as soon as the battle is over.
    private void OnBattleEnd(EventData? data) => Forget();
}
