/*
 * Keeps a side and a count of turns, both changed by being hurt and both spent when the enemy
 * acts. A hurt flips the side and adds to the count; the start of the next action turns the count
 * into one buff, chosen by the side then showing, and clears it. The same side also picks the
 * attack.
 */
namespace Cinderkeep;

/// <summary>
/// Two-faced jester: every hit turns him round. The turns become healing on his smiling side, strength on the other.
/// </summary>
public sealed class Enemy_40 : EnemyBase
{
    private bool isSideA;
    private int switchTime;

    /// <summary>How often he has turned since he last acted.</summary>
    public int SwitchTime
    {
        get => switchTime;
        private set
        {
            // The buff holds a copy of the count, so changes must go through this property; with
            // no such buff present only the field is set.
            switchTime = value;
            (FindBuff(BuffType.Buff_DoubleSide) as Buff_DoubleSide)?.SwitchTime = value;
        }
    }

    protected override bool KeepsStance => true;

    private EnemyCtrl_40 enemy40Ctrl => (EnemyCtrl_40)enemyCtrl;

    public override void OnBattleReady() => GetBuff(new Buff_DoubleSide(this, BaseBuff.Forever));

    public override void OnEntityGetHurtOnBattle(int healthDmg, int armorDmg)
    {
        base.OnEntityGetHurtOnBattle(healthDmg, armorDmg);
        // Must be chosen before the flip, since the animation runs from the old side to the new
        // one.
        Action turn = isSideA ? enemy40Ctrl.AtoBAnim : enemy40Ctrl.BtoAAnim;
        turn();
        isSideA = !isSideA;
        SwitchTime++;
    }

    public override void StartBattleAction()
    {
        if (SwitchTime > 0)
        {
            Report(isSideA ? $"被动触发：对自己施加{SwitchTime}层数的治愈buff" : $"被动触发：提升自己{SwitchTime}点的力量");
            // The side after the last turn decides for the whole count: two hits from side A end
            // on A and give 2 layers of healing, three end on B and give 3 strength.
            GetBuff(isSideA ? new Buff_Heal(this, SwitchTime) : new Buff_Power(this, SwitchTime));
            // Cleared only after the report and the buff have read it, or the turns would pay
            // nothing.
            SwitchTime = 0;
        }

        base.StartBattleAction();
    }

    protected override EnemyMean[] CreateActions() => [new Enemy40_Action1(), new Enemy40_Action2()];

    protected override void ResetState() => (isSideA, SwitchTime) = (true, 0);

    protected override EnemyMean GetNextAction() => Mean(isSideA ? 1 : 2);

    private sealed class Enemy40_Action1() : AttackAction(damage: 3, also: Intent.Debuff)
    {
        protected override string LogLine => $"执行行为1：A面，造成1次{DamageText},并施加2层破甲buff";

        protected override void OnLanded(Blow blow) => Player.GetBuff(new Buff_BrokenArmor(Player, 2));
    }

    private sealed class Enemy40_Action2() : AttackAction(damage: 10)
    {
        protected override string LogLine => $"执行行为2：B面，造成1次{DamageText}";
    }
}

public sealed class EnemyCtrl_40 : EnemyBaseCtrl<Enemy_40>
{
    private Monster40AnimCtrl Figure => (Monster40AnimCtrl)enemyAnimCtrl;

    public void AtoBAnim() => Figure.AtoBAnim();

    public void BtoAAnim() => Figure.BtoAAnim();
}
