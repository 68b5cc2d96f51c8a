/*
 * Runs a monster that picks evenly handled actions from its table at random: healing the player by
 * 5, poisoning the player twice over, or an 8-damage attack. All three present the special intent,
 * which keeps the choice hidden. The buff from CreateDeathPassive carries what its death does.
 */
namespace Cinderkeep;

/// <summary>
/// Punisher: heals, poisons or strikes at random and never shows which. Its death empties both of the player's hands.
/// </summary>
public sealed class Enemy_36 : EnemyBase
{
    protected override bool KeepsStance => true;

    protected override EnemyMean[] CreateActions() => [new Enemy36_Action1(), new Enemy36_Action2(), new Enemy36_Action3()];

    protected override BaseBuff CreateDeathPassive() => new Buff_TimePunishment(this, BaseBuff.Forever);

    /// <summary>
    /// Draws from the whole table with no memory, so the same action may come twice running.
    /// </summary>
    protected override EnemyMean GetNextAction() => Rng.Pick(enemyActionArray);

    private sealed class Enemy36_Action1() : SelfAction(Intent.Special)
    {
        protected override string LogLine => "执行行为1，立即让玩家恢复5点生命值";

        protected override void Effect() => Player.EntityAttr.RecoveryHealth(5);
    }

    private sealed class Enemy36_Action2() : EnemyMean(Intent.Special)
    {
        protected override string LogLine => "执行行为2，给玩家施加2层致命毒药";

        protected override void Effect() => Player.GetBuff(new Buff_DeadPoison(Player, 2));
    }

    private sealed class Enemy36_Action3() : AttackAction(damage: 8)
    {
        /// <summary>
        /// The call comes first in the string because it fills atkDes, which the later hole prints.
        /// </summary>
        protected override string LogLine => $"执行行为3，给玩家造成1次{RealDmg(out var atkDes)}非真实伤害({atkDes})";

        /// <summary>
        /// Replaces the attack's own intent, which would tell this action from the other two.
        /// </summary>
        protected override IEnumerable<MeanHandler> Intents() => [new SpecialMeanHandler()];
    }
}

public sealed class EnemyCtrl_36 : EnemyBaseCtrl<Enemy_36>;
