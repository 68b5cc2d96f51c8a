namespace Cinderkeep;

/// <summary>The handlers that one listener has put on the event bus, so that they can all be taken off together.</summary>
internal sealed class Subscriptions
{
    private Action? unregister;

    public void Add(EventEnum trigger, EventManager.EventHandler handler)
    {
        EventManager.RegisterEvent(trigger, handler);
        unregister += () => EventManager.UnregisterEvent(trigger, handler);
    }

    /// <summary>For an event that is sent per combatant.</summary>
    public void Add(EntityBase sender, EventEnum trigger, EventManager.EventHandler handler)
    {
        EventManager.RegisterEvent(sender, trigger, handler);
        unregister += () => EventManager.UnregisterEvent(sender, trigger, handler);
    }

    public void Clear()
    {
        unregister?.Invoke();
        unregister = null;
    }
}
