/*
 * Drives a monster that shocks the player first and then weighs, at each choice, a bite against
 * caring for its pack. SummorAmount is the shared figure: it decides between calling and
 * strengthening, and sets how many wolves are called. The actions are nested classes, and the
 * calling one reaches back to its owner to summon.
 */
namespace Cinderkeep;

/// <summary>Wolf caller: opens with a howl, then bites, or calls wolves until two stand and strengthens them after.</summary>
public sealed class Enemy_4 : Summoner
{
    private const int PackSize = 2;

    /// <summary>
    /// Counted afresh at each read: one wolf on the roster gives 2 - 1 = 1, and three give 0 rather
    /// than -1.
    /// </summary>
    private static int SummorAmount => Math.Max(0, PackSize - EnemyController.Instance.GetSpecificMonsterAmount(Enemy_3.Code));

    protected override EnemyMean[] CreateActions() =>
        [new Enemy4_Action1(), new Enemy4_Action2(this), new Enemy4_Action3(), new Enemy4_Action4()];

    protected override EnemyMean GetFirstAction() => Mean(1);

    protected override EnemyMean GetNextAction() => Rng.Value >= 0.5f ? Mean(4) : Mean(SummorAmount > 0 ? 2 : 3);

    /// <summary>
    /// The shortfall is read again here, so a wolf lost since the choice is replaced too.
    /// </summary>
    private void SummorMonster3() => Summon(Enumerable.Repeat(Enemy_3.Code, SummorAmount), waitForNextRound: true);

    private sealed class Enemy4_Action1() : EnemyMean(Intent.Debuff)
    {
        protected override string LogLine => "执行行为1：狼嚎，对玩家施加2层震荡buff";

        protected override void Effect() => Player.GetBuff(new Buff_Shocked(Player, 2));
    }

    private sealed class Enemy4_Action2(Enemy_4 caller) : SelfAction(Intent.Special)
    {
        protected override string LogLine => $"执行行为2：呼唤恐狼，召唤{SummorAmount}只恐狼";

        protected override void Effect() => caller.SummorMonster3();
    }

    private sealed class Enemy4_Action3 : GroupAction
    {
        protected override string LogLine => "执行行为3：低吼，所有己方目标+1力量";

        protected override void Benefit(EnemyBase ally) => ally.GetBuff(new Buff_Power(ally, 1));
    }

    private sealed class Enemy4_Action4() : AttackAction(damage: 8)
    {
        protected override string LogLine => $"执行行为4：咬，造成1次{DamageText}";
    }
}

public sealed class EnemyCtrl_4 : EnemyBaseCtrl<Enemy_4>;
