/*
 * Chooses the boss's action from two cycles and one turning point. Until health is below half,
 * GetNextAction runs the opening cycle; the first choice below half that does not follow the
 * charged attack takes up the weapon, sets newLoop and keeps the offset that CycleFrom needs for
 * the later cycle. The flag is lowered only by ResetState, so healing above half does not bring
 * the opening cycle back. TreeBlow holds what both blows of the later cycle share: each hit is
 * reported, and one that wounds leaves two debuffs.
 */
namespace Cinderkeep;

/// <summary>
/// The old troll, a boss: regenerates, and winds up for one huge blow in four rounds. Below half it takes up its tree.
/// </summary>
public sealed class Enemy_30 : EnemyBase
{
    private bool newLoop;
    /// <summary>
    /// RoundNumber % 4 at the change, so 0 to 3 to suit the four entries of the later cycle; a
    /// change in round 6 stores 2. ResetState can leave it alone, because it is read only while
    /// newLoop is true and both are set together.
    /// </summary>
    private int newLoopOffset;

    protected override bool KeepsStance => true;

    public override void OnBattleReady() => GetBuff(new Buff_Heal(this, 3));

    public override void StartBattleAction()
    {
        Report("被动触发：获得1层治愈buff");
        GetBuff(new Buff_Heal(this, 1));
        base.StartBattleAction();
    }

    protected override EnemyMean[] CreateActions() =>
    [
        new Enemy30_Action1(), new Enemy30_Action2(), new Enemy30_Action3(), new Enemy30_Action4(),
        new Enemy30_Action5(), new Enemy30_Action6(), new Enemy30_Action7(), new Enemy30_Action8(),
    ];

    protected override void ResetState() => newLoop = false;

    protected override EnemyMean GetNextAction()
    {
        if (newLoop)
        {
            return CycleFrom(newLoopOffset, 4, 6, 7, 8);
        }

        // Exactly half still counts as healthy: 0.5 stays in this cycle, 0.49 leaves it.
        if (HealthRate >= 0.5f)
        {
            return Cycle(4, 1, 2, 3);
        }

        // However badly it is hurt, the charged attack leaves it winded first.
        if (currentEnemyMean is Enemy30_Action3)
        {
            return Mean(4);
        }

        (newLoop, newLoopOffset) = (true, RoundNumber % 4);
        return Mean(5);
    }

    /// <summary>A blow with the tree: one that wounds also shocks the player and breaks their armour.</summary>
    private abstract class TreeBlow(int damage, int hits, int debuffRounds) : AttackAction(damage, hits, Intent.Debuff)
    {
        protected abstract string DebuffText { get; }

        protected abstract string HitText(Blow blow);

        protected override void OnLanded(Blow blow)
        {
            thisEnemy.Report(blow.Wound > 0 ? $"{HitText(blow)},伤害未被抵挡，给玩家施加{DebuffText}" : HitText(blow));
            // Each hit is judged by its own Wound, so three wounding hits of Action6 call GetBuff
            // three times for each debuff, while a hit with a Wound of 0 adds none.
            if (blow.Wound > 0)
            {
                Player.GetBuff(new Buff_Shocked(Player, debuffRounds));
                Player.GetBuff(new Buff_BrokenArmor(Player, debuffRounds));
            }
        }
    }

    private sealed class Enemy30_Action1() : AttackAction(damage: 12, also: Intent.Debuff)
    {
        protected override string LogLine => $"执行行为1：投石，对玩家造1次{DamageText},给玩家施加2层破甲buff";

        /// <summary>
        /// Unlike TreeBlow, this does not look at blow.Wound: a hit that draws no blood still
        /// breaks armour.
        /// </summary>
        protected override void OnLanded(Blow blow) => Player.GetBuff(new Buff_BrokenArmor(Player, 2));
    }

    private sealed class Enemy30_Action2 : SelfAction
    {
        protected override string LogLine => "执行行为2：蓄力，自身护甲+10";

        protected override void Effect() => thisEnemy.enemyAttr.AddArmor(10);
    }

    private sealed class Enemy30_Action3() : AttackAction(damage: 30)
    {
        protected override IEnumerable<EnemyBase> Targets => [thisEnemy];

        protected override string LogLine => $"执行行为3：蓄力攻击，对玩家造1次{DamageText},给自身施加1层破甲buff";

        protected override void Effect() => thisEnemy.GetBuff(new Buff_BrokenArmor(thisEnemy, 1));
    }

    private sealed class Enemy30_Action4 : StunAction
    {
        protected override string LogLine => "执行行为4：昏迷，无任何行为";
    }

    private sealed class Enemy30_Action5() : SelfAction(Intent.Special)
    {
        protected override string LogLine => "执行行为5：拿取武器，拾起大叔";
    }

    private sealed class Enemy30_Action6() : TreeBlow(damage: 10, hits: 3, debuffRounds: 1)
    {
        /// <summary>
        /// Written by hand, so it must be changed along with debuffRounds.
        /// </summary>
        protected override string DebuffText => "1层破甲buff和1层震荡buff";

        protected override string HitText(Blow blow) => $"执行行为6：猛砸，对玩家造第{blow.Index + 1}次{blow.DamageText}";
    }

    private sealed class Enemy30_Action7 : SelfAction
    {
        protected override string LogLine => "执行行为7：强化蓄力，自身力量+1，获得1层治愈buff";

        protected override void Effect()
        {
            thisEnemy.GetBuff(new Buff_Power(thisEnemy, 1));
            thisEnemy.GetBuff(new Buff_Heal(thisEnemy, 1));
        }
    }

    private sealed class Enemy30_Action8() : TreeBlow(damage: 40, hits: 1, debuffRounds: 2)
    {
        protected override string DebuffText => "2层震荡buff和2层破甲buff";

        protected override string HitText(Blow blow) => $"执行行为8：猛锤，对玩家造1次{blow.DamageText}";
    }
}

public sealed class EnemyCtrl_30 : EnemyBaseCtrl<Enemy_30>;
