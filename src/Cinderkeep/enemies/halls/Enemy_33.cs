/*
 * Runs a fixed three-step cycle: gain armour, spend it on an attack, then strike and shock the
 * player. Actions 1 and 2 share ForgedArmor, so changing it alters both the armour gained and the
 * damage dealt.
 */
namespace Cinderkeep;

/// <summary>Armour caster: forges armour, hurls it at the player, and follows with a stunning blow.</summary>
public sealed class Enemy_33 : EnemyBase
{
    private const int ForgedArmor = 15;

    protected override bool KeepsStance => true;

    protected override EnemyMean[] CreateActions() => [new Enemy33_Action1(), new Enemy33_Action2(), new Enemy33_Action3()];

    protected override EnemyMean GetFirstAction() => Mean(1);

    protected override EnemyMean GetNextAction() => Cycle(1, 2, 3);

    private sealed class Enemy33_Action1 : SelfAction
    {
        protected override string LogLine => $"执行行为1：防御，为自己+{ForgedArmor}护甲";

        protected override void Effect() => thisEnemy.enemyAttr.AddArmor(ForgedArmor);
    }

    /// <summary>The spell is worth what was forged, however little of it is left.</summary>
    private sealed class Enemy33_Action2() : AttackAction(damage: ForgedArmor)
    {
        protected override string BaseDmgText => $"当前护甲值({BaseDmg})";

        protected override string LogLine => $"执行行为2：法术攻击，对玩家造1次{DamageText},自己的护甲清零";

        /// <summary>
        /// Takes away whatever armour is left. If 3 of the 15 remain, 3 are removed, yet the
        /// attack's base damage is still 15.
        /// </summary>
        protected override void Effect() => thisEnemy.enemyAttr.ReduceArmor(thisEnemy.enemyAttr.Armor);
    }

    private sealed class Enemy33_Action3() : AttackAction(damage: 4, also: Intent.Debuff)
    {
        protected override string LogLine => $"执行行为3：击晕，对玩家造1次{DamageText},并给玩家施加2层震荡buff";

        /// <summary>
        /// The wound is not checked, so a blow that is fully absorbed shocks as well.
        /// </summary>
        protected override void OnLanded(Blow blow) => Player.GetBuff(new Buff_Shocked(Player, 2));
    }
}

public sealed class EnemyCtrl_33 : EnemyBaseCtrl<Enemy_33>;
