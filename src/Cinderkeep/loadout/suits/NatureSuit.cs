namespace Cinderkeep;

/// <summary>The forest's embrace: every victory raises the maximum health.</summary>
public sealed class NatureHuge_SuitEffect_3(Player player) : SuitReaction(player)
{
    public override void OnAddEffect() => AfterVictory(OnBattleEnd);

    private void OnBattleEnd() => Wearer.PlayerAttr.VarifyMaxHealth(3);
}
