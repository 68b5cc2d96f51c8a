namespace Cinderkeep;

/// <summary>Hold fast: the stance's extra block stays for the rest of the battle.</summary>
public sealed class UsualCard_BC_O_5(UsualCardAttr attr)
    : StanceCard(attr, BuffType.Buff_Stable, BuffType.Buff_Defence, Keyword.Block)
{
    protected override void Effect(Player player, Play play)
    {
        Report("玩家获得坚守buff，将强化防御的格挡值转为当前战斗的永久格挡值");
        if (StableOf(player) is { } stable)
        {
            player.GetBuff(new Buff_JianShou(player, stable.BlockAdd));
            player.RemoveBuff(stable);
        }
    }
}
