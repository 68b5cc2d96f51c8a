namespace Cinderkeep;

// When a piece acts, and the actions that several pieces share.
public abstract partial class EquipmentCard
{
    private const int FlameDevourSelfDamage = 2;

    /// <summary>Whether the round being announced is a battle's first: the counter rises only after the announcement.</summary>
    protected static bool IsOpeningRound => Current.Battle.BattleRoundAmount == 0;

    protected int Faith => Wearer.PlayerAttr.Faith;

    /// <summary>Reacts to an event of a running battle. An earlier listener of the same event may have ended it.</summary>
    protected void On(EventEnum id, Action<SimpleEventData?> react) => Listen(id, data =>
    {
        if (Current.Battle.IsInBattle && !Wearer.IsDead)
        {
            react(data as SimpleEventData);
        }
    });

    /// <summary>Acts at an event and flashes the piece's picture.</summary>
    protected void Trigger(EventEnum id, Action act) => Trigger(id, when: _ => true, act);

    protected void Trigger(EventEnum id, Predicate<SimpleEventData?> when, Action act) => On(id, data =>
    {
        if (when(data))
        {
            act();
            ShowPlayerEquipEffectHint();
        }
    });

    protected void TriggerOnCard(string[] codes, Action act) =>
        Trigger(EventEnum.E_PlayerUseUsualCard, when: played => codes.Contains(played?.stringValue), act);

    protected static bool IsAboutDefence(SimpleEventData? buffEvent) => buffEvent?.intValue == (int)BuffType.Buff_Defence;

    protected void HealAfterVictory(Func<int> amount) => Listen(EventEnum.E_OnBattleEnd, _ =>
    {
        if (!Wearer.IsDead)
        {
            Wearer.PlayerAttr.RecoveryHealth(amount());
        }
    });

    /// <summary>The price of a flame-eater's piece, paid every round until the whole set is worn.</summary>
    protected void BurnWearerEachRound() => Trigger(
        EventEnum.E_PlayerRound,
        when: _ => Wearer.PlayerAttr.IsWillTakeFlameDevourDmg,
        () => Wearer.TakeDamage(FlameDevourSelfDamage, null, isAbsDmg: true));

    protected void DrawIntoBothHands(int amount)
    {
        Wearer.PlayerBattleInfo.TryDrawMainHandCards(amount);
        Wearer.PlayerBattleInfo.TryDrawSupHandCards(amount);
    }

    protected static void GiveEveryMonster(Func<EnemyBase, BaseBuff> makeBuff)
    {
        foreach (var monster in Current.Enemies)
        {
            monster.GetBuff(makeBuff(monster));
        }
    }
}
