namespace Cinderkeep;

/// <summary>The howling wolf, a boss: howls, tears and bites in turn, and only bites once her mate has fallen.</summary>
public sealed class Enemy_15 : WolfLord
{
    public const string Code = "Monster_15";

    /// <summary>Asks for one shrill howl at her next choice. Her mate's death does not set it.</summary>
    public bool isEnemy16DeadLastRound { get; set; }

    private static bool IsEnemy16Alive => EnemyController.Instance.GetEemeyByCode(Enemy_16.Code) is not null;

    protected override EnemyMean[] CreateActions() =>
        [new Enemy15_Action1(), new Enemy15_Action2(), new Enemy15_Action3(), new Enemy15_Action7()];

    protected override void ResetState() => isEnemy16DeadLastRound = false;

    protected override EnemyMean GetFirstAction() => Mean(1);

    protected override EnemyMean GetNextAction()
    {
        if (isEnemy16DeadLastRound)
        {
            isEnemy16DeadLastRound = false;
            return Mean(Shrill);
        }

        return IsEnemy16Alive ? Cycle(1, 2, 3) : Mean(3);
    }

    private sealed class Enemy15_Action1() : EnemyMean(Intent.Debuff)
    {
        protected override string LogLine => "执行行为1：狼嚎，为玩家施加2层震荡buff";

        protected override void Effect() => Player.GetBuff(new Buff_Shocked(Player, 2));
    }

    private sealed class Enemy15_Action2() : AttackAction(damage: 8)
    {
        protected override string LogLine => $"执行行为2：撕碎，造1次{DamageText}";
    }

    private sealed class Enemy15_Action3() : GrowingBite(damage: 3, hits: 3)
    {
        protected override string LogLine => $"执行行为3：疯狂撕咬，造{atkTime}次{DamageText}";

        protected override void Grow() => atkTime++;
    }

    private sealed class Enemy15_Action7 : ShrillHowl;
}

public sealed class EnemyCtrl_15 : EnemyBaseCtrl<Enemy_15>;
