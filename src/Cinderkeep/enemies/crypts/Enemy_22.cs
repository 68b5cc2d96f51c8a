/*
 * Draws among three attacks, the first turn included, since it names no opening action. Draining
 * and poisoning hang on OnLanded, which looks at the wound of each blow. Those two actions write
 * their own report there, because the text depends on the wound, while action 3 needs just a
 * LogLine.
 */
namespace Cinderkeep;

/// <summary>
/// Blood drinker: drains, poisons or strikes hard, never the same twice running. Only a wound feeds or poisons.
/// </summary>
public sealed class Enemy_22 : EnemyBase
{
    protected override bool KeepsStance => true;

    protected override EnemyMean[] CreateActions() => [new Enemy22_Action1(), new Enemy22_Action2(), new Enemy22_Action3()];

    protected override EnemyMean GetNextAction() => DrawWithoutRepeat();

    private sealed class Enemy22_Action1() : AttackAction(damage: 7, also: Intent.Buff)
    {
        protected override void OnLanded(Blow blow)
        {
            var drained = blow.Wound > 0 ? $", 伤害未被抵挡，为自身恢复{blow.Wound}生命值" : "";
            thisEnemy.Report($"执行行为1：吸血，造1次{blow.DamageText}{drained}");
            if (blow.Wound > 0)
            {
                // Heals by the wound and not by the damage dealt: if 3 of 7 points are blocked, it
                // regains 4.
                thisEnemy.enemyAttr.RecoveryHealth(blow.Wound);
            }
        }
    }

    private sealed class Enemy22_Action2() : AttackAction(damage: 3, hits: 3, also: Intent.Debuff)
    {
        protected override void OnLanded(Blow blow)
        {
            var poisoned = blow.Wound > 0 ? ", 伤害未被抵挡为玩家施加1层致命毒药" : "";
            // Index counts from zero, so the first bite is reported as 1.
            thisEnemy.Report($"执行行为2：毒牙，造成第{blow.Index + 1}次{blow.DamageText}{poisoned}");
            if (blow.Wound > 0)
            {
                // Judged blow by blow: if armour stops the first bite and the other two wound, the
                // player gets two layers.
                Player.GetBuff(new Buff_DeadPoison(Player, 1));
            }
        }
    }

    private sealed class Enemy22_Action3() : AttackAction(damage: 10)
    {
        protected override string LogLine => $"执行行为3：攻击，造1次{DamageText}";
    }
}

public sealed class EnemyCtrl_22 : EnemyBaseCtrl<Enemy_22>;
