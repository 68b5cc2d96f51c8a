/*
 * Shows the player's health, armor, block, AP, faith and portrait on the battle screen.
 * InitPlayerPanel finds the nodes and must run first; LoadPlayerInfo then fills them from
 * Player.PlayerAttr. Later changes arrive through the update methods, some of which are given the
 * value while others read it from the attributes. The AP and faith sprites are set from outside
 * through properties.
 */
using System.Globalization;

namespace Cinderkeep;

public sealed partial class BattleUI
{
    private const int LargestCounter = 99;
    private const float PortraitFadeTime = 0.5f;

    private UsualHealthBarCtrl _healthCtrl = null!;
    private Image playerHeadProtraitImg = null!;
    private Image playerApImg = null!;
    private Image playerFaithImg = null!;
    private Node armorBg = null!;
    private Node defencePortrait = null!;
    private Node playerSelfHighlightImg = null!;
    private Text armorAmountText = null!;
    private Text weaponDmgText = null!;
    private Text blockAmountText = null!;
    private Text playerApAmountRemain = null!;
    private Text playerFaithAmountRemain = null!;

    public Sprite? apSpriteHighlight { get; set; }

    public Sprite? apLackSprite { get; set; }

    public Sprite? faithSpriteHighlight { get; set; }

    public Sprite? faithLackSprite { get; set; }

    public Node PlayerHeadProtraitTrans => playerHeadProtraitImg.Node;

    public Node PlayerHealthTransform => _healthCtrl.Node;

    public Node ArmorTransform => armorBg;

    public Node PlayerApImgTrans => playerApImg.Node;

    public Node PlayerFaithImgTrans => playerFaithImg.Node;

    public void LoadPlayerInfo()
    {
        var attr = Player.PlayerAttr;
        SetPlayerNormalHeapPortrait();
        _healthCtrl.LoadHealth(attr.Health, attr.MaxHealth);
        UpdatePlayerArmor(attr.Armor);
        weaponDmgText.Value = attr.AtkDmg.ToString(CultureInfo.InvariantCulture);
        UpdatePlayerBlock(attr.Block);
        UpdatePlayerApAmount();
        UpdatePlayerFaith();
    }

    public void UpdatePlayerHealth(int health, int maxHealth) => _healthCtrl.UpdateHealth(health, maxHealth);

    public void UpdatePlayerArmor(int armor)
    {
        // At zero or less the whole badge is hidden, amount included, since the text is a child of
        // it.
        armorBg.Active = armor > 0;
        armorAmountText.Pop(armor.ToString(CultureInfo.InvariantCulture));
    }

    public void UpdatePlayerBlock(int blockValue) => blockAmountText.Value = blockValue.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes no value but reads the attribute, so call it after the amount has changed.
    /// </summary>
    public void UpdatePlayerApAmount() => playerApAmountRemain.Pop(Counter(Player.PlayerAttr.ApAmount));

    public void UpdatePlayerFaith() => playerFaithAmountRemain.Pop(Counter(Player.PlayerAttr.Faith));

    /// <summary>
    /// Swaps the picture only. Both sprite properties must be set beforehand, or the image is given
    /// null.
    /// </summary>
    public void SetApSprite(bool isHighlight) => playerApImg.Sprite = isHighlight ? apSpriteHighlight : apLackSprite;

    public void SetFaithSprite(bool isHighlight) => playerFaithImg.Sprite = isHighlight ? faithSpriteHighlight : faithLackSprite;

    /// <summary>
    /// The defence portrait is a child of the normal one, so fading it in or out switches the look
    /// while the normal portrait stays in place.
    /// </summary>
    public void SetPlayerDefenceHeadPortrait() => FadeDefencePortrait(1);

    public void SetPlayerNormalHeapPortrait() => FadeDefencePortrait(0);

    public void HighlightSelfCast() => playerSelfHighlightImg.Active = true;

    public void CancelHighlighSelfCast() => playerSelfHighlightImg.Active = false;

    public void LockPlayerFaithForGuideSystem() => SetFaithLocked(true);

    public void UnlockPlayerFaithForGuideSystem() => SetFaithLocked(false);

    /// <summary>
    /// The cap applies to the text alone: 120 reads × 99 while the attribute keeps its 120, and 7
    /// reads × 7. There is no lower bound.
    /// </summary>
    private static string Counter(int value) => $"× {Math.Min(value, LargestCounter)}";

    private void InitPlayerPanel(Node panel)
    {
        playerHeadProtraitImg = panel.Child<Image>("HeadPortraitBg/HeadPortrait");
        defencePortrait = playerHeadProtraitImg.Child("Defence");
        _healthCtrl = panel.Child<UsualHealthBarCtrl>("HealthBar");
        armorBg = panel.Child("HealthBar/ArmorBg");
        armorAmountText = armorBg.Child<Text>("Amount");
        weaponDmgText = panel.Child<Text>("WeaponDmg");
        blockAmountText = panel.Child<Text>("BlockAmount");
        playerApImg = panel.Child<Image>("ApRemainImg");
        playerApAmountRemain = playerApImg.Child<Text>("Amount");
        playerFaithImg = panel.Child<Image>("FaithRemainImg");
        playerFaithAmountRemain = playerFaithImg.Child<Text>("Amount");
        playerSelfHighlightImg = panel.Child("SelfHighlight");
    }

    /// <summary>
    /// Has the shape of an event handler. It ignores the data, which may be null, and reads the
    /// current health from the attributes.
    /// </summary>
    private void UpdatePlayerHealth(EventData? data) => UpdatePlayerHealth(Player.PlayerAttr.Health, Player.PlayerAttr.MaxHealth);

    private void FadeDefencePortrait(float alpha)
    {
        // Defence may be raised and dropped within the 0.5 s of a fade. The running tween is
        // killed so that two do not pull the alpha opposite ways; the new one starts from the
        // alpha reached so far.
        defencePortrait.KillTweens();
        defencePortrait.FadeTo(alpha, PortraitFadeTime);
    }

    private void SetFaithLocked(bool isLocked)
    {
        // Sets the flag in the player's attributes as well as the display. The amount is a child
        // of the image, so it vanishes and returns with it.
        Player.PlayerAttr.IsLockingFaith = isLocked;
        PlayerFaithImgTrans.Active = !isLocked;
    }
}
