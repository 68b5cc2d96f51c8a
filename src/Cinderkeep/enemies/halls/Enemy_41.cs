/*
 * Links an enemy's armour to its turns. When the controller is told that armour is 0, it calls
 * back into the enemy, which marks the break and takes 40 absolute damage. At its next start
 * without armour the enemy raises the shield again, and the action itself waits for that
 * animation. The mark then makes the next choice of action the strengthening one.
 */
namespace Cinderkeep;

/// <summary>Shield bearer: losing its armour costs it dearly, but it raises a thicker shield and then grows stronger.</summary>
public sealed class Enemy_41 : EnemyBase
{
    private const int ShieldLossDamage = 40;

    /// <summary>
    /// Kept from OnBattleReady, which must come first, so that the same buff can be made to grant
    /// its armour again later.
    /// </summary>
    private Buff_MultipleArmor buff = null!;
    private bool isArmorBroken;

    protected override bool KeepsStance => true;

    private EnemyCtrl_41 enemy41Ctrl => (EnemyCtrl_41)enemyCtrl;

    public override void OnBattleReady() => GetBuff(buff = new Buff_MultipleArmor(this, BaseBuff.Forever));

    public override void StartBattleAction()
    {
        if (enemyAttr.Armor > 0)
        {
            base.StartBattleAction();
        }
        else if (IsOnField)
        {
            Report($"被动触发，获得{buff.ArmorAmout}护甲");
            buff.TakeEffect(this);
            // The base turn is passed on as the callback, so the action begins once the shield is
            // up rather than during the animation.
            enemy41Ctrl.GetShiled(base.StartBattleAction);
        }
    }

    public void OnArmorBroken()
    {
        isArmorBroken = true;
        Report($"被动触发，受到{ShieldLossDamage}点绝对伤害");
        enemy41Ctrl.LoseShield();
        TakeDamage(ShieldLossDamage, null, isAbsDmg: true);
    }

    protected override EnemyMean[] CreateActions() => [new Enemy41_Action1(), new Enemy41_Action2()];

    protected override void ResetState() => isArmorBroken = false;

    protected override EnemyMean GetNextAction()
    {
        var next = Mean(isArmorBroken ? 1 : 2);
        // Read first, then cleared: one break buys one strengthening, and the choice after it is
        // the triple stab again.
        isArmorBroken = false;
        return next;
    }

    private sealed class Enemy41_Action1 : SelfAction
    {
        protected override string LogLine => "执行行为1：增强，力量+3";

        protected override void Effect() => thisEnemy.GetBuff(new Buff_Power(thisEnemy, 3));
    }

    private sealed class Enemy41_Action2() : AttackAction(damage: 4, hits: 3)
    {
        protected override string LogLine => $"执行行为2：三连刺，造成3次{DamageText}";
    }
}

public sealed class EnemyCtrl_41 : EnemyBaseCtrl<Enemy_41>
{
    private Monster41AnimCtrl Figure => (Monster41AnimCtrl)enemyAnimCtrl;

    public void GetShiled(Action onRaised) => Figure.GetShieldAnim(onRaised);

    public void LoseShield() => Figure.LoseShieldAnim();

    public override void UpdateArmor(int armor)
    {
        base.UpdateArmor(armor);
        // The base update comes first, so the new armour value has been handled before the break
        // deals its damage.
        if (armor == 0)
        {
            Enemy.OnArmorBroken();
        }
    }
}
