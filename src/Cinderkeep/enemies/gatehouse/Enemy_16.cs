/*
 * Leads a pack and decides each action through ranked tests: a requested howl first, then gnawing
 * if the mate is gone, then the pack logic. The opening cycle calls, growls and gnaws until the
 * choice made at RoundNumber 2, after which LeadThePack takes over. allSummorList links the parts:
 * SummorEnemy fills it, the death listener takes wolves out, and its count decides both when to
 * call and how many.
 */
namespace Cinderkeep;

/// <summary>The pack leader, a boss: calls wolves and strengthens them, and only gnaws once his mate has fallen.</summary>
public sealed class Enemy_16 : WolfLord
{
    public const string Code = "Monster_16";

    private const int PackSize = 3;
    /// <summary>
    /// These numbers match the names of the action classes, not their places in the array from
    /// CreateActions.
    /// </summary>
    private const int Call = 4;
    private const int Growl = 5;
    private const int Gnaw = 6;

    private readonly List<EnemyBase> allSummorList = [];
    private bool isSecondLogicChain;
    private bool isPreAction6;
    private EnemyMean? nextMustAction;

    /// <summary>Asks for one shrill howl at his next choice. His mate's death does not set it.</summary>
    public bool isEnemy15DeadLastRound { get; set; }

    private static bool IsEnemy15Alive => EnemyController.Instance.GetEemeyByCode(Enemy_15.Code) is not null;

    /// <summary>
    /// Room left in the pack. Enumerable.Repeat throws on a negative count, so the list must not
    /// grow past PackSize.
    /// </summary>
    private int SummorAmount => PackSize - allSummorList.Count;

    protected override EnemyMean[] CreateActions() =>
        [new Enemy16_Action4(this), new Enemy16_Action5(), new Enemy16_Action6(), new Enemy16_Action7()];

    protected override void ResetState()
    {
        (isSecondLogicChain, isPreAction6, isEnemy15DeadLastRound, nextMustAction) = (false, false, false, null);
        allSummorList.Clear();
        Listen(EventEnum.E_EnemyDead, EnemyDead);
    }

    protected override EnemyMean GetFirstAction() => Mean(Call);

    protected override EnemyMean GetNextAction()
    {
        if (isEnemy15DeadLastRound)
        {
            isEnemy15DeadLastRound = false;
            return Mean(Shrill);
        }

        if (!IsEnemy15Alive)
        {
            return Mean(Gnaw);
        }

        if (isSecondLogicChain)
        {
            return LeadThePack();
        }

        isSecondLogicChain = RoundNumber == 2;
        return Cycle(Call, Growl, Gnaw);
    }

    /// <summary>Gnaws and growls in turn. With fewer than two wolves left he calls more, and then growls.</summary>
    private EnemyMean LeadThePack()
    {
        // A promise waits behind the tests in GetNextAction: a howl delays it.
        if (nextMustAction is { } promised)
        {
            nextMustAction = null;
            return promised;
        }

        // With one wolf left he calls two more, the next choice is the promised growl, and since
        // isPreAction6 was lowered the one after toggles to gnaw.
        if (allSummorList.Count < 2)
        {
            (isPreAction6, nextMustAction) = (false, Mean(Growl));
            return Mean(Call);
        }

        isPreAction6 = !isPreAction6;
        return Mean(isPreAction6 ? Gnaw : Growl);
    }

    private void SummorEnemy() =>
        allSummorList.AddRange(Summon(Enumerable.Repeat(Enemy_3.Code, SummorAmount), waitForNextRound: true));

    private void EnemyDead(EventData? data)
    {
        if (Forget(allSummorList, data))
        {
            Log.Info($"剩余的狼的数量:{allSummorList.Count}");
        }
    }

    private sealed class Enemy16_Action4(Enemy_16 leader) : SelfAction(Intent.Special)
    {
        /// <summary>
        /// SummorAmount shrinks as SummorEnemy adds to the list, so the text gives the number
        /// called only if read before Effect.
        /// </summary>
        protected override string LogLine => $"执行行为4：召唤狼群，召唤{leader.SummorAmount}只恐狼";

        protected override void Effect() => leader.SummorEnemy();
    }

    private sealed class Enemy16_Action5 : GroupAction
    {
        protected override string LogLine => "执行行为5：低吼，所有己方的目标+2力量";

        protected override void Benefit(EnemyBase ally) => ally.GetBuff(new Buff_Power(ally, 2));
    }

    private sealed class Enemy16_Action6() : GrowingBite(damage: 8, hits: 1)
    {
        /// <summary>
        /// The 8 is typed here as well as in the constructor, so change both.
        /// </summary>
        protected override string BaseDmgText => $"8, 额外增加的伤害{extraDmg}";

        protected override string LogLine => $"执行行为6：啃咬，造1次{DamageText}";

        protected override void Grow() => extraDmg += 3;
    }

    private sealed class Enemy16_Action7 : ShrillHowl;
}

public sealed class EnemyCtrl_16 : EnemyBaseCtrl<Enemy_16>;
