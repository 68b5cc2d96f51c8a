/*
 * Shows one floor at a time and carries a cell's opening from the click to its content.
 * LoadRoomInfo covers the floor, opens the entry and, on the boss layer, opens the rest as well. A
 * clicked RoomBlock takes the static lock and hands its opening to PlayRoomBlockBrokenAnim; when
 * the figure completes, OnRoomBlockBrokenAnimOver releases the lock and runs it. The widgets are
 * looked up in InitRoomUI, so OnSpawnUI has to run before the other methods.
 */
namespace Cinderkeep;

/// <summary>The map screen: the current floor's cells, the player's coins, and the ways to the bag and the settings.</summary>
public sealed partial class RoomUI : UIView
{
    /// <summary>The skin of the breaking animation on each level.</summary>
    private static readonly string[] RubbleSkins = ["stone", "tomb", "ice"];

    private Image backdrop = null!;
    private Image lair = null!;
    private Text help = null!;
    private Node bagBtn = null!;
    private Figure blockBrokenObject = null!;
    private Node[] roomBlockRoots = [];
    private Node bossBlockRoot = null!;
    private Text coinAmountText = null!;
    /// <summary>
    /// What to do once the rubble has finished, or null when no cell is breaking. There is room for
    /// one action, which suffices because the lock admits one breaking cell at a time.
    /// </summary>
    private Action? blockBrokenAnimOverAction;
    private Tween? bagBtnTransformHintTween;
    private RoomInfo currentRoomInfo = null!;

    /// <summary>
    /// The lock is static and outlives any one screen, so a session reset has to clear it.
    /// </summary>
    static RoomUI() => Session.OnReset(() => IsAnyBlockInteractiong = false);

    /// <summary>Set while one cell acts; the other cells and the bag button then ignore clicks.</summary>
    public static bool IsAnyBlockInteractiong { get; set; }

    public override string UILayerName => UIManager.UIDefaultLayer;

    public RoomInfo CurrentRoomInfo => currentRoomInfo;

    public Node CoinAmountTrans => coinAmountText.Node;

    public Node BagBtnTrans => bagBtn;

    public override void OnSpawnUI() => InitRoomUI();

    public override void ShowView(object[] objs)
    {
        base.ShowView(objs);
        // The coins may have changed while the screen was hidden and not listening, so the text is
        // refreshed at once; the handler ignores its argument, hence null.
        SetPlayerCoinAmount(null);
        EventManager.RegisterEvent(EventEnum.E_PlayerCoinUpdate, SetPlayerCoinAmount);
        UIManager.Show<CharacterInfoUI>();
    }

    public override void HideView()
    {
        base.HideView();

        // A cell still breaking belongs to a run that is being left for the menu.
        StopBreaking();
        EventManager.UnregisterEvent(EventEnum.E_PlayerCoinUpdate, SetPlayerCoinAmount);
        UIManager.Hide<CharacterInfoUI>();
    }

    public override void OnDestroyUI()
    {
        Log.Info("Destroy Room UI ...");
        EventManager.UnregisterEvent(EventEnum.E_PlayerCoinUpdate, SetPlayerCoinAmount);
    }

    /// <summary>Enters the floor that the run has reached, taking it out of the store.</summary>
    public void LoadRoomInfo()
    {
        var (level, layer) = (GameManager.Instance.CurrentMapLevel, GameManager.Instance.CurrentMapLayer);
        var floor = RoomManager.Instance.GetRoomInfo(level, layer)
            ?? throw new InvalidOperationException($"The run has no floor {RoomManager.KeyOf(level, layer)} left to enter.");
        CoverFloor(floor);
        // Single throws unless the floor has exactly one entry cell. The entry is opened directly,
        // without the sinking and the rubble of a click.
        CoveredBlockAt(floor.CellsOf(BlockKind.Entry).Single())!.StartBlock(isClick: true);
        if (layer == RoomManager.BossLayer)
        {
            ForceOpenAllRoomBlocks();
        }
    }

    public bool PlayRoomBlockBrokenAnim(Vector2 worldPosition, Action action)
    {
        blockBrokenAnimOverAction = action;
        blockBrokenObject.Node.Position = worldPosition;
        blockBrokenObject.Node.Active = true;
        return true;
    }

    public void OnRoomBlockBrokenAnimOver()
    {
        // The lock is released before the action runs, because the action may take it again: a
        // monster uncovered by the click locks the map for its countdown, and a later release
        // would undo that.
        IsAnyBlockInteractiong = false;
        blockBrokenAnimOverAction?.Invoke();
        // This comes last, since it clears the action that has just been run.
        StopBreaking();
    }

    /// <summary>Pulses the bag button, when something has flown into it.</summary>
    public void BagBtnHint()
    {
        // Finishing the previous pulse first keeps two of them from working on the button together
        // when items arrive in quick succession.
        bagBtnTransformHintTween?.Complete();
        bagBtnTransformHintTween = bagBtn.TransformHint();
    }

    public void SetPlayerCoinAmount(EventData? data) => coinAmountText.Value = $"{Current.Player.PlayerInventory.PlayerMoney}G";

    private static void OnClickSettingBtn()
    {
        UIManager.Show<SettingUI>();
        AudioManager.Instance.PlaySound(SoundStatic.UsualButtonSound);
    }

    private void OnClickBagBtn()
    {
        if (!IsAnyBlockInteractiong)
        {
            Close();
            UIManager.Show<BagUI>();
        }
    }

    private void InitRoomUI()
    {
        backdrop = Child<Image>("Bg");
        lair = Child<Image>("Bg/Lair");
        help = Child<Text>("Bg/Help");
        OnClick("Bg/SettingBtn", OnClickSettingBtn);
        bagBtn = OnClick("Bg/BagBtn", OnClickBagBtn).Node;
        blockBrokenObject = Child<Figure>("Bg/BlockBrokenAnim");
        blockBrokenObject.Completed += _ => OnRoomBlockBrokenAnimOver();
        // BossRoot hangs under the same node, so the row roots must be its first RoomHeight
        // children.
        roomBlockRoots = [.. Child("Bg/RoomRoot").Children.Take(RoomGenerator.RoomHeight)];
        bossBlockRoot = Child("Bg/RoomRoot/BossRoot");
        coinAmountText = Child<Text>("Bg/CoinAmount");
    }

    /// <summary>Replaces whatever was shown by the covered cells of a floor.</summary>
    private void CoverFloor(RoomInfo floor)
    {
        // A floor left in the middle of a break can leave the lock set, which would make the new
        // floor ignore clicks.
        IsAnyBlockInteractiong = false;
        // Drops an opening still pending from the old floor, so that it cannot run on the new one.
        StopBreaking();
        RecycleAllRoomBlock();
        currentRoomInfo = floor;
        ShowScenery(GameManager.Instance.CurrentMapLevel, GameManager.Instance.CurrentMapLayer);
        foreach (var pos in RoomGenerator.CellsByRow)
        {
            GetRoomBlock(pos, floor.KindAt(pos));
        }
    }

    private void ShowScenery(int level, int layer)
    {
        backdrop.Sprite = Load("MapBackdrop");
        lair.Sprite = layer == RoomManager.BossLayer ? Load("MapLair") : null;
        help.Value = (layer == RoomManager.BossLayer ? "Map_BossHelp" : "Map_Help").LocalizeText();
        // Levels count from 1, so level 2 takes index 1, "tomb". A level outside 1 to 3 throws.
        blockBrokenObject.Skin = RubbleSkins[level - 1];

        Sprite? Load(string name) => ResourceManager.Instance.LoadSprite($"{name}{level}", BaseBlock.RoomSpriteAssetPath);
    }

    private void StopBreaking()
    {
        blockBrokenAnimOverAction = null;
        blockBrokenObject.Node.Active = false;
    }
}
