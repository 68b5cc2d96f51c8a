/*
 * Runs a bot against the game and gathers the result in a RunReport. Play lets the bot act until
 * the run is decided and the menu is back, while Watch installs PlayFrame as the game's frame hook
 * and turns any exception into a fault. PlayFrame advances the stage and then lets the save,
 * battle and progress checks look at the new state. The bot shares the progress object, so it can
 * change its ways before the run is called stuck.
 */
using System.Diagnostics;

namespace Cinderkeep.Tools;

/// <summary>One run from the menu back to the menu, watched at every frame. The seed decides everything in it.</summary>
public sealed class Playthrough
{
    /// <summary>
    /// Well above the 15 idle seconds after which a random bot turns careful, so that care has time
    /// to help.
    /// </summary>
    private const float StuckAfter = 60;
    private const float ShortestFrame = 1 / 240f;
    private const int UnevenEvery = 3;

    private readonly TestGame game;
    private readonly RunReport report;
    private readonly Bot player;
    private readonly Chronicle chronicle;
    private readonly Progress progress = new();
    private readonly BattleCheck battleCheck = new();
    private readonly SaveLedger saves = new();
    private readonly Random? frameDice;

    public Playthrough(TestGame game, PlayStyle style, int seed)
    {
        this.game = game;
        report = new RunReport(seed);
        chronicle = new Chronicle(report);
        // Seeds divisible by three get uneven frames. They have their own dice, so frame lengths
        // use up none of the bot's draws.
        frameDice = seed % UnevenEvery == 0 ? new Random(seed) : null;
        var dice = new Random(seed);
        player = style switch
        {
            PlayStyle.Careful => new CarefulBot(game, dice),
            PlayStyle.Random => new RandomBot(game, dice, progress),
            _ => new MonkeyBot(game, dice, progress),
        };
    }

    /// <summary>Plays a run in a fresh game, then loads every save it made. A failure leaves a picture.</summary>
    public static RunReport Play(PlayStyle style, int seed, string folder)
    {
        var watch = Stopwatch.StartNew();
        using var game = TestGame.AtMenu(seed);
        var run = new Playthrough(game, style, seed);
        var report = run.Play();
        if (report.Fault is null)
        {
            // Goes through Watch again, so the loads run under the same frame checks and a failure
            // here still becomes the report's fault.
            run.Watch(() => run.saves.LoadEach(game));
        }

        report.WallSeconds = watch.Elapsed.TotalSeconds;
        if (report.Fault is not null)
        {
            var picture = Path.Combine(folder, $"{style}-{seed}.png".ToLowerInvariant());
            game.Screenshot(picture);
            game.TakeProblems();
            report.Fault += $"\n{picture}";
        }

        return report;
    }

    public RunReport Play()
    {
        Watch(() =>
        {
            // The menu alone does not end the loop: it shows at the start too, and a monkey may
            // quit to it in the middle of a run.
            while (report.Outcome == Outcome.Unfinished || !game.IsShowing<GameMenuUI>())
            {
                if (progress.IdleSeconds > StuckAfter)
                {
                    var round = RunState.Running?.BattleSystem is { IsInBattle: true } battle ? battle.BattleRoundAmount : 0;
                    report.Outcome = Outcome.Stuck;
                    report.Fault =
                        $"nothing progresses in {Sight.FrontScreen?.UIViewName}{(round > 0 ? $", round {round}" : "")}";
                    return;
                }

                player.Act();
                // Checked after each act, so a problem ends the run close to the move that caused
                // it.
                RequireNoProblem();
            }
        });
        return report;
    }

    private void Watch(Action play)
    {
        game.PlayFrame = PlayFrame;
        try
        {
            play();
            // Catches what the last act or the loading of saves left behind. After a stuck run, a
            // problem found here replaces that outcome with an error.
            RequireNoProblem();
        }
        catch (Exception failure)
        {
            (report.Outcome, report.Fault) = (Outcome.Error, failure is BrokenRule ? failure.Message : $"{failure}");
        }
        finally
        {
            // Runs after a failure too, so later frames no longer reach this run's checks.
            game.PlayFrame = Stage.Step;
            saves.StopListening();
        }
    }

    private void PlayFrame(float length)
    {
        length = frameDice is null ? length : float.Lerp(ShortestFrame, Stage.LongestFrame, frameDice.NextSingle());
        // Must come before the step, so that it is listening while the frame runs.
        saves.Listen();
        Stage.Step(length);
        report.GameSeconds += length;
        saves.CheckIfJustLoaded();
        battleCheck.Check();
        if (report.Outcome == Outcome.Unfinished)
        {
            chronicle.FollowBattle();
        }

        if (progress.Advance(length))
        {
            chronicle.TakeStock();
        }
    }

    private void RequireNoProblem()
    {
        if (game.Problems is [var first, ..])
        {
            throw new BrokenRule(first);
        }
    }
}

/// <summary>The game has done what it must never do.</summary>
internal sealed class BrokenRule(string what) : Exception(what);
