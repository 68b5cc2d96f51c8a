/*
 * Passes events to handlers through two separate tables, one keyed by event alone and one by
 * object and event; a broadcast on one does not reach the other. Each table has its own lock,
 * which is held while the handlers run. The same thread may enter it again, so a handler can
 * register or broadcast, but other threads wait. Add and Remove keep the handlers of an event as
 * one delegate chain.
 */
namespace Cinderkeep;

/// <summary>
/// The message bus. A broadcast calls the handlers as they stood when it began, in the order of their registration;
/// a handler that throws ends it.
/// </summary>
public static class EventManager
{
    private static readonly Dictionary<EventEnum, EventHandler> allEventMap = [];
    /// <summary>
    /// Keys are compared by reference, so two equal objects have separate handlers. The table keeps
    /// an object alive until its handlers are unregistered or cleared.
    /// </summary>
    private static readonly Dictionary<object, Dictionary<EventEnum, EventHandler>> allObjectEventMap =
        new(ReferenceEqualityComparer.Instance);

    static EventManager() => Session.OnReset(ClearAllEvent);

    /// <summary>
    /// The argument is null when the broadcast carried no data, so handlers must allow for that.
    /// </summary>
    public delegate void EventHandler(EventData? e);

    /// <summary>How many registrations both tables hold.</summary>
    public static int HandlerCount =>
        allObjectEventMap.Values.Append(allEventMap).SelectMany(map => map.Values).Sum(chain => chain.GetInvocationList().Length);

    public static void RegisterEvent(EventEnum eventEnum, EventHandler handler)
    {
        lock (allEventMap)
        {
            Add(allEventMap, eventEnum, handler);
        }
    }

    /// <summary>Removes the handler's last registration, if it has any.</summary>
    public static void UnregisterEvent(EventEnum eventEnum, EventHandler handler)
    {
        lock (allEventMap)
        {
            Remove(allEventMap, eventEnum, handler);
        }
    }

    public static void BroadcastEvent(EventEnum eventEnum, EventData? e = null)
    {
        lock (allEventMap)
        {
            allEventMap.GetValueOrDefault(eventEnum)?.Invoke(e);
        }
    }

    public static void RegisterEvent(object obj, EventEnum eventEnum, EventHandler handler)
    {
        lock (allObjectEventMap)
        {
            allObjectEventMap.TryAdd(obj, []);
            Add(allObjectEventMap[obj], eventEnum, handler);
        }
    }

    public static void UnregisterEvent(object obj, EventEnum eventEnum, EventHandler handler)
    {
        lock (allObjectEventMap)
        {
            if (allObjectEventMap.TryGetValue(obj, out var map))
            {
                Remove(map, eventEnum, handler);
                // Drops the object's empty map, so that the table no longer holds on to the
                // object.
                if (map.Count == 0)
                {
                    allObjectEventMap.Remove(obj);
                }
            }
        }
    }

    public static void BroadcastEvent(object obj, EventEnum eventEnum, EventData? e = null)
    {
        lock (allObjectEventMap)
        {
            allObjectEventMap.GetValueOrDefault(obj)?.GetValueOrDefault(eventEnum)?.Invoke(e);
        }
    }

    public static void ClearAllEvent()
    {
        // The two locks are taken one after the other, not nested. If a handler calls this, the
        // broadcast that is running still goes through its remaining handlers.
        lock (allObjectEventMap)
        {
            allObjectEventMap.Clear();
        }

        lock (allEventMap)
        {
            allEventMap.Clear();
        }
    }

    /// <summary>
    /// A missing key counts as a null chain, and null plus a handler is that handler. One
    /// registered twice runs twice.
    /// </summary>
    private static void Add(Dictionary<EventEnum, EventHandler> map, EventEnum eventEnum, EventHandler handler) =>
        map[eventEnum] = map.GetValueOrDefault(eventEnum) + handler;

    private static void Remove(Dictionary<EventEnum, EventHandler> map, EventEnum eventEnum, EventHandler handler)
    {
        // Subtraction takes out the last match: A, B, A minus A leaves A, B. It gives null when no
        // handler is left, and the key is then removed; a handler that is not in the chain changes
        // nothing.
        if (map.GetValueOrDefault(eventEnum) - handler is { } rest)
        {
            map[eventEnum] = rest;
        }
        else
        {
            map.Remove(eventEnum);
        }
    }
}
