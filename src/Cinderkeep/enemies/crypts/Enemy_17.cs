/*
 * Picks each turn by the armour that is left: with none it uses action 2, otherwise isEverActon3
 * makes actions 3 and 1 alternate. Action 1 lays on thorns, and actions 2 and 3 both strip them.
 * The actions also keep counters that rise with use, so a long battle makes them stronger.
 */
namespace Cinderkeep;

/// <summary>
/// Thorn guard: alternates an armoured strike with growing thorns, and lashes out ever more often while it has no armour.
/// </summary>
public sealed class Enemy_17 : EnemyBase
{
    private bool isEverActon3;

    protected override EnemyMean[] CreateActions() => [new Enemy17_Action1(), new Enemy17_Action2(), new Enemy17_Action3()];

    /// <summary>
    /// True stands for the opening action 3, so the first armoured choice flips it and gives action
    /// 1, then 3, then 1.
    /// </summary>
    protected override void ResetState() => isEverActon3 = true;

    protected override EnemyMean GetFirstAction() => Mean(3);

    protected override EnemyMean GetNextAction()
    {
        if (enemyAttr.Armor <= 0)
        {
            // Leaves the flag alone, so the alternation resumes where it stopped once armour is
            // back.
            return Mean(2);
        }

        isEverActon3 = !isEverActon3;
        return Mean(isEverActon3 ? 3 : 1);
    }

    private sealed class Enemy17_Action1 : SelfAction
    {
        private int buffAmount;

        protected override string LogLine => $"执行行为1：守，为自己施加{buffAmount}层反伤buff";

        public override void ResetMean() => buffAmount = 3;

        /// <summary>
        /// Grants 3 layers, then 4, then 5. LogLine reads the same field, so a line built after
        /// this step would name one layer too many.
        /// </summary>
        protected override void Effect() => thisEnemy.GetBuff(new Buff_DamageRestrik(thisEnemy, buffAmount++));
    }

    private sealed class Enemy17_Action2() : AttackAction(damage: 4, hits: 3)
    {
        protected override string LogLine => $"执行行为2：连击，造{atkTime}次{DamageText},移除自己的反伤buff";

        protected override void Effect()
        {
            atkTime++;
            thisEnemy.LoseBuff(BuffType.Buff_DamageRestrik);
        }
    }

    private sealed class Enemy17_Action3() : AttackAction(damage: 5, also: Intent.Buff)
    {
        private int armorAmount;

        protected override IEnumerable<EnemyBase> Targets => [thisEnemy];

        protected override string LogLine => $"执行行为3：攻击，造1次{DamageText}, 自身护甲+{armorAmount},移除自己的反伤buff";

        public override void ResetMean()
        {
            base.ResetMean();
            armorAmount = 3;
        }

        protected override void Effect()
        {
            // The amount rises after it is granted: 3 armour at first, then 4.
            thisEnemy.enemyAttr.AddArmor(armorAmount++);
            thisEnemy.LoseBuff(BuffType.Buff_DamageRestrik);
        }
    }
}

public sealed class EnemyCtrl_17 : EnemyBaseCtrl<Enemy_17>;
