/*
 * Carries the optional data that handlers receive with a broadcast event.
 */
namespace Cinderkeep;

public class EventData;

public sealed class SimpleEventData : EventData
{
    public object? objValue;
    public int intValue;
    public float floatValue;
    public string? stringValue;
    public bool boolValue;
}
