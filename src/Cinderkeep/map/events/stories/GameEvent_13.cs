/*
 * Opens all room blocks through RoomUI, then plays a sound and finishes, or lets the player leave.
 */
namespace Cinderkeep;

/// <summary>The watchtower: uncovers the whole floor.</summary>
public sealed class GameEvent_13() : DialogEvent(13, RepeatType.LevelRepeat, Stage1_2, Stage2_1, Stage2_2, Stage3_1, Stage3_2)
{
    public override string GameEventPrefab => "ObservationTowerEventBlock";

    protected override string IllustrationName => "Event_13_瞭望塔_事件插图";

    protected override EventOption[] Options() => [new(OptionIcon.Search, Option0), Leave];

    private void Option0()
    {
        // RoomUI must exist here: a null would throw before Finish, leaving the event unended.
        UIManager.ForceGet<RoomUI>()!.ForceOpenAllRoomBlocks();
        Play(SoundStatic.AbservationTower);
        Finish();
    }
}
