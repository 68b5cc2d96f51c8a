namespace Cinderkeep;

/// <summary>A skill: it stays in its slot, and each cast is paid for with action points, faith and hand cards.</summary>
public abstract class SkillCard(SkillCardAttr attr, Aim aim, params Keyword[] keywords) : PlayableCard(attr, aim, keywords)
{
    public SkillCardAttr SkillCardAttr { get; } = attr;

    public sealed override CardType CardType => CardType.Skill;

    public int ApCost => SkillCardAttr.ApCost;

    /// <summary>The faith that a cast would take now.</summary>
    public int FaithCost => SkillCardAttr.FaithCost >= 0 ? SkillCardAttr.FaithCost : Current.Player.PlayerAttr.Faith;

    public string MainHandCardCode => SkillCardAttr.MainHandCardCode;

    public int MainHandCardConsumeAmount => SkillCardAttr.MainHandCardConsumeAmount;

    public string SupHandCardCode => SkillCardAttr.SupHandCardCode;

    public int SupHandCardConsumeAmount => SkillCardAttr.SupHandCardConsumeAmount;

    protected sealed override string EffectConfigName => SkillCardAttr.EffectConfigName;

    /// <summary>Performs the skill and calls <paramref name="handler"/> once its effect is over.</summary>
    public void SkillCardEffect(Player player, Action handler) => Use(player, isMain: false, handler);

    public string SkillOnBattleDes(Player player) => GetOnBattleDes(player, isMain: false);

    /// <summary>The skill's own condition for being cast, besides its costs.</summary>
    public virtual bool IsSatifySpecialStatus(Player player) => true;

    public bool IsCanCast(Player player, out string failResult)
    {
        var failKey = player.PlayerAttr.ApAmount < ApCost && !player.HasBuff(BuffType.Buff_Agile) ? LackOfApKey
            : player.HasBuff(BuffType.Buff_Silence) ? SilenceBuffKey
            : !HasCardsToConsume(player.PlayerBattleInfo) ? LackOfBaseCardKey
            : player.PlayerAttr.Faith < SkillCardAttr.FaithCost ? LackOfFaithKey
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

    /// <summary>The player's faith with this skill's bonuses, for the skills that turn faith into something else.</summary>
    protected int BoostedFaith(Player player) => Saturating.Add(player.PlayerAttr.Faith, ExtraPower(player));

    /// <summary>The same monster for each hit of a volley, until it is dead.</summary>
    protected static IEnumerable<EnemyBase> UntilDead(EnemyBase target, int hits) =>
        Enumerable.Repeat(target, hits).TakeWhile(enemy => !enemy.IsDead);

    protected void ReportSweep(string rider = "") => Report($"对所有敌人造成1次非真实的{realDmg}点伤害({atkDes}){rider}");

    private bool HasCardsToConsume(PlayerBattleInfo cards) =>
        (MainHandCardConsumeAmount <= 0 || cards.EnoughMainCards(MainHandCardCode, MainHandCardConsumeAmount))
        && (SupHandCardConsumeAmount <= 0 || cards.EnoughSupCards(SupHandCardCode, SupHandCardConsumeAmount));
}
