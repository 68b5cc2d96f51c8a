/*
 * Shows the player's health, experience, level, worn pieces, numbers and gifts. OnSpawnUI looks up
 * the nodes and has to run first, since the other methods write straight to them. ShowView then
 * loads the whole state and registers for health and experience events, and HideView undoes both
 * the gifts and the registrations. In between, callers push single changes through the Equip, Set
 * and gift methods, which change what is displayed and leave the player's data alone.
 */
namespace Cinderkeep;

/// <summary>
/// The strip beside the map and the bag's equipment panel. It reads everything when it opens; from then on the player's
/// operations push their changes into it.
/// </summary>
public sealed class CharacterInfoUI : UIView
{
    private const string EquipmentSpritePath = ResourceManager.EquipIconPath;

    private readonly Pool<GiftCtrl> allGiftCtrlPool = ResourceManager.PoolOf<GiftCtrl>("GiftCtrl");
    /// <summary>
    /// Maps each gift to the icon taken for it. It is emptied together with the pool, so no entry
    /// points at an icon that has been returned.
    /// </summary>
    private readonly Dictionary<BaseGift, GiftCtrl> allShowingGiftCtrls = [];
    private KnightSheet sheet = null!;
    private Image healthFillImg = null!;
    private Text healthText = null!;
    private Image expBarFillImg = null!;
    private Text levelText = null!;
    private Node giftRoot = null!;

    public override string UILayerName => UIManager.UINormalLayer;

    /// <summary>Where the description of a pressed gift opens.</summary>
    public Node giftHintPoint { get; set; } = null!;

    /// <summary>Where the trail of a gift ends.</summary>
    public Node HealtnImgTrans => healthFillImg.Node;

    /// <summary>
    /// Looked up on every use, so the strip reads from whoever is the current player then.
    /// </summary>
    private static PlayerAttr Attr => Current.Player.PlayerAttr;

    public override void OnSpawnUI()
    {
        InitCharacterInfoUI();
        InitGift();
    }

    public override void ShowView(object[] objs)
    {
        base.ShowView(objs);
        // The events report only later changes, so the starting values have to be read here.
        LoadPlayerInfo();
        EventManager.RegisterEvent(EventEnum.E_UpdatePlayerHealth, UpdatePlayerHealth);
        EventManager.RegisterEvent(EventEnum.E_PlayerExpUpdate, UpdatePlayerExp);
    }

    public override void HideView()
    {
        base.HideView();
        // The next opening adds every gift again, so the icons go back to the pool now.
        RemoveAllGift();
        EventManager.UnregisterEvent(EventEnum.E_UpdatePlayerHealth, UpdatePlayerHealth);
        EventManager.UnregisterEvent(EventEnum.E_PlayerExpUpdate, UpdatePlayerExp);
    }

    public override void OnDestroyUI() => Log.Info("Destroy Character Info UI...");

    public void EquipHelmet(string code) => ShowPiece(sheet.helmetImg, code);

    public void EquipGlove(string code) => ShowPiece(sheet.gloveImg, code);

    public void EquipBreastplate(string code) => ShowPiece(sheet.breastplateImg, code);

    public void EquipShoes(string code) => ShowPiece(sheet.shoesImg, code);

    public void EquipMainHand(string code) => ShowPiece(sheet.mainhandImg, code);

    public void EquipSupHand(string code) => ShowPiece(sheet.suphandImg, code);

    public void EquipOrnament(string code) => ShowPiece(sheet.ornamentImg, code);

    public void SetWeaponDmg(int damage) => sheet.weaponDmgText.Value = $"{damage}";

    public void SetBlockAmount(int block) => sheet.blockText.Value = $"{block}";

    public void SetArmorAmount(int armor) => sheet.armorAmountText.Value = $"{armor}";

    public void SetDrawCardsAmount(int cards) => sheet.drawCardsAmountText.Value = $"{cards}";

    public void SetMemory(int skillSlots) => sheet.memoryText.Value = $"{skillSlots}";

    public void SetApAmount(int points) => sheet.apAmountText.Value = $"{points}";

    public void SetHealthInfo(int health, int maxHealth)
    {
        // With 30 of 40 health the bar is filled to 0.75 and the text reads "30 / 40".
        healthFillImg.FillAmount = Fraction(health, maxHealth);
        healthText.Value = $"{health} / {maxHealth}";
    }

    public void SetPlayerExpInfo(int currentExp, int nextLevelExp)
    {
        expBarFillImg.FillAmount = Fraction(currentExp, nextLevelExp);
        // The level comes from the player's attributes and not from the arguments, so it must be
        // up to date before this is called.
        levelText.Value = $"Lv:{Attr.Level}";
    }

    /// <summary>
    /// A gift already on show gets its own icon loaded again; a new one takes an icon from the
    /// pool.
    /// </summary>
    public void AddGift(BaseGift gift) => GetGiftCtrl(gift).LoadGift(gift);

    public void RemoveAllGift()
    {
        allGiftCtrlPool.ReturnAll();
        allShowingGiftCtrls.Clear();
    }

    /// <summary>
    /// The cast comes before the division, because 30 / 40 in whole numbers would give 0. A whole
    /// of 0 or less gives an empty bar. The result is not capped: 50 of 40 gives 1.25.
    /// </summary>
    private static float Fraction(int part, int whole) => whole > 0 ? (float)part / whole : 0;

    /// <summary>
    /// A code without equipment data clears the icon, which is how a slot can be shown as empty.
    /// </summary>
    private static void ShowPiece(Image icon, string code) =>
        icon.Sprite = DataManager.Instance.GetEquipmentCardAttr(code) is { } piece
            ? ResourceManager.Instance.LoadSprite(piece.ImageName, EquipmentSpritePath)
            : null;

    private void InitCharacterInfoUI()
    {
        sheet = Child<KnightSheet>("Bg");
        healthFillImg = Child<Image>("Bg/HealthBar/Fill");
        healthText = Child<Text>("Bg/HealthBar/HealthText");
        expBarFillImg = Child<Image>("Bg/ExpBar");
        levelText = Child<Text>("Bg/LevelText");
    }

    private void InitGift()
    {
        giftRoot = Child("Bg/HealthBar/GiftRoot");
        giftHintPoint = Child("Bg/ShowGiftHint");
    }

    /// <summary>A gift has one icon, however often it is added.</summary>
    private GiftCtrl GetGiftCtrl(BaseGift gift) =>
        allShowingGiftCtrls.TryGetValue(gift, out var icon) ? icon : allShowingGiftCtrls[gift] = allGiftCtrlPool.Take(giftRoot);

    private void LoadPlayerInfo()
    {
        // The strip passes base block and armour, where the details screen passes the current
        // values.
        sheet.Load(Current.Player, Attr.BaseBlock, Attr.BaseArmor);
        // The handlers ignore their event data and read the attributes afresh, so null will do
        // here.
        UpdatePlayerHealth(null);
        UpdatePlayerExp(null);
        LoadGift();
    }

    private void LoadGift()
    {
        foreach (var gift in Current.Player.PlayerBattleInfo.allGifts)
        {
            AddGift(gift);
        }
    }

    private void UpdatePlayerHealth(EventData? _) => SetHealthInfo(Attr.Health, Attr.MaxHealth);

    private void UpdatePlayerExp(EventData? _) => SetPlayerExpInfo(Attr.CurrentExp, Attr.NextLevelExp);
}
