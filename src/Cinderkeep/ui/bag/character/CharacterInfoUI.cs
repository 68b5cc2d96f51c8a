namespace Cinderkeep;

/// <summary>
/// The strip beside the map and the bag's equipment panel. It reads everything when it opens; from then on the player's
/// operations push their changes into it.
/// </summary>
public sealed class CharacterInfoUI : UIView
{
    private readonly Pool<GiftCtrl> gifts = ResourceManager.PoolOf<GiftCtrl>("GiftCtrl");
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

    private static PlayerAttr Attr => Current.Player.PlayerAttr;

    public override void OnSpawnUI()
    {
        sheet = Child<KnightSheet>("Bg");
        healthFillImg = Child<Image>("Bg/HealthBar/Fill");
        healthText = Child<Text>("Bg/HealthBar/HealthText");
        expBarFillImg = Child<Image>("Bg/ExpBar");
        levelText = Child<Text>("Bg/LevelText");
        giftRoot = Child("Bg/HealthBar/GiftRoot");
        giftHintPoint = Child("Bg/ShowGiftHint");
    }

    public override void ShowView(object[] objs)
    {
        base.ShowView(objs);
        LoadPlayerInfo();
        EventManager.RegisterEvent(EventEnum.E_UpdatePlayerHealth, UpdatePlayerHealth);
        EventManager.RegisterEvent(EventEnum.E_PlayerExpUpdate, UpdatePlayerExp);
    }

    public override void HideView()
    {
        base.HideView();
        RemoveAllGift();
        EventManager.UnregisterEvent(EventEnum.E_UpdatePlayerHealth, UpdatePlayerHealth);
        EventManager.UnregisterEvent(EventEnum.E_PlayerExpUpdate, UpdatePlayerExp);
    }

    public override void OnDestroyUI() => Log.Info("Destroy Character Info UI...");

    public void EquipHelmet(string code) => sheet.ShowPiece(EquipmentType.Helmet, code);

    public void EquipGlove(string code) => sheet.ShowPiece(EquipmentType.Glove, code);

    public void EquipBreastplate(string code) => sheet.ShowPiece(EquipmentType.Breastplate, code);

    public void EquipShoes(string code) => sheet.ShowPiece(EquipmentType.Shoes, code);

    public void EquipMainHand(string code) => sheet.ShowPiece(EquipmentType.MainHandWeapon, code);

    public void EquipSupHand(string code) => sheet.ShowPiece(EquipmentType.SupHandWeapon, code);

    public void EquipOrnament(string code) => sheet.ShowPiece(EquipmentType.Ornament, code);

    public void SetWeaponDmg(int damage) => sheet.WeaponDmg.Value = $"{damage}";

    public void SetBlockAmount(int block) => sheet.Block.Value = $"{block}";

    public void SetArmorAmount(int armor) => sheet.Armor.Value = $"{armor}";

    public void SetDrawCardsAmount(int cards) => sheet.DrawCards.Value = $"{cards}";

    public void SetMemory(int skillSlots) => sheet.Memory.Value = $"{skillSlots}";

    public void SetApAmount(int points) => sheet.ApAmount.Value = $"{points}";

    public void SetHealthInfo(int health, int maxHealth)
    {
        healthFillImg.FillAmount = Fraction(health, maxHealth);
        healthText.Value = $"{health} / {maxHealth}";
    }

    public void SetPlayerExpInfo(int currentExp, int nextLevelExp)
    {
        expBarFillImg.FillAmount = Fraction(currentExp, nextLevelExp);
        levelText.Value = $"Lv:{Attr.Level}";
    }

    public void AddGift(BaseGift gift) => gifts.Take(giftRoot).LoadGift(gift, giftHintPoint);

    public void RemoveAllGift() => gifts.ReturnAll();

    private static float Fraction(int part, int whole) => whole > 0 ? (float)part / whole : 0;

    private void LoadPlayerInfo()
    {
        sheet.Load(Current.Player, Attr.BaseBlock, Attr.BaseArmor);
        UpdatePlayerHealth(null);
        UpdatePlayerExp(null);
        foreach (var gift in Current.Player.PlayerBattleInfo.allGifts)
        {
            AddGift(gift);
        }
    }

    private void UpdatePlayerHealth(EventData? _) => SetHealthInfo(Attr.Health, Attr.MaxHealth);

    private void UpdatePlayerExp(EventData? _) => SetPlayerExpInfo(Attr.CurrentExp, Attr.NextLevelExp);
}
