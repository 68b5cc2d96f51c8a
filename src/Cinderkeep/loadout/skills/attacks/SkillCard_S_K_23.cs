namespace Cinderkeep;

/// <summary>Charge: one hit as strong as the knight's armour; if it lands, each hand draws three cards.</summary>
public sealed class SkillCard_S_K_23(SkillCardAttr attr) : SkillCard(attr, Aim.OneEnemy, Keyword.Armor)
{
    protected override DamageBase BaseDamage(Player player) => DamageBase.Of("当前护甲值", player.PlayerAttr.Armor);

    protected override void Effect(Player player, Play play)
    {
        if (Strike(player, play.Target))
        {
            player.PlayerBattleInfo.TryDrawMainHandCards(3);
            player.PlayerBattleInfo.TryDrawSupHandCards(3);
        }

        ReportHit(play, "，主副手各抽3张牌");
    }
}
