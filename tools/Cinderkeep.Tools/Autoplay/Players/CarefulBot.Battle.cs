namespace Cinderkeep.Tools;

// In battle it thinks a few cards ahead, never past the monsters' announced attacks, and makes the first move of its best idea.
internal sealed partial class CarefulBot
{
    private const int MovesAhead = 4;
    private const float WatchEffect = 0.6f;

    /// <summary>After this many rounds it takes fresh cards rather than idle behind a shield that stops everything.</summary>
    private const int Patience = 15;

    private void Fight(BattleUI screen)
    {
        var monsters = Driver.Monsters.Where(monster => monster.IsOnField).ToArray();
        if (!IsMyMove || monsters.Length == 0)
        {
            Wait();
            return;
        }

        var moves = CardWidgets.Select(Move.Of).Concat(SkillWidgets.Select(Move.Of)).ToArray();
        var playable = PlayableWidgets.ToHashSet();
        var mayStore = IsEnabled(screen.StoringForceBtn);
        var now = Forecast.Of(Driver.Player, monsters, moves, mayStore);
        var best = monsters.Index()
            .SelectMany(target => now.Options.Where(move => playable.Contains(move.Widget!))
                .Select(move => (move.Widget, Target: target.Item, Worth: Best(now.After(move, target.Index), target.Index, 1))))
            .DefaultIfEmpty()
            .MaxBy(idea => idea.Worth);

        if (best.Widget is not null && best.Worth > now.Worth)
        {
            Driver.Drag(best.Widget, best.Target);
            Wait(WatchEffect);
        }
        else
        {
            var isStandoff = Driver.Battle.BattleRoundAmount > Patience && Driver.Ap > 0;
            var wantsCards = isStandoff || now.WorthOfStoring > now.WorthOfEnding;
            Click(mayStore && wantsCards ? screen.StoringForceBtn : screen.NextRoundBtn);
        }
    }

    /// <summary>The worth of the best way to go on. Each card costs a trifle, so that none is played in vain.</summary>
    private static float Best(Forecast state, int target, int movesMade)
    {
        var best = state.Worth;
        foreach (var move in movesMade < MovesAhead ? state.Options : [])
        {
            best = Math.Max(best, Best(state.After(move, target), target, movesMade + 1));
        }

        return best - 0.05f;
    }
}
