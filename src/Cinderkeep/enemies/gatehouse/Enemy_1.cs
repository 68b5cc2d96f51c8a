/*
 * Draws between two attacks afresh at each choice, with no memory of the last one: above 0.5 gives
 * the thrust, 0.5 or less the armour breaker.
 */
namespace Cinderkeep;

/// <summary>Bone pikeman: a hard thrust, or a light one that breaks armour.</summary>
public sealed class Enemy_1 : EnemyBase
{
    protected override EnemyMean[] CreateActions() => [new Enemy1_Action1(), new Enemy1_Action2()];

    protected override EnemyMean GetNextAction() => Mean(Rng.Value > 0.5f ? 1 : 2);

    private sealed class Enemy1_Action1() : AttackAction(damage: 6)
    {
        protected override string LogLine => $"执行行为1：突刺，造成1次{DamageText}";
    }

    private sealed class Enemy1_Action2() : AttackAction(damage: 3, also: Intent.Debuff)
    {
        protected override string LogLine => $"执行行为2：破甲，造成1次{DamageText}";

        /// <summary>
        /// Not tied to blow.Wound, so a hit without a wound breaks armour too.
        /// </summary>
        protected override void OnLanded(Blow blow) => Player.GetBuff(new Buff_BrokenArmor(Player, 1));
    }
}

public sealed class EnemyCtrl_1 : EnemyBaseCtrl<Enemy_1>;
