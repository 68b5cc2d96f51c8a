namespace Cinderkeep;

/// <summary>The life sprite that a boss leaves behind: it heals the player fully.</summary>
public sealed class GameEvent_33() : DialogEvent(33, RepeatType.NoRepeat, Stage1_3, Stage2_3)
{
    public override string GameEventPrefab => "HealthSpriteEventBlock";

    protected override string IllustrationName => "Event_33_生命精灵_事件插图";

    protected override EventOption[] Options() => [new(OptionIcon.GainHealth, Option0), Leave];

    private void Option0() => HealFullyAndEnd();
}
