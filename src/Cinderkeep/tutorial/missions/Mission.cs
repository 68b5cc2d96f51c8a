namespace Cinderkeep;

/// <summary>A small task of the tutorial. It announces its number on the bus when it is fulfilled.</summary>
public abstract class Mission
{
    public abstract string MissionDesKey { get; }

    public abstract int MissionIndex { get; }

    public abstract void InitMission();

    public abstract void OnMissionOver();

    public abstract string GetMissionDescription();

    public virtual void ForceEndMission() { }

    protected void MissionComplete()
    {
        OnMissionOver();
        EventManager.BroadcastEvent(EventEnum.E_MissionComplete, new SimpleEventData { intValue = MissionIndex });
        MissionSystem.Instance.EndMission();
    }
}

/// <summary>Fulfilled when an event has happened <paramref name="goal"/> times. Its text may show the count so far.</summary>
public abstract class CountingMission(int index, string desKey, EventEnum counted, int goal = 1) : Mission
{
    private int count;

    public override string MissionDesKey => desKey;

    public override int MissionIndex => index;

    public override void InitMission() => EventManager.RegisterEvent(counted, OnEvent);

    public override void OnMissionOver() => EventManager.UnregisterEvent(counted, OnEvent);

    public override string GetMissionDescription() => MissionDesKey.LocalizeText(count);

    protected virtual bool Counts(EventData? data) => true;

    private void OnEvent(EventData? data)
    {
        if (!Counts(data))
        {
            return;
        }

        if (++count == goal)
        {
            MissionComplete();
        }
        else
        {
            UIManager.Get<MissionUI>()?.UpdateMissionDes();
        }
    }
}

/// <summary>Fulfilled by the death of one kind of monster.</summary>
public abstract class KillMission<TEnemy>(int index, string desKey) : CountingMission(index, desKey, EventEnum.E_EnemyDead)
    where TEnemy : EnemyBase
{
    protected override bool Counts(EventData? data) => data is SimpleEventData { objValue: TEnemy };
}
