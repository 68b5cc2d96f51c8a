/*
 * Ties each equipment tab to the shared code of the equipment panel. Every group binds its button,
 * and a click passes through SwitchEquipType to the show method, which hands over the group's
 * list, hide and info methods as delegates. The info method passes on a confirm method, which
 * names the slot's own equip call. A group must use the same tab field throughout, because the
 * shared code takes the type, index and counts from it.
 */
namespace Cinderkeep;

// The handlers of the seven equipment tabs. What they do is shared, and lives with the equipment panel.
public sealed partial class BagUI
{
    /// <summary>
    /// These are set by the Init methods. The handlers read them when they run, so a handler can be
    /// bound before its field is assigned.
    /// </summary>
    private EquipTypeTab helmetBtn = null!;
    private EquipTypeTab breastplateBtn = null!;
    private EquipTypeTab gloveBtn = null!;
    private EquipTypeTab shoesBtn = null!;
    private EquipTypeTab ornamentBtn = null!;
    private EquipTypeTab mainhandBtn = null!;
    private EquipTypeTab suphandBtn = null!;

    /// <summary>
    /// The name is the button's node under EquipPanel/ButtonList, so it has to match the layout and
    /// is not shown to the player.
    /// </summary>
    private void InitEquipHelmetPanel() => helmetBtn = BindEquipTab("Helmet", OnClickShowHelmetEquip);
    private void OnClickShowHelmetEquip() => SwitchEquipType(helmetBtn, ShowEquip_Helmet);
    /// <summary>
    /// Also called directly when the panel opens, which makes this the starting tab.
    /// </summary>
    private void ShowEquip_Helmet() => ShowEquipType(helmetBtn, LoadEquip_Helmet, HideEquip_Helmet, ShowHelmetInfo);
    private void LoadEquip_Helmet() => ListEquipType(helmetBtn);
    /// <summary>
    /// Kept as equipPanelHideAction while helmets are shown, and run when another tab is chosen or
    /// the panel closes.
    /// </summary>
    private void HideEquip_Helmet() => HideEquipType(helmetBtn);
    private void ShowHelmetInfo(string equipCode) => ShowPiece(helmetBtn, equipCode, ConfirmEquipCurrentShowingHelmet);
    /// <summary>
    /// Worn is read on confirming, so the piece goes to whoever is the current player at that
    /// moment.
    /// </summary>
    private void ConfirmEquipCurrentShowingHelmet() => PutOnShownPiece(Worn.EquipHelmet);

    private void InitEquipBreasplatePanel() => breastplateBtn = BindEquipTab("Breastplate", OnClickShowBreastplateEquip);
    /// <summary>
    /// Ignored while breastplates are the type last shown, so clicking the open tab does not
    /// rebuild its list.
    /// </summary>
    private void OnClickShowBreastplateEquip() => SwitchEquipType(breastplateBtn, ShowEquip_Breastplate);
    private void ShowEquip_Breastplate() =>
        ShowEquipType(breastplateBtn, LoadEquip_Breastplate, HideEquip_Breastplate, ShowingBreastplateInfo);
    private void LoadEquip_Breastplate() => ListEquipType(breastplateBtn);
    private void HideEquip_Breastplate() => HideEquipType(breastplateBtn);
    /// <summary>
    /// Reached through ShowEquipInfo, with the code of the entry that was chosen.
    /// </summary>
    private void ShowingBreastplateInfo(string equipCode) =>
        ShowPiece(breastplateBtn, equipCode, ConfirmEquipCurrentShowingBreastplate);
    /// <summary>
    /// The equip call has to match the tab's type. PutOnShownPiece finds the piece to take off by
    /// the new piece's type, so a call for another slot would return the wrong piece to the
    /// inventory.
    /// </summary>
    private void ConfirmEquipCurrentShowingBreastplate() => PutOnShownPiece(Worn.EquipBreastplate);

    private void InitEquipGlovePanel() => gloveBtn = BindEquipTab("Glove", OnClickShowGloveEquip);
    private void OnClickShowGloveEquip() => SwitchEquipType(gloveBtn, ShowEquip_Glove);
    private void ShowEquip_Glove() => ShowEquipType(gloveBtn, LoadEquip_Glove, HideEquip_Glove, ShowGloveInfo);
    /// <summary>
    /// Selects pieces by the type set on the tab, not by the method's name, so the tab's own Type
    /// decides what is listed.
    /// </summary>
    private void LoadEquip_Glove() => ListEquipType(gloveBtn);
    private void HideEquip_Glove() => HideEquipType(gloveBtn);
    private void ShowGloveInfo(string equipCode) => ShowPiece(gloveBtn, equipCode, ConfirmEquipCurrentShowingGlove);
    /// <summary>
    /// Takes no code, because ShowPiece has stored the one last looked at.
    /// </summary>
    private void ConfirmEquipCurrentShowingGlove() => PutOnShownPiece(Worn.EquipGlove);

    private void InitEquipShoesPanel() => shoesBtn = BindEquipTab("Shoes", OnClickShowShoesEquip);
    private void OnClickShowShoesEquip() => SwitchEquipType(shoesBtn, ShowEquip_Shoes);
    private void ShowEquip_Shoes() => ShowEquipType(shoesBtn, LoadEquip_Shoes, HideEquip_Shoes, ShowShoesInfo);
    private void LoadEquip_Shoes() => ListEquipType(shoesBtn);
    private void HideEquip_Shoes() => HideEquipType(shoesBtn);
    /// <summary>
    /// Looking at a piece already clears its new mark, whether or not it is then put on.
    /// </summary>
    private void ShowShoesInfo(string equipCode) => ShowPiece(shoesBtn, equipCode, ConfirmEquipCurrentShowingShoes);
    /// <summary>
    /// After the swap the shoes taken off are listed as a spare piece that is not new.
    /// </summary>
    private void ConfirmEquipCurrentShowingShoes() => PutOnShownPiece(Worn.EquipShoes);

    private void InitEquipOrnamentPanel() => ornamentBtn = BindEquipTab("Ornament", OnClickShowOrnamentEquip);
    private void OnClickShowOrnamentEquip() => SwitchEquipType(ornamentBtn, ShowEquip_Ornament);
    /// <summary>
    /// The order of the arguments matters: the second and third are both plain actions, so swapping
    /// list and hide would still compile.
    /// </summary>
    private void ShowEquip_Ornament() => ShowEquipType(ornamentBtn, LoadEquip_Ornament, HideEquip_Ornament, ShowOrnamentInfo);
    private void LoadEquip_Ornament() => ListEquipType(ornamentBtn);
    private void HideEquip_Ornament() => HideEquipType(ornamentBtn);
    private void ShowOrnamentInfo(string equipCode) => ShowPiece(ornamentBtn, equipCode, ConfirmEquipCurrentShowingOrnament);
    private void ConfirmEquipCurrentShowingOrnament() => PutOnShownPiece(Worn.EquipOrnament);

    /// <summary>
    /// This tab holds weapons. The main-hand deck of the card panel has its own fields and
    /// handlers.
    /// </summary>
    private void InitEquipMainHandPanel() => mainhandBtn = BindEquipTab("MainHand", OnClickShowMainHandEquip);
    private void OnClickShowMainHandEquip() => SwitchEquipType(mainhandBtn, ShowEquip_MainHand);
    private void ShowEquip_MainHand() => ShowEquipType(mainhandBtn, LoadEquip_MainHand, HideEquip_MainHand, ShowMainHandInfo);
    private void LoadEquip_MainHand() => ListEquipType(mainhandBtn);
    private void HideEquip_MainHand() => HideEquipType(mainhandBtn);
    private void ShowMainHandInfo(string equipCode) => ShowPiece(mainhandBtn, equipCode, ConfirmEquipCurrentShowingMainHand);
    /// <summary>
    /// The weapon slots have equip calls ending in Weapon, unlike the armour slots.
    /// </summary>
    private void ConfirmEquipCurrentShowingMainHand() => PutOnShownPiece(Worn.EquipMainHandWeapon);

    private void InitEquipSupHandPanel() => suphandBtn = BindEquipTab("SupHand", OnClickShowSupHandEquip);
    private void OnClickShowSupHandEquip() => SwitchEquipType(suphandBtn, ShowEquip_SupHand);
    private void ShowEquip_SupHand() => ShowEquipType(suphandBtn, LoadEquip_SupHand, HideEquip_SupHand, ShowSupHandInfo);
    private void LoadEquip_SupHand() => ListEquipType(suphandBtn);
    /// <summary>
    /// Recycles the entries of the whole list, which is correct only because one type is listed at
    /// a time.
    /// </summary>
    private void HideEquip_SupHand() => HideEquipType(suphandBtn);
    private void ShowSupHandInfo(string equipCode) => ShowPiece(suphandBtn, equipCode, ConfirmEquipCurrentShowingSupHand);
    /// <summary>
    /// A new type needs the same chain as this one: a field, a bound button, the show, list, hide
    /// and info methods, a confirm method, and a call in InitEquipPanel.
    /// </summary>
    private void ConfirmEquipCurrentShowingSupHand() => PutOnShownPiece(Worn.EquipSupHandWeapon);
}
