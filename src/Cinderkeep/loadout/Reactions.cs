namespace Cinderkeep;

/// <summary>The events that one piece or set bonus listens to, kept so that all can be dropped together.</summary>
internal sealed class Reactions(Player wearer)
{
    private readonly Subscriptions subscriptions = new();

    /// <summary>Reacts only while the battle runs: an earlier listener of the same event may have ended it.</summary>
    public void InBattle(EventEnum id, Predicate<SimpleEventData?> when, Action handler) => Listen(id, data =>
    {
        if (Current.Battle.IsInBattle && !wearer.IsDead && when(data as SimpleEventData))
        {
            handler();
        }
    });

    public void AfterVictory(Action handler) => Listen(EventEnum.E_OnBattleEnd, _ =>
    {
        if (!wearer.IsDead)
        {
            handler();
        }
    });

    public void Listen(EventEnum id, EventManager.EventHandler handler) => subscriptions.Add(id, handler);

    public void Stop() => subscriptions.Clear();
}

/// <summary>The conditions on an event that several pieces and set bonuses share.</summary>
internal static class When
{
    public static bool Always(SimpleEventData? data) => true;

    public static bool BuffIsDefence(SimpleEventData? data) => data?.intValue == (int)BuffType.Buff_Defence;

    public static Predicate<SimpleEventData?> CardIs(params string[] codes) => data => codes.Contains(data?.stringValue);
}
