namespace Cinderkeep;

/// <summary>The forest's embrace: every victory raises the maximum health.</summary>
public sealed class NatureHuge_SuitEffect_3(Player player) : SuitReaction(player, EventEnum.E_OnBattleEnd)
{
    protected override bool CanReact => !Wearer.IsDead;

    protected override void React(SimpleEventData? data) => Wearer.PlayerAttr.VarifyMaxHealth(3);
}
