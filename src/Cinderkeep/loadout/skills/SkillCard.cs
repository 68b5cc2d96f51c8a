namespace Cinderkeep;

/// <summary>A skill: it stays in its slot, and each cast is paid for with action points, faith and hand cards.</summary>
public abstract class SkillCard(SkillCardAttr attr, Aim aim, params Keyword[] keywords) : PlayableCard(attr, aim, keywords)
{
    private readonly SkillCardAttr skillCardAttr = attr;

    public SkillCardAttr SkillCardAttr => skillCardAttr;

    public sealed override CardType CardType => CardType.Skill;

    public int ApCost => skillCardAttr.ApCost;

    /// <summary>The faith that a cast would take now.</summary>
    public int FaithCost => skillCardAttr.FaithCost >= 0 ? skillCardAttr.FaithCost : Current.Player.PlayerAttr.Faith;

    public string MainHandCardCode => skillCardAttr.MainHandCardCode;

    public int MainHandCardConsumeAmount => skillCardAttr.MainHandCardConsumeAmount;

    public string SupHandCardCode => skillCardAttr.SupHandCardCode;

    public int SupHandCardConsumeAmount => skillCardAttr.SupHandCardConsumeAmount;

    protected sealed override string EffectConfigName => skillCardAttr.EffectConfigName;

    /// <summary>Performs the skill and calls <paramref name="handler"/> once its effect is over.</summary>
    public void SkillCardEffect(Player player, Action handler) => Use(player, isMain: false, handler);

    public sealed override string GetOnBattleDes(Player player, bool isMain) => SkillOnBattleDes(player);

    public string SkillOnBattleDes(Player player) => LiveDescription(player);

    /// <summary>The skill's own condition for being cast, besides its costs.</summary>
    public virtual bool IsSatifySpecialStatus(Player player) => true;

    public bool IsCanCast(Player player, out string failResult)
    {
        var failKey = player.PlayerAttr.ApAmount < ApCost && !player.HasBuff(BuffType.Buff_Agile) ? LackOfApKey
            : player.HasBuff(BuffType.Buff_Silence) ? SilenceBuffKey
            : !HasCardsToConsume(player.PlayerBattleInfo) ? LackOfBaseCardKey
            : player.PlayerAttr.Faith < skillCardAttr.FaithCost ? LackOfFaithKey
            : !IsSatifySpecialStatus(player) ? LackOfDefenceBuffKey
            : null;
        failResult = failKey?.LocalizeText() ?? "";
        return failKey is null;
    }

    public void HandlePointUp(Vector2 rect, Action tryUseAction, Action tryCancelAction) =>
        pointupHandler.PointUp(rect, tryUseAction, tryCancelAction);

    protected sealed override int ExtraPower(Player player)
    {
        player.PlayerUseASkillCardPowUp(this, Current.Battle.EnemyPlayerChoose, out var extra);
        return extra;
    }

    /// <summary>The same monster for each hit of a volley, until it is dead.</summary>
    protected static IEnumerable<EnemyBase> UntilDead(EnemyBase target)
    {
        while (!target.IsDead)
        {
            yield return target;
        }
    }

    protected void ReportSweep(string rider = "") => Report($"对所有敌人造成1次非真实的{realDmg}点伤害({atkDes}){rider}");

    private bool HasCardsToConsume(PlayerBattleInfo cards) =>
        (MainHandCardConsumeAmount <= 0 || cards.EnoughMainCards(MainHandCardCode, MainHandCardConsumeAmount))
        && (SupHandCardConsumeAmount <= 0 || cards.EnoughSupCards(SupHandCardCode, SupHandCardConsumeAmount));
}
