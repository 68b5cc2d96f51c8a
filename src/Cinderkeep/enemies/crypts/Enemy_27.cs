/*
 * Draws among three actions without using the same one twice in a row. Actions 1 and 2 both break
 * the player's armour, the first heavily and without a blow, the second lightly along with its
 * damage; action 3 is damage alone. What happens at its death is left to a buff from
 * CreateDeathPassive.
 */
namespace Cinderkeep;

/// <summary>
/// Crushing nightmare: breaks armour and bites, never the same way twice running. Its death armours the others.
/// </summary>
public sealed class Enemy_27 : EnemyBase
{
    protected override bool KeepsStance => true;

    protected override EnemyMean[] CreateActions() => [new Enemy27_Action1(), new Enemy27_Action2(), new Enemy27_Action3()];

    /// <summary>
    /// Lasts Forever, so a long battle cannot run it out before the death it waits for.
    /// </summary>
    protected override BaseBuff CreateDeathPassive() => new Buff_DeadProtect(this, BaseBuff.Forever);

    protected override EnemyMean GetNextAction() => DrawWithoutRepeat();

    private sealed class Enemy27_Action1() : EnemyMean(Intent.Debuff)
    {
        protected override string LogLine => "执行行为1：咆哮，给玩家施加3层破甲buff";

        protected override void Effect() => Player.GetBuff(new Buff_BrokenArmor(Player, 3));
    }

    private sealed class Enemy27_Action2() : AttackAction(damage: 6, also: Intent.Debuff)
    {
        protected override string LogLine => $"执行行为2：粉碎，对玩家造1次{DamageText}，并给玩家施加1层破甲buff";

        /// <summary>
        /// One layer for the blow, even if armour takes all of the damage.
        /// </summary>
        protected override void OnLanded(Blow blow) => Player.GetBuff(new Buff_BrokenArmor(Player, 1));
    }

    private sealed class Enemy27_Action3() : AttackAction(damage: 4, hits: 2)
    {
        protected override string LogLine => $"执行行为3：连续攻击，对玩家造2次{DamageText}";
    }
}

public sealed class EnemyCtrl_27 : EnemyBaseCtrl<Enemy_27>;
