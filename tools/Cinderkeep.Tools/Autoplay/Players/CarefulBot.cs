namespace Cinderkeep.Tools;

/// <summary>Plays like a reasonable beginner, on what the screens show. It declines the tutorial, but can follow it.</summary>
internal sealed partial class CarefulBot(TestGame game, Random dice) : Bot(game, dice)
{
    /// <summary>Whether the description that is open is one it opened, to press its button.</summary>
    private bool meansIt;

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
                Driver.Settle();
                Driver.MakeTutorialMove();
                break;
            case BattleUI battle:
                Fight(battle);
                break;
            case LevelUpChooseSkillUI offers:
                Pick(Sight.Offered<LevelUpSkillSlotCtrl>(offers.Node).MaxBy(slot => Taste.OfSkill(slot.CurrentSkillCode)));
                break;
            case BagUI:
                Tidy();
                break;
            case GameEventUI dialog:
                Decide(dialog);
                break;
            case ShopUI shop:
                Shop(shop, exit: "Bg/BackBtn");
                break;
            case CardShopUI shop:
                Shop(shop, exit: "Bg/QuitBtn");
                break;
            case GamblingUI table:
                Gamble(table);
                break;
            case ChooseCardUI or ChooseSkillUI or ChooseEquipUI:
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
    private void Pick(Component? widget)
    {
        meansIt = Click(widget);

        // The button may appear right under the pointer, where the rest of a double click is dropped.
        Wait(Input.DoubleClickTime);
    }

    /// <summary>Gets past a screen that only tells or asks something: by a button, or else by a tap beside it.</summary>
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

    /// <summary>Picks one entry, the one it would miss least or, of cards to keep, most; then confirms.</summary>
    private void Choose(UIView screen)
    {
        var entry = Sight.Offered<ChoiceEntry>(screen.Node).Where(it => Sight.Reach(it.Node) is not null).MinBy(it => it switch
        {
            ChooseEquipCtrl => Taste.Improvement(FactoryManager.GetEquipmentCard(it.Code)!),
            SkillChooseCtrl => Taste.OfSkill(it.Code),
            _ => -Taste.OfCard(it.Code),
        });
        Pick(entry);
        if (Sight.FrontScreen is { } description && description != screen)
        {
            Confirm(description);
        }

        ClickAny(Sight.Offered<Button>(screen.Node));
    }
}
