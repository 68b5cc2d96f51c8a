/*
 * Hosts the card, skill and equipment panels and controls the switching between them. Opening a
 * panel sets the current index, the action that closes it and an optional check that may refuse.
 * Tab clicks go through SwitchPanel, which asks the check, runs the close action and then opens
 * the next panel. Changes are gathered in isAnyChanged, which ShowView resets and HideView turns
 * into a save.
 */
namespace Cinderkeep;

/// <summary>The bag, which takes the map screen's place while it is open. It shows one of its three panels at a time.</summary>
public sealed partial class BagUI : UIView
{
    private const int CardPanelIndex = 1;
    private const int SkillPanelIndex = 3;
    private const int EquipPanelIndex = 4;

    // Set by every change to the decks, the skills or the worn pieces, even one that is undone again.
    private static bool isAnyChanged;

    /// <summary>
    /// Not reset when a panel closes, so it is only meaningful while the bag is open.
    /// </summary>
    private int currentShowingPanelIndex;
    private Action? hidePanelAction;

    // Gives the reason why the open panel may not close, or an empty text.
    private Func<string>? hidePanelCheck;
    private Text coinAmount = null!;
    private Button cardsBtn = null!;
    private Button skillBtn = null!;
    private Button equipBtn = null!;

    /// <summary>
    /// The flag is static and outlives any one bag, so a session reset has to clear it too.
    /// </summary>
    static BagUI() => Session.OnReset(() => isAnyChanged = false);

    public override string UILayerName => UIManager.UINormalLayer;

    public Node bubbleHintPoint { get; set; } = null!;

    private static PlayerInventory Inventory => Current.Player.PlayerInventory;

    private static PlayerBattleInfo Loadout => Current.Player.PlayerBattleInfo;

    public override void OnSpawnUI()
    {
        bubbleHintPoint = Child("BubbleHintPoint");
        dragCardObj = Child("BagCard");
        cardInfo = Child<UsualNoDesCardInfo>("BagCard/UsualNoDesCard");
        dragSkillObj = Child("SkillSlot");
        dragSkillIconImg = Child<Image>("SkillSlot/Icon");
        cardsBtn = OnClick("Bg/ButtonList/Cards", OnClickCardsBtn);
        skillBtn = OnClick("Bg/ButtonList/Skill", OnClickSkillBtn);
        equipBtn = OnClick("Bg/ButtonList/Equip", OnClickEquipBtn);
        OnClick("Bg/ButtonList/ReturnBtn", OnClickReturnBtn);
        coinAmount = Child<Text>("Bg/CoinAmount");
        InitCardsPanel();
        // Must come after skillBtn is assigned, because InitSkillPanel reads the tint image from
        // that button.
        InitSkillPanel();
        InitEquipPanel();
    }

    public override void ShowView(object[] objs)
    {
        base.ShowView(objs);
        EventManager.RegisterEvent(EventEnum.E_PlayerCoinUpdate, UpdatePlayerCoin);
        // Fills in the amount now, as the event only reports later changes. The handler ignores
        // its argument, so null will do.
        UpdatePlayerCoin(null);
        // Opened directly, because SwitchPanel would do nothing if the index still named this
        // panel from the last time.
        OpenEquipPanel();
        // Reset after the panel is open, so that opening it does not count as a change.
        isAnyChanged = false;
    }

    public override void HideView()
    {
        EventManager.UnregisterEvent(EventEnum.E_PlayerCoinUpdate, UpdatePlayerCoin);
        base.HideView();
        // Closed before the flag is read, so a change made by the close action is still saved.
        ClosePanel();
        if (isAnyChanged)
        {
            GameSave.SaveGame(isNeedCheckGameValue: true);
        }
    }

    public override void OnDestroyUI() => Log.Info("Destroy Bag UI...");

    private static void PlaySound(string name) => AudioManager.Instance.PlaySound(name);

    private void UpdatePlayerCoin(EventData? data) => coinAmount.Value = $"{Inventory.PlayerMoney}G";

    private void OnClickCardsBtn() => SwitchPanel(CardPanelIndex, OpenBagCardPanel);

    private void OnClickSkillBtn() => SwitchPanel(SkillPanelIndex, OpenSkillPanel);

    private void OnClickEquipBtn() => SwitchPanel(EquipPanelIndex, OpenEquipPanel);

    private void OnClickReturnBtn()
    {
        if (AskToClosePanel())
        {
            PlaySound(SoundStatic.CloseBagSoundName);
            Close();
            UIManager.Show<RoomUI>();
        }
    }

    private void SwitchPanel(int index, Action open)
    {
        // A click on the open panel's own tab is dropped before the check, so it raises no refusal
        // hint.
        if (index != currentShowingPanelIndex && AskToClosePanel())
        {
            // Must come before open, which stores the new panel's close action; the other way
            // round, the new panel would be closed at once.
            ClosePanel();
            open();
        }
    }

    /// <summary>Whether the open panel may close. If not, the player is told why.</summary>
    private bool AskToClosePanel()
    {
        // No check, a null text and an empty text all mean that the panel may close.
        if (hidePanelCheck?.Invoke() is not { Length: > 0 } refusal)
        {
            return true;
        }

        UIManager.Show<SystemHintUI>().ShowOneChosenSystemHint(refusal, null);
        return false;
    }

    private void ClosePanel()
    {
        hidePanelAction?.Invoke();
        // Cleared so that a second call does not close the same panel twice.
        hidePanelAction = null;
    }
}
