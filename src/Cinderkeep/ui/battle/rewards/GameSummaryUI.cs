/*
 * Fills a summary of the current player each time the view is shown. OnSpawnUI finds the widgets
 * once; ShowView then calls ShowPlayerSummaryInfo, which returns the pooled entries and lists both
 * decks, the attributes, the worn pieces and the skills anew. The player must therefore still hold
 * the run's final state when the view is shown. The back button leaves for the menu by way of the
 * mask, and a click on a skill entry opens its description.
 */
namespace Cinderkeep;

/// <summary>Closes a run, won or lost, with the decks, equipment and skills that the knight ended it with.</summary>
public sealed class GameSummaryUI : UIView
{
    private readonly Pool<Image> allCardTransPools = ResourceManager.PoolOf<Image>("SummaryCard");
    private readonly Pool<SummarySkillItemCtrl> allSummarySkillCtrlPools =
        ResourceManager.PoolOf<SummarySkillItemCtrl>("SummarySkillItem");

    private Node mainCardRoot = null!;
    private Node supCardRoot = null!;
    private Node skillRoot = null!;
    private Image helmetImg = null!;
    private Image ornamentImg = null!;
    private Image supHandImg = null!;
    private Image breasplateImg = null!;
    private Image mainHandImg = null!;
    private Image shoesImg = null!;
    private Image gloveImg = null!;
    private Text memoryAmountText = null!;
    private Text drawcardAmountText = null!;
    private Text apAmountText = null!;
    private Text armorAmountText = null!;
    private Text playerDmgText = null!;
    private Text playerBlockText = null!;

    public override string UILayerName => UIManager.UINormalLayer;

    public override void OnSpawnUI()
    {
        mainCardRoot = Child("Bg/CardPanel/MainCardRoot/Mask/Content");
        supCardRoot = Child("Bg/CardPanel/SupCardRoot/Mask/Content");
        // The paths of the equipment, attributes and skills below start from this panel, while the
        // deck and button paths start from the view itself.
        var panel = Child("Bg/PlayerInfoPanel");
        skillRoot = panel.Child("SkillPanel");
        helmetImg = panel.Child<Image>("Helmet/Helmet");
        ornamentImg = panel.Child<Image>("Ornament/Ornament");
        supHandImg = panel.Child<Image>("SupHand/SupHand");
        breasplateImg = panel.Child<Image>("Breastplate/Breastplate");
        mainHandImg = panel.Child<Image>("MainHand/MainHand");
        shoesImg = panel.Child<Image>("Shoes/Shoes");
        gloveImg = panel.Child<Image>("Glove/Glove");
        memoryAmountText = panel.Child<Text>("Memory/Amount");
        drawcardAmountText = panel.Child<Text>("DrawCardAmount/Amount");
        apAmountText = panel.Child<Text>("ApAmount/Amount");
        armorAmountText = panel.Child<Text>("Armor/Amount");
        // The attack and block figures sit inside the slots of the two hands, next to the weapon
        // pictures, and have no nodes of their own like the other attributes.
        playerDmgText = panel.Child<Text>("MainHand/Dmg");
        playerBlockText = panel.Child<Text>("SupHand/Block");
        OnClick("Bg/BackBtn", OnClickBackToMenuBtn);
    }

    public override void ShowView(object[] objs)
    {
        base.ShowView(objs);
        // Read at each showing and not when the view is spawned, because decks, equipment and
        // attributes change during a run.
        ShowPlayerSummaryInfo();
    }

    public void ShowPlayerSummaryInfo()
    {
        var player = Current.Player;
        // One card pool serves both decks, so it is emptied once, before either is listed.
        // Emptying it inside ListDeck would take the main hand's entries away again when the
        // second deck is listed. It also lets this method be called again without doubling the
        // entries.
        allCardTransPools.ReturnAll();
        allSummarySkillCtrlPools.ReturnAll();
        ListDeck(player.PlayerBattleInfo.AllEquipedMainHandCards, mainCardRoot);
        ListDeck(player.PlayerBattleInfo.AllEquipedSupHandCards, supCardRoot);
        ShowAttributes(player.PlayerAttr);
        ShowEquipment(player.PlayerEquipment);
        player.PlayerBattleInfo.CurrentSkillList.ForEach(code => allSummarySkillCtrlPools.Take(skillRoot).LoadSkill(code));
    }

    /// <summary>
    /// The mask receives the return to the menu as a callback, and this handler does not close the
    /// summary itself.
    /// </summary>
    private static void OnClickBackToMenuBtn() => UIManager.Show<MaskUI>().ShowMask(Game.Instance.ReturnToMenu);

    /// <summary>
    /// Makes one entry for each different card and not for each copy, in the deck's own order: a
    /// code with 3 copies becomes a single line ending in ×3.
    /// </summary>
    private void ListDeck(OrderedDictionary<string, int> deck, Node root)
    {
        foreach (var (code, copies) in deck)
        {
            // The name is null when the code has no attributes, and the line then shows just the
            // number of copies.
            var name = DataManager.Instance.GetUsualCardAttr(code)?.NameKey.LocalizeText();
            allCardTransPools.Take(root).Child<Text>("CardInfo").Value = $"{name}×{copies}";
        }
    }

    /// <summary>
    /// Writes the figures as they stand now; they do not follow later changes until the summary is
    /// filled again.
    /// </summary>
    private void ShowAttributes(PlayerAttr attr)
    {
        memoryAmountText.Value = $"{attr.MemoryAmount}";
        drawcardAmountText.Value = $"{attr.DrawCardAmount}";
        apAmountText.Value = $"{attr.BaseApAmount}";
        armorAmountText.Value = $"{attr.BaseArmor}";
        playerDmgText.Value = $"{attr.AtkDmg}";
        playerBlockText.Value = $"{attr.BaseBlock}";
    }

    /// <summary>
    /// An empty slot assigns a null picture, which also replaces one left from an earlier filling.
    /// </summary>
    private void ShowEquipment(PlayerEquipment worn)
    {
        helmetImg.Sprite = worn.Helmet?.Picture;
        ornamentImg.Sprite = worn.Ornament?.Picture;
        supHandImg.Sprite = worn.SupHandWeapon?.Picture;
        breasplateImg.Sprite = worn.Breastplate?.Picture;
        mainHandImg.Sprite = worn.MainHandWeapon?.Picture;
        shoesImg.Sprite = worn.Shoes?.Picture;
        gloveImg.Sprite = worn.Glove?.Picture;
    }
}

/// <summary>A skill of the finished run. A click describes it.</summary>
public sealed class SummarySkillItemCtrl : Control, IClickHandler
{
    private string skillCode = "";

    public void LoadSkill(string code)
    {
        skillCode = code;
        // A code without attributes leaves the icon untouched, but is still kept for the click.
        if (DataManager.Instance.GetSkillCardAttr(code) is { } skill)
        {
            Child<Image>("Icon").Sprite = skill.Icon;
        }
    }

    /// <summary>
    /// Passing false asks for the normal description and not the battle one. This overload opens it
    /// mid-screen over the backdrop, without a button.
    /// </summary>
    public void OnPointerClick(PointerEvent pointer) =>
        UIManager.Show<SkillDescriptionUI>().ShowSkillDescription(skillCode, false);
}
