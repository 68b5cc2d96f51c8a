/*
 * Switches from a single to a double strike once a mission event with the number 4 has arrived.
 */
namespace Cinderkeep;

/// <summary>Quintain: strikes once a round, and twice after the player has learnt to block.</summary>
public sealed class Enemy_997 : EnemyBase
{
    private const int BlockMission = 4;

    private bool isMission4Complete;

    protected override EnemyMean[] CreateActions() => [new Enemy997_Action1(), new Enemy997_Action2()];

    protected override void ResetState()
    {
        isMission4Complete = false;
        // Subscribed on reset, along with clearing the flag, because a match ends the subscription
        // and a fresh start needs it again.
        Listen(EventEnum.E_MissionComplete, OnMissionComplete);
    }

    protected override EnemyMean GetNextAction() => Mean(isMission4Complete ? 2 : 1);

    private void OnMissionComplete(EventData? data)
    {
        // Null data, another event type or another mission number fails the pattern, and the
        // listener goes on waiting.
        if (data is SimpleEventData { intValue: BlockMission })
        {
            isMission4Complete = true;
            StopListening();
        }
    }

    private sealed class Enemy997_Action1() : AttackAction(damage: 3)
    {
        protected override string LogLine => $"执行行为1：造成1次{DamageText}";
    }

    private sealed class Enemy997_Action2() : AttackAction(damage: 3, hits: 2)
    {
        protected override string LogLine => $"执行行为2，造成2次{DamageText}";
    }
}

public sealed class EnemyCtrl_997 : EnemyBaseCtrl<Enemy_997>;
