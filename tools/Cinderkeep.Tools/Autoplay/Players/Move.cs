namespace Cinderkeep.Tools;

/// <summary>A card or a skill with the costs printed on it.</summary>
/// <param name="Faith">Negative for all the faith there is.</param>
/// <param name="Cards">The hand cards that it uses up: a card itself, or a skill's price.</param>
internal sealed record Move(PlayableCard Card, int Ap, int Faith, string[] Cards, Component? Widget = null)
{
    public static Move Of(UsualCardController widget) => Of(widget.CurrentCard!) with { Widget = widget };

    public static Move Of(BattleSkillSlotCtrl slot) => Of(FactoryManager.GetSkillCard(slot.SkillCode)!) with { Widget = slot };

    public static Move Of(UsualCard card)
    {
        card.IsSatisfiedAp(Current.Player, out var cost);
        return new Move(card, cost, 0, [card.CardCode]);
    }

    public static Move Of(SkillCard skill) => new(
        skill,
        Current.Player.HasBuff(BuffType.Buff_Agile) ? 0 : skill.ApCost,
        skill.SkillCardAttr.FaithCost,
        [
            .. Enumerable.Repeat(skill.MainHandCardCode, skill.MainHandCardConsumeAmount),
            .. Enumerable.Repeat(skill.SupHandCardCode, skill.SupHandCardConsumeAmount),
        ]);
}
