/*
 * Moves once from an opening cycle to a harder one. While health is above 75 GetNextAction runs 4,
 * 3, 1; the first choice at 75 or less returns the mutagen, raises isEverHealthLower and stores an
 * offset, and later choices run 6, 3, 2 from it. Each cycle has one attack; its other actions work
 * through buffs on him or the player.
 */
namespace Cinderkeep;

/// <summary>The apothecary, a boss: poisons and weakens in a fixed cycle, and in a harder one after his mutagen.</summary>
public sealed class Enemy_14 : EnemyBase
{
    private const int MutagenHealth = 75;

    private bool isEverHealthLower;
    /// <summary>
    /// RoundNumber % 3 at the change, so 0 to 2 to suit the three-entry cycle; round 7 stores 1. It
    /// means nothing until isEverHealthLower is true, which is why ResetState leaves it.
    /// </summary>
    private int battleRoundOffset;

    public override bool isBoss => true;

    protected override EnemyMean[] CreateActions() =>
    [
        new Enemy14_Action1(), new Enemy14_Action2(), new Enemy14_Action3(),
        new Enemy14_Action4(), new Enemy14_Action5(), new Enemy14_Action6(),
    ];

    protected override void ResetState() => isEverHealthLower = false;

    protected override EnemyMean GetFirstAction() => Mean(4);

    protected override EnemyMean GetNextAction()
    {
        if (isEverHealthLower)
        {
            return CycleFrom(battleRoundOffset, 6, 3, 2);
        }

        // Comes after the flag test, so healing back above 75 does not return him to this cycle.
        if (enemyAttr.Health > MutagenHealth)
        {
            return Cycle(4, 3, 1);
        }

        (isEverHealthLower, battleRoundOffset) = (true, RoundNumber % 3);
        return Mean(5);
    }

    private sealed class Enemy14_Action1() : EnemyMean(Intent.Debuff)
    {
        protected override string LogLine => "执行行为1：投毒，为玩家施加2层致命毒药buff";

        protected override void Effect() => Player.GetBuff(new Buff_DeadPoison(Player, 2));
    }

    private sealed class Enemy14_Action2() : SelfAction(Intent.Special)
    {
        protected override string LogLine => "执行行为2：调制，使玩家力量-1，并施加2层中毒";

        protected override void Effect()
        {
            // Weakening is the power buff with a negative amount, not a buff of its own.
            Player.GetBuff(new Buff_Power(Player, -1));
            Player.GetBuff(new Buff_DeadPoison(Player, 2));
        }
    }

    private sealed class Enemy14_Action3() : SelfAction(Intent.Buff | Intent.Debuff)
    {
        protected override string LogLine => "执行行为3：药师喷洒，为自己+1力量，对玩家施加1层震荡buff";

        protected override void Effect()
        {
            thisEnemy.GetBuff(new Buff_Power(thisEnemy, 1));
            Player.GetBuff(new Buff_Shocked(Player, 1));
        }
    }

    private sealed class Enemy14_Action4() : AttackAction(damage: 12)
    {
        protected override string LogLine => $"执行行为4：攻击，造1次{DamageText}";
    }

    private sealed class Enemy14_Action5 : SelfAction
    {
        protected override string LogLine => "执行行为5：变异药剂，为自己+3力量，为自己施加10层治愈buff";

        protected override void Effect()
        {
            thisEnemy.GetBuff(new Buff_Power(thisEnemy, 3));
            thisEnemy.GetBuff(new Buff_Heal(thisEnemy, 10));
        }
    }

    private sealed class Enemy14_Action6() : AttackAction(damage: 6, hits: 2)
    {
        protected override string LogLine => $"执行行为6：二连击，造2次{DamageText}";
    }
}

public sealed class EnemyCtrl_14 : EnemyBaseCtrl<Enemy_14>;
