namespace Cinderkeep;

public sealed partial class BattleUI
{
    private const int LargestCounter = 99;
    private const float PortraitFadeTime = 0.5f;

    private UsualHealthBarCtrl healthCtrl = null!;
    private Node defencePortrait = null!;
    private Node selfHighlight = null!;
    private Text armorAmountText = null!;
    private Text weaponDmgText = null!;
    private Text blockAmountText = null!;
    private Text apAmountText = null!;
    private Text faithAmountText = null!;

    public Sprite? ApSpriteHighlight { get; set; }

    public Sprite? ApLackSprite { get; set; }

    public Sprite? FaithSpriteHighlight { get; set; }

    public Sprite? FaithLackSprite { get; set; }

    public Node PlayerHeadProtraitTrans { get; private set; } = null!;

    public Node PlayerHealthTransform => healthCtrl.Node;

    public Node ArmorTransform { get; private set; } = null!;

    public Node PlayerApImgTrans { get; private set; } = null!;

    public Node PlayerFaithImgTrans { get; private set; } = null!;

    public void LoadPlayerInfo()
    {
        var attr = Player.PlayerAttr;
        SetPlayerNormalHeapPortrait();
        healthCtrl.LoadHealth(attr.Health, attr.MaxHealth);
        UpdatePlayerArmor(attr.Armor);
        weaponDmgText.Value = attr.AtkDmg.ToString();
        UpdatePlayerBlock(attr.Block);
        UpdatePlayerApAmount();
        UpdatePlayerFaith();
    }

    public void UpdatePlayerHealth(int health, int maxHealth) => healthCtrl.UpdateHealth(health, maxHealth);

    public void UpdatePlayerArmor(int armor)
    {
        ArmorTransform.Active = armor > 0;
        armorAmountText.Pop(armor.ToString());
    }

    public void UpdatePlayerBlock(int blockValue) => blockAmountText.Value = blockValue.ToString();

    public void UpdatePlayerApAmount() => apAmountText.Pop(Counter(Player.PlayerAttr.ApAmount));

    public void UpdatePlayerFaith() => faithAmountText.Pop(Counter(Player.PlayerAttr.Faith));

    public void SetApSprite(bool isHighlight) =>
        PlayerApImgTrans.Get<Image>().Sprite = isHighlight ? ApSpriteHighlight : ApLackSprite;

    public void SetFaithSprite(bool isHighlight) =>
        PlayerFaithImgTrans.Get<Image>().Sprite = isHighlight ? FaithSpriteHighlight : FaithLackSprite;

    public void SetPlayerDefenceHeadPortrait() => FadeDefencePortrait(1);

    public void SetPlayerNormalHeapPortrait() => FadeDefencePortrait(0);

    public void HighlightSelfCast() => selfHighlight.Active = true;

    public void CancelHighlighSelfCast() => selfHighlight.Active = false;

    public void LockPlayerFaithForGuideSystem() => SetFaithLocked(true);

    public void UnlockPlayerFaithForGuideSystem() => SetFaithLocked(false);

    private static string Counter(int value) => $"× {Math.Min(value, LargestCounter)}";

    private void InitPlayerPanel(Node panel)
    {
        PlayerHeadProtraitTrans = panel.Child("HeadPortraitBg/HeadPortrait");
        defencePortrait = PlayerHeadProtraitTrans.Child("Defence");
        healthCtrl = panel.Child<UsualHealthBarCtrl>("HealthBar");
        ArmorTransform = panel.Child("HealthBar/ArmorBg");
        armorAmountText = ArmorTransform.Child<Text>("Amount");
        weaponDmgText = panel.Child<Text>("WeaponDmg");
        blockAmountText = panel.Child<Text>("BlockAmount");
        PlayerApImgTrans = panel.Child("ApRemainImg");
        apAmountText = PlayerApImgTrans.Child<Text>("Amount");
        PlayerFaithImgTrans = panel.Child("FaithRemainImg");
        faithAmountText = PlayerFaithImgTrans.Child<Text>("Amount");
        selfHighlight = panel.Child("SelfHighlight");
    }

    private void UpdatePlayerHealth(EventData? data) => UpdatePlayerHealth(Player.PlayerAttr.Health, Player.PlayerAttr.MaxHealth);

    private void FadeDefencePortrait(float alpha)
    {
        defencePortrait.KillTweens();
        defencePortrait.FadeTo(alpha, PortraitFadeTime);
    }

    private void SetFaithLocked(bool isLocked)
    {
        Player.PlayerAttr.IsLockingFaith = isLocked;
        PlayerFaithImgTrans.Active = !isLocked;
    }
}
