/*
 * Turns the screen in front into one random action, and hands over to a careful bot where random
 * play would give the run up or has stopped getting anywhere. Act tests its cases from the top, so
 * the ones for the careful bot must stay above those for battle, map and bag. Both bots draw from
 * the same dice, which keeps a seed's play repeatable.
 */
namespace Cinderkeep.Tools;

/// <summary>Makes any legal move, in the tutorial too. When that leads nowhere, it plays with care for a while.</summary>
internal class RandomBot(TestGame game, Random dice, Progress progress) : Bot(game, dice)
{
    private const float PatienceInSeconds = 15;
    private const int PatienceInRounds = 10;
    private const float LongestPause = 0.8f;

    protected CarefulBot Careful { get; } = new(game, dice);

    /// <summary>
    /// Besides idle time, long battles count: rounds 10 to 19 give 1 when divided by ten, which is
    /// odd, so care takes over; rounds 20 to 29 give 2 and play is random again.
    /// </summary>
    protected bool IsOutOfPatience => progress.IdleSeconds > PatienceInSeconds
        || (RunState.Running?.BattleSystem is { IsInBattle: true } battle
            && int.IsOddInteger(battle.BattleRoundAmount / PatienceInRounds));

    public override void Act()
    {
        switch (Sight.FrontScreen)
        {
            // The menu and the settings hold the ways to give the run up.
            case null or MaskUI or GameMenuUI or SettingUI:
            case BagUI when Driver.HasShortDeck && Chance(0.5):
            case not null when IsOutOfPatience:
                Careful.Act();
                break;
            case BattleUI screen:
                Fight(screen);
                break;
            case RoomUI map:
                ClickAny(Sight.Offered<Control>(map.Node)
                    .Where(it => it is not (RoomBlock { IsClickable: false } or ObstacleBlock)));
                break;
            case BagUI bag when Chance(0.4):
                Rummage(bag);
                break;
            case var screen:
                // Offered lets only components through, so the cast cannot fail.
                ClickAny(Sight.Offered<IClickHandler>(screen.Node).Cast<Component>());
                break;
        }
    }

    /// <summary>Carries a card or a skill to where another one lies.</summary>
    private void Rummage(BagUI bag)
    {
        var entries = Sight.Offered<Component>(bag.Node).Where(entry => entry is BagCardCtrl or SkillSlotCtrl);
        // Needs two different entries; with fewer it just waits.
        if (Shuffled(entries) is [var carried, var other, ..])
        {
            Driver.Lift(carried.Node);
            Driver.DropAt(TestGame.PointOf(other.Node));
        }

        Wait();
    }

    private void Fight(BattleUI screen)
    {
        if (!IsMyMove)
        {
            Wait();
            return;
        }

        // Buttons go into the same draw as cards and skills: with five widgets and both buttons
        // enabled, a button comes up two times in seven.
        var buttons = new[] { screen.NextRoundBtn, screen.StoringForceBtn }.Where(IsEnabled).Select(node => node.Get<Button>());
        switch (Shuffled([.. PlayableWidgets, .. buttons]).FirstOrDefault())
        {
            case Button button:
                Click(button);
                break;
            case { } widget:
                // The target is null when no monster is on the field.
                Driver.Drag(widget, onto: Shuffled(Driver.Monsters.Where(monster => monster.IsOnField)).FirstOrDefault());
                Wait(Dice.NextSingle() * LongestPause);
                break;
            default:
                Wait();
                break;
        }
    }
}
