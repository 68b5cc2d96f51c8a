namespace Cinderkeep;

/// <summary>Closes a run, won or lost, with the decks, equipment and skills that the knight ended it with.</summary>
public sealed class GameSummaryUI : UIView
{
    private static readonly Dictionary<EquipmentType, string> SlotPaths = new()
    {
        [EquipmentType.Helmet] = "Helmet/Helmet",
        [EquipmentType.Ornament] = "Ornament/Ornament",
        [EquipmentType.SupHandWeapon] = "SupHand/SupHand",
        [EquipmentType.Breastplate] = "Breastplate/Breastplate",
        [EquipmentType.MainHandWeapon] = "MainHand/MainHand",
        [EquipmentType.Shoes] = "Shoes/Shoes",
        [EquipmentType.Glove] = "Glove/Glove",
    };

    private readonly Pool<Image> cardRows = ResourceManager.PoolOf<Image>("SummaryCard");
    private readonly Pool<SummarySkillItemCtrl> skillIcons = ResourceManager.PoolOf<SummarySkillItemCtrl>("SummarySkillItem");
    private Node playerPanel = null!;

    public override string UILayerName => UIManager.UINormalLayer;

    public override void OnSpawnUI()
    {
        playerPanel = Child("Bg/PlayerInfoPanel");
        OnClick("Bg/BackBtn", OnClickBackToMenuBtn);
    }

    public override void ShowView(object[] objs)
    {
        base.ShowView(objs);
        ShowPlayerSummaryInfo();
    }

    public void ShowPlayerSummaryInfo()
    {
        var player = Current.Player;
        cardRows.ReturnAll();
        skillIcons.ReturnAll();
        ListDeck(player.PlayerBattleInfo.AllEquipedMainHandCards, Child("Bg/CardPanel/MainCardRoot/Mask/Content"));
        ListDeck(player.PlayerBattleInfo.AllEquipedSupHandCards, Child("Bg/CardPanel/SupCardRoot/Mask/Content"));
        ShowAttributes(player.PlayerAttr);
        foreach (var (slot, path) in SlotPaths)
        {
            playerPanel.Child<Image>(path).Sprite = player.PlayerEquipment[slot]?.Picture;
        }

        var skillRoot = playerPanel.Child("SkillPanel");
        player.PlayerBattleInfo.CurrentSkillList.ForEach(code => skillIcons.Take(skillRoot).LoadSkill(code));
    }

    private static void OnClickBackToMenuBtn() => UIManager.Show<MaskUI>().ShowMask(Game.Instance.ReturnToMenu);

    private void ListDeck(OrderedDictionary<string, int> deck, Node root)
    {
        foreach (var (code, copies) in deck)
        {
            var name = DataManager.Instance.GetUsualCardAttr(code)?.NameKey.LocalizeText();
            cardRows.Take(root).Child<Text>("CardInfo").Value = $"{name}×{copies}";
        }
    }

    private void ShowAttributes(PlayerAttr attr)
    {
        Show("Memory/Amount", attr.MemoryAmount);
        Show("DrawCardAmount/Amount", attr.DrawCardAmount);
        Show("ApAmount/Amount", attr.BaseApAmount);
        Show("Armor/Amount", attr.BaseArmor);
        Show("MainHand/Dmg", attr.AtkDmg);
        Show("SupHand/Block", attr.BaseBlock);

        void Show(string path, int value) => playerPanel.Child<Text>(path).Value = $"{value}";
    }
}

/// <summary>A skill of the finished run. A click describes it.</summary>
public sealed class SummarySkillItemCtrl : Control, IClickHandler
{
    private string skillCode = "";

    public void LoadSkill(string code)
    {
        skillCode = code;
        if (DataManager.Instance.GetSkillCardAttr(code) is { } skill)
        {
            Child<Image>("Icon").Sprite =
                ResourceManager.Instance.LoadSprite(skill.IllustrationName, ResourceManager.SkillIconPath);
        }
    }

    public void OnPointerClick(PointerEvent pointer) =>
        UIManager.Show<SkillDescriptionUI>().ShowSkillDescription(skillCode, false);
}
