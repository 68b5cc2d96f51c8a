/*
 * Moves between an open state and a stance, told apart only by Buff_Defence. In the open it
 * strikes or digs in; in the stance it adds armour or bashes, by a draw at 0.5 each time. Nothing
 * limits how often it adds armour in a row, so three such rounds add 12 in all before a bash ends
 * the stance.
 */
namespace Cinderkeep;

/// <summary>Badger doorkeeper: strikes three times, or digs in behind its door until it bashes with it.</summary>
public sealed class Enemy_11 : EnemyBase
{
    private EnemyCtrl_11 enemy11Ctrl => (EnemyCtrl_11)enemyCtrl;

    protected override EnemyMean[] CreateActions() =>
        [new Enemy11_Action1(), new Enemy11_Action2(), new Enemy11_Action3(), new Enemy11_Action4(this)];

    protected override EnemyMean GetNextAction() =>
        HasBuff(BuffType.Buff_Defence) ? Mean(Rng.Value > 0.5f ? 3 : 4) : Mean(Rng.Value > 0.5f ? 1 : 2);

    private sealed class Enemy11_Action1() : AttackAction(damage: 4, hits: 3)
    {
        public override bool ItWillBreakDefence => false;

        protected override string LogLine => $"执行行为1：三连击，造成3次{DamageText}";
    }

    private sealed class Enemy11_Action2 : StanceAction
    {
        protected override string LogLine => "执行行为2：防御，获得防御buff进入防御状态";
    }

    private sealed class Enemy11_Action3 : SelfAction
    {
        /// <summary>
        /// False so that adding armour does not end the stance, and the next choice is again
        /// between Action3 and Action4.
        /// </summary>
        public override bool ItWillBreakDefence => false;

        protected override string LogLine => "执行行为3：巩固，为自身+4护甲";

        protected override void Effect() => thisEnemy.enemyAttr.AddArmor(4);
    }

    private sealed class Enemy11_Action4(Enemy_11 badger) : AttackAction(damage: 4, also: Intent.Debuff)
    {
        protected override string LogLine => $"执行行为4：盾击，造成1次{DamageText},并对玩家施加1层震荡buff";

        public override void OnLogic()
        {
            // Leaves the stance first, then lets the base class attack.
            badger.enemy11Ctrl.CancelDefenceAnim();
            base.OnLogic();
        }

        protected override void OnLanded(Blow blow) => Player.GetBuff(new Buff_Shocked(Player, 1));
    }
}

public sealed class EnemyCtrl_11 : EnemyBaseCtrl<Enemy_11>
{
    public void CancelDefenceAnim() => Stance.DefenceToIdleAnim();
}
