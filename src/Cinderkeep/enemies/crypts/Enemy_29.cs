/*
 * Opens with a call, follows it with strengthening, and from then on chooses by whether a called
 * nightmare is still listed. SummorRandomEnemy fills that list and OnEnemyDead trims it, so the
 * choice is right just as long as both keep it in step with the field. While the list has an entry
 * the enemy silences; once it is empty, chance picks a new call or a plain attack.
 */
namespace Cinderkeep;

/// <summary>
/// Nightmare caller: calls one nightmare and strengthens its side, then silences for as long as the nightmare lives.
/// </summary>
public sealed class Enemy_29 : Summoner
{
    private static readonly string[] allSummoredList = ["Monster_24", "Monster_25", "Monster_26", "Monster_27"];

    private readonly List<EnemyBase> allSummoredEntities = [];
    private bool loop;
    private bool isMustAction2;

    protected override bool KeepsStance => true;

    protected override EnemyMean[] CreateActions() =>
        [new Enemy29_Action1(this), new Enemy29_Action2(), new Enemy29_Action3(), new Enemy29_Action4()];

    protected override void ResetState()
    {
        (loop, isMustAction2) = (false, false);
        // A leftover entry would make the enemy use action 4 in its next battle with no nightmare
        // alive.
        allSummoredEntities.Clear();
        Listen(EventEnum.E_EnemyDead, OnEnemyDead);
    }

    protected override EnemyMean GetFirstAction() => Mean(1);

    protected override EnemyMean GetNextAction()
    {
        // The first choice after the opening call is forced to action 2; each later one goes
        // through LoopLogic.
        var next = loop ? LoopLogic() : Mean(2);
        loop = true;
        return next;
    }

    private EnemyMean LoopLogic()
    {
        // Tested before the list, because a new call has just filled it and the count would
        // otherwise give action 4 and skip the strengthening.
        if (isMustAction2)
        {
            isMustAction2 = false;
            return Mean(2);
        }

        if (allSummoredEntities.Count > 0)
        {
            return Mean(4);
        }

        // A new call is always followed by the strengthening.
        isMustAction2 = Rng.Value >= 0.5f;
        // A draw of 0.7 calls again and leaves the flag set for action 2; a draw of 0.3 attacks
        // with action 3 and leaves it clear.
        return Mean(isMustAction2 ? 1 : 3);
    }

    /// <summary>
    /// Records what Summon returns, so a call that brings nobody leaves the list empty and the next
    /// free choice is again left to chance.
    /// </summary>
    private void SummorRandomEnemy() => allSummoredEntities.AddRange(Summon([Rng.Pick(allSummoredList)], waitForNextRound: true));

    private void OnEnemyDead(EventData? data) => Forget(allSummoredEntities, data);

    private sealed class Enemy29_Action1(Enemy_29 caller) : SelfAction(Intent.Special)
    {
        protected override string LogLine => "执行行为1：呼唤，随机召唤一直梦魇怪";

        protected override void Effect() => caller.SummorRandomEnemy();
    }

    private sealed class Enemy29_Action2 : GroupAction
    {
        protected override string LogLine => "执行行为2：增强，所有己方目标力量+2";

        /// <summary>
        /// Each ally gets a buff of its own, built with that ally as the owner, so none is shared.
        /// </summary>
        protected override void Benefit(EnemyBase ally) => ally.GetBuff(new Buff_Power(ally, 2));
    }

    private sealed class Enemy29_Action3() : AttackAction(damage: 3, hits: 3)
    {
        protected override string LogLine => $"执行行为3：进攻，对玩家造3次{DamageText}";
    }

    private sealed class Enemy29_Action4() : AttackAction(damage: 6, also: Intent.Debuff)
    {
        protected override string LogLine => $"执行行为4：禁言，对玩家造1次{DamageText},给玩家施加1层沉默buff";

        protected override void OnLanded(Blow blow) => Player.GetBuff(new Buff_Silence(Player, 1));
    }
}

public sealed class EnemyCtrl_29 : EnemyBaseCtrl<Enemy_29>;
