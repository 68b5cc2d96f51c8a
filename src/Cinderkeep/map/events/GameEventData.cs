namespace Cinderkeep;

// The names and the order of these fields are part of the save file's format.

/// <summary>An unfinished event on the current floor, as it is saved.</summary>
public class GameEventData
{
    public int x;
    public int y;
    public string eventCode = "";
}

/// <summary>The state of the gambling table that is paid in health.</summary>
public sealed class GameEventSeedData : GameEventData
{
    public int randomSeed;
}

/// <summary>The state of the gambling table that is paid in coins.</summary>
public class GameEvent14Data : GameEventData
{
    public int coin;
    public int randomSeed;
}

/// <summary>The state of the furnace.</summary>
public sealed class GameEvent20Data : GameEventData
{
    public float accumulateRate;
    public int randomSeed;
}

/// <summary>What has been given so far in Event_30.</summary>
public sealed class GameEvent30Data : GameEvent14Data
{
    public int accumulateSubscribAmount;
}
