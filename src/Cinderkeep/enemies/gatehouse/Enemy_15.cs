namespace Cinderkeep;

/// <summary>The howling wolf, a boss: howls, tears and bites in turn, and only bites once her mate has fallen.</summary>
public sealed class Enemy_15 : WolfLord
{
    protected override EnemyMean[] CreateActions() =>
        [new Enemy15_Action1(), new Enemy15_Action2(), new Enemy15_Action3(), new Enemy15_Action7()];

    protected override EnemyMean GetFirstAction() => Mean(1);

    protected override EnemyMean GetNextAction() => Roster.Exists(ally => ally is Enemy_16) ? Cycle(1, 2, 3) : Mean(3);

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
        protected override string LogLine => $"执行行为3：疯狂撕咬，造{Hits}次{DamageText}";

        protected override void Grow() => ExtraHits++;
    }

    private sealed class Enemy15_Action7 : ShrillHowl;
}

public sealed class EnemyCtrl_15 : EnemyBaseCtrl<Enemy_15>;
