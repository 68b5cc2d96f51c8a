namespace Cinderkeep;

/// <summary>Acid: strips a monster's armour and leaves it broken for two rounds.</summary>
public sealed class SpecialUsualCard_BC_P_18(UsualCardAttr attr)
    : SpecialUsualCard(attr, Aim.OneEnemy, Keyword.Armor, BuffType.Buff_BrokenArmor)
{
    protected override void Effect(Player player, Play play)
    {
        var target = play.Target;
        target.EntityAttr.ReduceArmor(target.EntityAttr.Armor);
        target.GetBuff(new Buff_BrokenArmor(target, 2));
        Report($"移除{target.EntityName}的护甲并施加2回个破甲");
    }
}
