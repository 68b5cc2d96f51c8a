/*
 * Runs a boss in two phases. Above half health it cycles through a stun action, a roar, a hammer
 * and a flurry. The first choice made below half is the rage action, and after it the cycle goes
 * on without the stun. isEverLowHealth records the change, and either hammer may fill the hammer
 * step.
 */
namespace Cinderkeep;

/// <summary>
/// The twin-hammer warlord, a boss: each hammer knocks away a whole hand. Below half he rages and rests no more.
/// </summary>
public sealed class Enemy_35 : EnemyBase
{
    private bool isEverLowHealth;
    private int battleRoundOffset;

    protected override bool KeepsStance => true;

    protected override EnemyMean[] CreateActions() =>
    [
        new Enemy35_Action1(), new Enemy35_Action2(), new Enemy35_Action3(),
        new Enemy35_Action4(), new Enemy35_Action5(), new Enemy35_Action6(),
    ];

    /// <summary>
    /// The offset needs no reset, since it is written together with the flag and read only while
    /// the flag is set.
    /// </summary>
    protected override void ResetState() => isEverLowHealth = false;

    protected override EnemyMean GetFirstAction() => Mean(5);

    protected override EnemyMean GetNextAction()
    {
        // The flag lets the rage through once, and healing back above half does not restore the
        // first cycle. The offset stored is the round's remainder by 3, the length of the new
        // cycle: round 7 gives 1.
        if (!isEverLowHealth && HealthRate < 0.5f)
        {
            (isEverLowHealth, battleRoundOffset) = (true, RoundNumber % 3);
            return Mean(6);
        }

        // Both cycles name action 1 for the hammer. Action 2 stands in neither and is reached
        // through the coin toss below.
        var next = isEverLowHealth ? CycleFrom(battleRoundOffset, 3, 1, 4) : Cycle(5, 3, 1, 4);

        // Where the cycle calls for a hammer, either one may fall.
        return next is Enemy35_Action1 && Rng.Value >= 0.5f ? Mean(2) : next;
    }

    private sealed class Enemy35_Action1() : AttackAction(damage: 15, also: Intent.Debuff)
    {
        protected override string LogLine => $"执行行为1：右攻击，造成1次{DamageText},并使玩家丢弃所有的主手手牌";

        /// <summary>
        /// Discards whether or not the blow wounds, as the left hammer does with the off hand.
        /// </summary>
        protected override void OnLanded(Blow blow) => Player.PlayerBattleInfo.DiscardMainHand();
    }

    private sealed class Enemy35_Action2() : AttackAction(damage: 15, also: Intent.Debuff)
    {
        protected override string LogLine => $"执行行为2：左攻击，造成1次{DamageText},并使玩家丢弃五哦有的副手手牌";

        protected override void OnLanded(Blow blow) => Player.PlayerBattleInfo.DiscardSupHand();
    }

    private sealed class Enemy35_Action3() : SelfAction(Intent.Buff | Intent.Debuff)
    {
        protected override string LogLine => "执行行为3：咆哮，对玩家施加3层破甲buff，自身获得3层招架buff";

        /// <summary>
        /// The player's armour break and the boss's own parry buff both come as three layers.
        /// </summary>
        protected override void Effect()
        {
            Player.GetBuff(new Buff_BrokenArmor(Player, 3));
            thisEnemy.GetBuff(new Buff_HoldPosition(thisEnemy, 3));
        }
    }

    private sealed class Enemy35_Action4() : AttackAction(damage: 6, hits: 4)
    {
        protected override string LogLine => $"执行行为4：乱舞，造成4次{DamageText}";
    }

    private sealed class Enemy35_Action5 : StunAction;

    private sealed class Enemy35_Action6 : SelfAction
    {
        public override bool ItWillBreakDefence => true;

        protected override string LogLine => "执行行为6：愤怒，为自己施加一层愤怒";

        protected override void Effect() => thisEnemy.GetBuff(new Buff_Angry(thisEnemy, 1));
    }
}

public sealed class EnemyCtrl_35 : EnemyBaseCtrl<Enemy_35>;
