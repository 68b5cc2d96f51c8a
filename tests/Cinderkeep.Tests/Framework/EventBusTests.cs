/*
 * Checks whom EventManager calls, and in what order, when handlers come and go. The handlers write
 * to the story of StageFixture, which shows who was reached.
 */
using static Cinderkeep.EventManager;

namespace Cinderkeep.Tests;

public sealed class EventBusTests : StageFixture
{
    private const EventEnum Message = EventEnum.E_RoundTurn;

    [Fact]
    public void ABroadcastCallsTheChainAsItStoodWhenItBegan()
    {
        RegisterEvent(Message, Swap);
        RegisterEvent(Message, First);
        BroadcastEvent(Message);
        // Swap has already removed First, yet First is still called, and Second has to wait for
        // the next broadcast.
        AssertStory("first");

        BroadcastEvent(Message);
        AssertStory("second");

        void Swap(EventData? e)
        {
            UnregisterEvent(Message, Swap);
            UnregisterEvent(Message, First);
            RegisterEvent(Message, Second);
        }
    }

    [Fact]
    public void UnregisteringRemovesTheLastOfDuplicates()
    {
        RegisterEvent(Message, First);
        RegisterEvent(Message, Second);
        RegisterEvent(Message, First);
        UnregisterEvent(Message, First);
        BroadcastEvent(Message);
        // Removing the earlier copy instead would give "second, first".
        AssertStory("first, second");
    }

    [Fact]
    public void ASendersMessageReachesOnlyThoseWhoWatchIt()
    {
        var (wolf, knight) = (new object(), new object());
        RegisterEvent(wolf, Message, First);
        RegisterEvent(Message, Second);
        BroadcastEvent(knight, Message);
        BroadcastEvent(wolf, Message);
        // The knight's broadcast reaches nobody, and Second, registered without a sender, does not
        // hear the wolf's either.
        AssertStory("first");

        ClearAllEvent();
        BroadcastEvent(wolf, Message);
        BroadcastEvent(Message);
        AssertStory("");
    }

    private void First(EventData? e) => Story.Add("first");

    private void Second(EventData? e) => Story.Add("second");
}
