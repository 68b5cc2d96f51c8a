namespace Cinderkeep.Tools;

/// <summary>Plays like a reasonable beginner, on what the screens show. It declines the tutorial, but can follow it.</summary>
internal sealed partial class CarefulBot(TestGame game, Random dice) : Bot(game, dice)
{
    /// <summary>Below this share of its health it picks no fight that it can avoid.</summary>
    private const float Hurt = 0.4f;

    private readonly HashSet<(int Level, int Layer, Vec2Seri Cell)> visited = [];

    /// <summary>Whether the description that is open is one it opened, to press its button.</summary>
    private bool meansIt;

    private float HealthShare => (float)Driver.Player.Health / Driver.Player.PlayerAttr.MaxHealth;

    public override void Act()
    {
        switch (Sight.FrontScreen)
        {
            case null or MaskUI or RoomSwitchUI:
                Wait();
                break;
            case GameMenuUI menu:
                ClickFirst(menu, "EAHint", "Bg/ContinueBtn", "Bg/StartNewGameBtn");
                break;
            case StartNewGuideUI question:
                ClickFirst(question, "Mask/CancelBtn");
                break;
            case SystemHintUI message:
                ClickFirst(message, "Mask/OneChosenPanel/ConfirmBtn", "Mask/TwoChosenPanel/ConfirmBtn");
                break;
            case SettingUI settings:
                ClickFirst(settings, "Bg/CloseBtn");
                break;
            case RoomUI map:
                Explore(map);
                break;
            case BattleUI when GameManager.Instance.IsInTutorial && IsMyMove:
                Driver.MakeTutorialMove();
                break;
            case BattleUI battle:
                Fight(battle);
                break;
            case LevelUpChooseSkillUI offers:
                Pick(Sight.Offered<LevelUpSkillSlotCtrl>(offers.Node).MaxBy(slot => Taste.OfSkill(slot.CurrentSkillCode)));
                break;
            case ChooseCardUI or ChooseSkillUI:
                Choose(Sight.FrontScreen);
                break;
            case var screen:
                Confirm(screen);
                break;
        }
    }

    private void ClickFirst(UIView screen, params string[] buttons) =>
        Click(buttons.Select(screen.Node.Child).FirstOrDefault(IsEnabled));

    /// <summary>Opens something's description, whose button is to be pressed next.</summary>
    private void Pick(Component? widget) => meansIt = Click(widget);

    /// <summary>Gets past a screen that only tells or asks something: by a button if it has one, else by a tap beside it.</summary>
    private void Confirm(UIView screen)
    {
        var buttons = Sight.Offered<Button>(screen.Node).Where(button => button.Shaded).ToList();
        var isDescription = screen is BagCardDesUI or SkillDescriptionUI or EquipDesUI;
        if (buttons.Count > 0 && (meansIt || !isDescription))
        {
            ClickAny(buttons);
        }
        else
        {
            Driver.Click(new Vector2(4, Screen.Height / 2f));
            Wait();
        }

        meansIt = false;
    }

    /// <summary>Picks one entry, and confirms.</summary>
    private void Choose(UIView screen)
    {
        Pick(Shuffled(Sight.Offered<ChoiceEntry>(screen.Node)).FirstOrDefault(entry => Sight.Reach(entry.Node) is not null));
        if (Sight.FrontScreen is { } description && description != screen)
        {
            Confirm(description);
        }

        ClickAny(Sight.Offered<Button>(screen.Node));
    }

    /// <summary>Opens the whole floor while it is healthy, looks into every event and shop, and then takes the door.</summary>
    private void Explore(RoomUI map)
    {
        if (RoomUI.IsAnyBlockInteractiong)
        {
            Wait();
            return;
        }

        var cells = Shuffled(map.Blocks);
        var door = cells.OfType<NextRoomBlock>().FirstOrDefault();
        var unopened = cells.Where(cell => cell is RoomBlock { IsClickable: true } or BattleBlock and not BossBlock);
        var next = cells.FirstOrDefault(cell => cell is EventBlock && !visited.Contains(Place(cell)))
            ?? (door is not null && HealthShare < Hurt ? null : unopened.MaxBy(FromTheGuard))
            ?? cells.FirstOrDefault(cell => cell is EquipShopBlock or CardShopBlock && !visited.Contains(Place(cell)))
            ?? door
            ?? cells.FirstOrDefault(cell => cell is BossBlock or EventBlock);
        if (Click(next) && next is not RoomBlock)
        {
            visited.Add(Place(next!));
        }

        // The elite stands beside the door, so those cells come last.
        int FromTheGuard(BaseBlock cell) => Math.Min(2, door?.BlockPosition.DistanceTo(cell.BlockPosition) ?? 0);
    }

    private (int, int, Vec2Seri) Place(BaseBlock cell) => (Driver.Floor.Level, Driver.Floor.Layer, cell.BlockPosition);
}
