namespace Cinderkeep.Tools;

// Events: laying one on the map, choosing its options, and clicking through what they open.
public sealed partial class TestGame
{
    public static readonly Vec2Seri EventCell = new(1, 0);

    /// <summary>The numbers of the options that can be chosen.</summary>
    public IEnumerable<int> EnabledOptions => View<GameEventUI>().OptionalBtnArray.Index()
        .Where(option => option.Item is { Interactable: true, Node.Active: true })
        .Select(option => option.Index);

    /// <summary>A new run in which the event has just been uncovered at <see cref="EventCell"/> and waits for a choice.</summary>
    public static TestGame AtEvent(int number, Action<TestGame>? setUp = null, int seed = 1)
    {
        var game = OnMap(seed: seed);
        setUp?.Invoke(game);
        game.LayEvent(number);
        game.OpenEvent();
        return game;
    }

    /// <summary>Replaces the floor by one with the event beside the entry, uncovered but not started.</summary>
    public void LayEvent(int number)
    {
        LayFloor("0000003", "0000000", "0000000", "0000000", "2600000");
        (Game.Instance.isTest, Game.Instance.testGameEventCode) = (true, $"Event_{number}");
        ((RoomBlock)Map.BlockAt(EventCell)!).StartBlock(isClick: false);
        Game.Instance.isTest = false;
        Step();
    }

    public void OpenEvent()
    {
        ClickCell(EventCell);
        SettleEvent();
    }

    /// <summary>Clicks an option's button without waiting for what it does.</summary>
    public void ClickOption(int index) => Click(View<GameEventUI>().OptionalBtnArray[index].Node);

    /// <summary>Waits first, so that the click is not taken for the second half of a double click.</summary>
    public void ChooseOption(int index)
    {
        Run(Input.DoubleClickTime);
        ClickOption(index);
        SettleEvent();
    }

    /// <summary>Clicks the prizes away, until the dialog or a chooser wants an answer or the map is free.</summary>
    public void SettleEvent() => RunUntil(() =>
    {
        if (IsShowing<EventResultUI>())
        {
            Click("EventResultUI/Mask/CloseHint");
            return false;
        }

        return IsShowing<ChooseEquipUI>() || IsShowing<ChooseSkillUI>()
            || (UIManager.Get<GameEventUI>()?.isBtnActive ?? !RoomUI.IsAnyBlockInteractiong);
    });

    /// <summary>Picks a piece in the chooser, through its description, without confirming.</summary>
    public void PickPiece(string code)
    {
        Step();
        Click(View<ChooseEquipUI>().Entries.Single(entry => entry.Code == code).Node);
        Step();
        Click(ComparisonButton.Node);
    }

    public void ChoosePiece(string code)
    {
        PickPiece(code);
        Click("ChooseEquipUI/ComfirmBtn");
        SettleEvent();
    }

    public void ChooseSkillToForget(string code)
    {
        Step();
        Click(View<ChooseSkillUI>().Entries.Single(entry => entry.Code == code).Node);
        Run(0.5f);
        Click(SkillDescriptionButton);
        Click("ChooseSkillUI/ComfirmBtn");
        SettleEvent();
    }
}
