namespace Cinderkeep.Tools;

/// <summary>Tells how long ago the game last came into a new state. Going round in circles is no progress.</summary>
internal sealed class Progress
{
    private const float LookEvery = 1;

    /// <summary>A battle that lasts longer is a stalemate, whatever still moves in it.</summary>
    private const int LongestBattle = 200;

    private readonly HashSet<int> states = [];
    private GameState? visit;
    private float sinceLook;

    public float IdleSeconds { get; private set; }

    /// <returns>Whether this frame found something new.</returns>
    public bool Advance(float seconds)
    {
        IdleSeconds += seconds;
        sinceLook += seconds;
        if (sinceLook < LookEvery)
        {
            return false;
        }

        sinceLook = 0;
        if (visit != Game.Existing?.CurrentGameState)
        {
            // A continued run may well repeat what followed its save.
            visit = Game.Existing?.CurrentGameState;
            states.Clear();
        }

        var isNew = states.Add(Fingerprint());
        IdleSeconds = isNew ? 0 : IdleSeconds;
        return isNew;
    }

    private static int Fingerprint()
    {
        var state = new HashCode();
        if (RunState.Running is { BattleSystem: { IsInBattle: true, BattleRoundAmount: <= LongestBattle } battle } run)
        {
            state.Add((EnemyController.Instance.TriggeredEnemyHeap.Count, battle.BattleRoundAmount, run.Player.Health));
            Array.ForEach(Current.Enemies, monster => state.Add(monster.Health));
        }
        else if (RunState.Running is { BattleSystem.IsInBattle: false })
        {
            state.Add(string.Concat(RunState.Describe()));
            state.Add(Sight.FrontScreen?.UIViewName);
        }

        return state.ToHashCode();
    }
}
