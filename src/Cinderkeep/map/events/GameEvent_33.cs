namespace Cinderkeep;

/// <summary>The life sprite that a boss leaves behind: it heals the player fully.</summary>
public sealed class GameEvent_33 : BaseGameEvent
{
    public override string GameEventCode => "Event_33";

    public override RepeatType repeatType => RepeatType.NoRepeat;

    public override string GameEventPrefab => "HealthSpriteEventBlock";

    public override bool IsCanTrigger(string mapLayer) => mapLayer is Stage1_3 or Stage2_3;

    protected override void OnStartEvent()
    {
        var attr = Current.Player.PlayerAttr;
        attr.RecoveryHealth(attr.MaxHealth - attr.Health);
        HideGameEventView();
        EventOver();
    }
}
