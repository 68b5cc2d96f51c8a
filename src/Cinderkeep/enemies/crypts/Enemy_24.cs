/*
 * Draws among three actions from the first turn on, without using the same one twice in a row.
 * Shock reaches the player by two paths: action 1 applies it with no blow at all, and action 2
 * ties it to a blow. The death effect is no action but a buff supplied by CreateDeathPassive.
 */
namespace Cinderkeep;

/// <summary>Screaming nightmare: shocks and tears, never the same way twice running. Its death cry shocks the player.</summary>
public sealed class Enemy_24 : EnemyBase
{
    protected override bool KeepsStance => true;

    protected override EnemyMean[] CreateActions() => [new Enemy24_Action1(), new Enemy24_Action2(), new Enemy24_Action3()];

    /// <summary>
    /// Given the Forever duration, so that it is still in place whenever death comes.
    /// </summary>
    protected override BaseBuff CreateDeathPassive() => new Buff_DeadSound(this, BaseBuff.Forever);

    protected override EnemyMean GetNextAction() => DrawWithoutRepeat();

    private sealed class Enemy24_Action1() : EnemyMean(Intent.Debuff)
    {
        protected override string LogLine => "执行行为1：尖叫，给玩家施加3层震荡";

        protected override void Effect() => Player.GetBuff(new Buff_Shocked(Player, 3));
    }

    private sealed class Enemy24_Action2() : AttackAction(damage: 6, also: Intent.Debuff)
    {
        protected override string LogLine => $"执行行为2：耳鸣，对玩家造1次{DamageText},并给玩家施加1层震荡buff";

        /// <summary>
        /// One layer for the single blow, with no check of its wound.
        /// </summary>
        protected override void OnLanded(Blow blow) => Player.GetBuff(new Buff_Shocked(Player, 1));
    }

    private sealed class Enemy24_Action3() : AttackAction(damage: 4, hits: 2)
    {
        protected override string LogLine => $"执行行为3：连续撕裂，对玩家造2次{DamageText}";
    }
}

public sealed class EnemyCtrl_24 : EnemyBaseCtrl<Enemy_24>;
