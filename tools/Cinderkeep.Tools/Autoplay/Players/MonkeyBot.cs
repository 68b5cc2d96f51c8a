/*
 * Adds stray input to the play of the two calmer bots. Act draws once for leaving, then for
 * mischief, then for a careful move, and what is left goes to the random bot it inherits from.
 * Mischief runs frames of its own between press and release, so input lands in the middle of
 * whatever the game is doing.
 */
namespace Cinderkeep.Tools;

/// <summary>
/// Plays on, but at any frame also clicks, double-clicks, drags, presses Space, or quits and continues.
/// Half of the monkeys make mostly careful moves in between, so that the later floors get the same treatment.
/// </summary>
internal sealed class MonkeyBot(TestGame game, Random dice, Progress progress) : RandomBot(game, dice, progress)
{
    private const double MischiefOdds = 0.2;
    private const double LeavingOdds = 0.0006;
    private const int LongestPause = 12;

    /// <summary>
    /// Drawn from the shared dice at construction, so moving this draw changes what a seed plays.
    /// </summary>
    private readonly bool isAmbitious = dice.Next(2) == 0;

    public override void Act()
    {
        // Careful is a separate bot with its own flag, so both are set. Neither leaving nor
        // mischief happens in the menu or once patience has run out, which lets the run get going
        // again.
        IsHasty = Careful.IsHasty = !IsOutOfPatience && !Driver.IsShowing<GameMenuUI>();
        if (IsHasty && Chance(LeavingOdds))
        {
            Leave();
        }
        else if (IsHasty && Chance(MischiefOdds))
        {
            MakeMischief();
        }
        else if (isAmbitious && Sight.FrontScreen is not StartNewGuideUI && Chance(0.85))
        {
            // The question about the tutorial is left to the random bot, because the careful one
            // would decline it every time.
            Careful.Act();
        }
        else
        {
            base.Act();
        }
    }

    private void Leave()
    {
        Dawdle();
        if (Chance(0.5))
        {
            Driver.PressKey(Key.Space);
        }
        else
        {
            Driver.Restart();
        }
    }

    private void MakeMischief()
    {
        var point = AnyPoint();
        switch (Dice.Next(6))
        {
            case 0:
                Driver.Click(point);
                break;
            case 1 or 2:
                Driver.Click(point);
                Dawdle();
                // Seven times in ten the second click hits the same point, which makes a double
                // click if the pause was short.
                Driver.Click(Chance(0.7) ? point : AnyPoint());
                break;
            case 3 or 4:
                DragAbout(point);
                break;
            default:
                Driver.MoveTo(point);
                Driver.TurnWheel(Dice.Next(-3, 4));
                break;
        }

        Dawdle();
    }

    private void DragAbout(Vector2 from)
    {
        Driver.Press(from);
        do
        {
            Driver.GlideTo(AnyPoint(), frames: Dice.Next(1, LongestPause));
            Dawdle();
        }
        while (Chance(0.4));

        // Comes before the release, so that the run can be left with the pointer still held down.
        if (Chance(LeavingOdds * 10))
        {
            Leave();
        }
        else if (Chance(0.1))
        {
            Input.Post(new InputEvent.FocusLost());
        }

        Driver.Release();
    }

    /// <summary>Mostly the middle of a widget or a monster, whether or not anything covers it.</summary>
    private Vector2 AnyPoint()
    {
        // The running check applies to all three kinds. With no widget found, a random point of
        // the screen serves instead.
        var widgets = Stage.FindAll<Component>().Where(it => it is IPressHandler or IClickHandler or BoxCollider && it.IsRunning);
        return Chance(0.8) && Shuffled(widgets) is [var widget, ..]
            ? Screen.FromWorld((widget as BoxCollider)?.Centre ?? widget.Node.Centre)
            : new Vector2(Dice.NextSingle(), Dice.NextSingle()) * Screen.Size;
    }

    private void Dawdle() => Driver.Step(Dice.Next(LongestPause));
}
