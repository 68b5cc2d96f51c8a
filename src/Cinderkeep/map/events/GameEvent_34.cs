namespace Cinderkeep;

/// <summary>A chest with a special card in it. It also fills in when no other event is left to draw.</summary>
public sealed class GameEvent_34 : BaseGameEvent
{
    public override string GameEventCode => "Event_34";

    public override RepeatType repeatType => RepeatType.LayerRepeat;

    public override string GameEventPrefab => "CardCaseEventBlock";

    public override bool IsCanTrigger(string mapLayer) =>
        mapLayer is Stage1_1 or Stage1_2 or Stage2_1 or Stage2_2 or Stage3_1 or Stage3_2;

    protected override void OnStartEvent()
    {
        if (Current.Player.AllStatisfiedSpecialUsualCards(sourceLimit: 1) is { Count: > 0 } cards)
        {
            Current.Player.PlayerInventory.AddSpecialUsualCards(Rng.Pick(cards), 1);
        }

        HideGameEventView();
        EventOver();
    }
}
