namespace Cinderkeep;

/// <summary>Sword over shield: trades the off hand for four main-hand cards, and the next skill costs no action points.</summary>
public sealed class SkillCard_S_K_31(SkillCardAttr attr) : SkillCard(attr, Aim.Self, BuffType.Buff_Agile)
{
    protected override void Effect(Player player, Play play)
    {
        Report("丢弃所有副手牌，主手抽4张，并获得一层迅捷buff");
        DiscardSupHand(player);
        player.PlayerBattleInfo.TryDrawMainHandCards(4);
        player.GetBuff(new Buff_Agile(player, 1));
    }
}
