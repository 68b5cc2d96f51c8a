namespace Cinderkeep;

/// <summary>The developers' console, opened by the launch switch. Q shows and hides its panel, E its button.</summary>
public sealed partial class CheatUI : UIView
{
    private Node cheatUIPanel = null!;
    private Node cheatBtn = null!;
    private bool isShow;

    public override bool AutoHideBySwitchScene => false;

    public override string UILayerName => UIManager.UITipsLayer;

    private static Player Player => Current.Player;

    public override void OnSpawnUI()
    {
        cheatUIPanel = Child("Bg");
        cheatUIPanel.Active = false;
        cheatBtn = OnClick("CheatBtn", OnClickCheatUIBtn).Node;
        WireRunCommands();
        WireMapCommands();
        WireBattleCommands();
    }

    public override void OnDestroyUI() => Log.Info("Destroy Cheat UI...");

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Q))
        {
            OnClickCheatUIBtn();
        }

        if (Input.WasPressed(Key.E))
        {
            cheatBtn.Active = !cheatBtn.Active;
        }
    }

    /// <summary>The tutorial is no part of the run: its script counts on what it has dealt.</summary>
    private static bool InRun() =>
        GameManager.Existing is { CurrentManagerState: GameManager_RoomState or GameManager_BattleState, Player.IsDead: false };

    private static bool InBattle() => InRun() && Current.Battle.IsInBattle;

    private static string TextIn(Node command, string field = "InputField") => command.Child<TextField>(field).Value;

    /// <summary>Never the lowest integer, which cannot be negated.</summary>
    private static int NumberIn(Node command, string field = "InputField") =>
        Math.Max(TextIn(command, field).Str2Int(), -int.MaxValue);

    /// <summary>The map is in play: no cell is busy, and no shop, event, reward or fade lies over it.</summary>
    private bool OnMap() => InRun() && !RoomUI.IsAnyBlockInteractiong && UIManager.Get<RoomUI>() is { } map
        && HitTest.All(Screen.Size / 2).Find(hit => !hit.IsWithin(Node))?.IsWithin(map.Node) != false;

    private void OnClickCheatUIBtn()
    {
        isShow = !isShow;
        cheatUIPanel.Active = isShow;
        Node.MoveToFront();
    }

    /// <summary>Wires a button, which does nothing outside its state. The command is given the button, for its inputs.</summary>
    private void Command(string path, Func<bool> isPossible, Action<Node> run)
    {
        var button = cheatUIPanel.Child<Button>(path);
        button.Clicked += () =>
        {
            if (isPossible())
            {
                run(button.Node);
            }
        };
    }

    private void ListOptions(string command, IEnumerable<string> labels) => cheatUIPanel.Child<Dropdown>($"{command}/Dropdown")
        .AddOptions(labels, ResourceManager.Instance.LoadPrefab("CheatOption", ResourceManager.PrefabsPath)!);
}
