namespace Cinderkeep;

/// <summary>The screen on which a battle is played. One instance serves every battle; the rules tell it of each change.</summary>
public sealed partial class BattleUI : UIView
{
    /// <summary>The height of the card panel as a fraction of the viewport. A drag aims only above it.</summary>
    public const float CardPanelRectY = 0.34f;

    private readonly KeywordBoxes allShowingKeyCtrls = new();
    private Node keyPanelLeftRoot = null!;
    private Node keyPanelRightRoot = null!;

    static BattleUI() => Session.OnReset(() => IsCastingUsualCard = false);

    public enum KeyDesType { Left, Right }

    /// <summary>While set, no hand card can be picked up.</summary>
    public static bool IsCastingUsualCard { get; set; }

    public override string UILayerName => UIManager.UINormalLayer;

    /// <summary>Where the knight's speech bubble points.</summary>
    public Node bubbleHintPoint { get; private set; } = null!;

    /// <summary>Whether the pointer holds a card or a skill; it can hold only one.</summary>
    public bool IsHolding => cardPlayerReadyCast is not null || battleSkillSlotPool.Taken.Any(slot => slot.IsHeld);

    private static Player Player => Current.Player;

    public override void OnSpawnUI()
    {
        bubbleHintPoint = Child("Bg/BubbleHintPoint");
        InitCardPanel(Child("Bg/CardPanel"));
        InitSystemPanel(Child("Bg/SystemPanel"));
        InitButtonPanel(Child("Bg/ButtonPanel"));
        InitPlayerPanel(Child("Bg/PlayerInfo"));
        InitSkillPanel();
        InitIconRows();
        keyPanelLeftRoot = Child("Bg/LeftKeyPanel");
        keyPanelRightRoot = Child("Bg/RightKeyPanel");
    }

    public override void ShowView(object[] objs)
    {
        base.ShowView(objs);
        HideButtonHighlights();
        SetNextRoundBtnInteractive(true);
        SetStoringForceBtnInteractive(true);
        SetApSprite(false);
        SetFaithSprite(false);
        IsCastingUsualCard = false;
        EventManager.RegisterEvent(EventEnum.E_UpdatePlayerHealth, UpdatePlayerHealth);
        EventManager.RegisterEvent(EventEnum.E_OnBattleEnd, OnBattleEnd);
    }

    public override void HideView()
    {
        // While the screen still shows: letting go of a held card or skill takes its aiming hints down through it.
        RecycleAllBattleSkillSlot();
        ForceRecycleAllCards();
        base.HideView();
        RecycleAllEquipEffectIcons();
        RecycleAllBuffIcon();
        EventManager.UnregisterEvent(EventEnum.E_UpdatePlayerHealth, UpdatePlayerHealth);
        EventManager.UnregisterEvent(EventEnum.E_OnBattleEnd, OnBattleEnd);
        HideButtonHighlights();
        HideAllKeyCtrl();
        CancelHighlighSelfCast();
    }

    public override void OnDestroyUI() => Log.Info("Destory Battle UI");

    public void AddKeyDescription(IReadOnlyDictionary<string, string>? allKeys, KeyDesType type) =>
        allShowingKeyCtrls.Add(allKeys, type == KeyDesType.Right ? keyPanelRightRoot : keyPanelLeftRoot);

    /// <summary>Shows one keyword box beside a node, whose position is a screen point if <paramref name="isScreen"/>.</summary>
    public void AddKeyDescription(string name, string des, Node root, bool isScreen)
    {
        var box = allShowingKeyCtrls.Add(name, des, Node);
        var point = isScreen ? root.Position : Screen.FromWorld(root.Position);
        box.Node.Position = Screen.ToWorld(point + new Vector2(box.HalfSizeX + root.Size.X, box.HalfSizeY));
    }

    public void HideAllKeyCtrl() => allShowingKeyCtrls.Clear();

    /// <summary>Has the knight say a line, such as why a card cannot be played.</summary>
    public void Say(string line) => UIManager.Show<BubbleTalkUI>().ShowPLeftBubble(line, bubbleHintPoint.Position);

    private void OnBattleEnd(EventData? data) => RecycleAllBuffIcon();
}
