namespace Cinderkeep.Tools;

/// <summary>
/// A test player. Each act is one look at the screen and one gesture or pause, so it picks up from wherever the game is.
/// It has dice of its own and never draws from the game's generator.
/// </summary>
internal abstract class Bot(TestGame game, Random dice)
{
    private const float Glance = 0.1f;
    private const float AfterClick = 0.3f;

    /// <summary>A hasty player cuts its pauses short at random, and often clicks twice.</summary>
    public bool IsHasty { get; set; }

    protected TestGame Driver => game;

    protected Random Dice => dice;

    /// <summary>Whether the battle waits for the player, with every card dealt and at rest.</summary>
    protected bool IsMyMove => game.Battle.IsPlayerRound
        && CardWidgets.Count(card => !card.isCardMoving) == game.Player.PlayerBattleInfo.PlayerCurrentCardAmount;

    /// <summary>The cards and skills that look playable now.</summary>
    protected IEnumerable<Component> PlayableWidgets =>
    [
        .. CardWidgets.Where(card => card.CurrentCard!.IsCanCast(game.Player, out _, out _)),
        .. SkillWidgets.Where(slot => FactoryManager.GetSkillCard(slot.SkillCode)!.IsCanCast(game.Player, out _)),
    ];

    protected IEnumerable<UsualCardController> CardWidgets =>
        game.View<BattleUI>().AllShowingMainHandCards.Concat(game.View<BattleUI>().AllShowingSupHandCards);

    protected IEnumerable<BattleSkillSlotCtrl> SkillWidgets =>
        BattleSkillSlotCtrl.isLocked ? [] : game.View<BattleUI>().SkillSlots;

    public abstract void Act();

    protected static bool IsEnabled(Node button) => button.Get<Button>() is { IsRunning: true, Interactable: true };

    protected void Wait(float seconds = Glance) => game.Run(IsHasty ? MathF.Max(game.FrameTime, seconds * Hurry()) : seconds);

    /// <summary>Clicks a widget if the pointer can reach it, and waits a moment either way.</summary>
    protected bool Click(Node? widget)
    {
        var point = widget is null ? null : Sight.Reach(widget);
        if (point is null)
        {
            Wait();
            return false;
        }

        do
        {
            game.Click(point.Value);
            Wait(AfterClick);
        }
        while (IsHasty && Chance(0.2));

        return true;
    }

    protected bool Click(Component? widget) => Click(widget?.Node);

    /// <summary>Clicks any one of these that the pointer can reach.</summary>
    protected void ClickAny(IEnumerable<Component> widgets) =>
        Click(Shuffled(widgets).FirstOrDefault(widget => Sight.Reach(widget.Node) is not null));

    protected T[] Shuffled<T>(IEnumerable<T> items)
    {
        var shuffled = items.ToArray();
        dice.Shuffle(shuffled);
        return shuffled;
    }

    protected bool Chance(double odds) => dice.NextDouble() < odds;

    private float Hurry() => dice.NextSingle() * dice.NextSingle();
}
