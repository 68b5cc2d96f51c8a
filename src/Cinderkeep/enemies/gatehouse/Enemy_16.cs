namespace Cinderkeep;

/// <summary>The pack leader, a boss: calls wolves and strengthens them, and only gnaws once his mate has fallen.</summary>
public sealed class Enemy_16 : WolfLord
{
    private const int PackSize = 3;
    private const int Call = 4;
    private const int Growl = 5;
    private const int Gnaw = 6;

    private bool isSecondLogicChain;
    private bool isPreAction6;

    private int SummorAmount => PackSize - Summons.Count;

    protected override EnemyMean[] CreateActions() =>
        [new Enemy16_Action4(this), new Enemy16_Action5(), new Enemy16_Action6(), new Enemy16_Action7()];

    protected override void ResetState() => (isSecondLogicChain, isPreAction6) = (false, false);

    protected override EnemyMean GetFirstAction() => Mean(Call);

    protected override EnemyMean GetNextAction()
    {
        if (!Roster.Exists(ally => ally is Enemy_15))
        {
            return Mean(Gnaw);
        }

        if (!isSecondLogicChain)
        {
            isSecondLogicChain = RoundNumber == 2;
            return Cycle(Call, Growl, Gnaw);
        }

        var next = currentEnemyMean is Enemy16_Action4 ? Growl
            : Summons.Count < 2 ? Call
            : isPreAction6 ? Growl
            : Gnaw;
        isPreAction6 = next == Gnaw;
        return Mean(next);
    }

    protected override void OnSummonDied() => Log.Info($"剩余的狼的数量:{Summons.Count}");

    private sealed class Enemy16_Action4(Enemy_16 leader) : SelfAction(Intent.Special)
    {
        protected override string LogLine => $"执行行为4：召唤狼群，召唤{leader.SummorAmount}只恐狼";

        protected override void Effect() =>
            leader.Summon(Enumerable.Repeat(Enemy_3.Code, leader.SummorAmount), waitForNextRound: true);
    }

    private sealed class Enemy16_Action5 : GroupAction
    {
        protected override string LogLine => "执行行为5：低吼，所有己方的目标+2力量";

        protected override void Benefit(EnemyBase ally) => ally.GetBuff(new Buff_Power(ally, 2));
    }

    private sealed class Enemy16_Action6() : GrowingBite(damage: 8, hits: 1)
    {
        protected override string BaseDmgText => $"8, 额外增加的伤害{ExtraDmg}";

        protected override string LogLine => $"执行行为6：啃咬，造1次{DamageText}";

        protected override void Grow() => ExtraDmg += 3;
    }

    private sealed class Enemy16_Action7 : ShrillHowl;
}

public sealed class EnemyCtrl_16 : EnemyBaseCtrl<Enemy_16>;
