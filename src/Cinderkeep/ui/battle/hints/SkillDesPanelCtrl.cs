/*
 * Fills one panel from a skill code. The longer ShowDescription turns the button on, stores its
 * caption and callback, and then calls the shorter one, which loads the texts, costs and keyword
 * boxes. OnCreate finds the widgets and wires the button once; OnDisable hides the button and
 * drops the callback, so neither outlasts the showing it was meant for.
 */
namespace Cinderkeep;

/// <summary>A skill's icon, name, description, costs and keywords, with an optional button under them.</summary>
public sealed class SkillDesPanelCtrl : Component
{
    private readonly KeywordBoxes allShowingKeys = new();
    private Image skillIconImg = null!;
    private Text skillNameText = null!;
    private Text tmpContentText = null!;
    private Text mainHandCardComsumeText = null!;
    private Text supHandCardComsumeText = null!;
    private Text apCostText = null!;
    private Text specialCostText = null!;
    private Node keyRoot = null!;
    private Button functionBtn = null!;
    private Text functionBtnText = null!;
    private Action? function;

    public void ShowDescription(string skillCode, bool isOnBattle)
    {
        var skill = FactoryManager.GetSkillCard(skillCode)!;
        var player = Current.Player;
        skillIconImg.Sprite = skill.SkillCardAttr.Icon;
        skillNameText.Value = skill.CardName;
        // The battle text is worked out for the current player, while the normal one does not
        // depend on a player being passed in.
        tmpContentText.SetFramed(isOnBattle ? skill.GetOnBattleDes(player, true) : skill.CardNormalDes);
        ShowCost(mainHandCardComsumeText, CardCost(skill.MainHandCardCode, skill.MainHandCardConsumeAmount));
        ShowCost(supHandCardComsumeText, CardCost(skill.SupHandCardCode, skill.SupHandCardConsumeAmount));
        ShowCost(apCostText, $"× {ApCost(skill, player)}");
        // Zero gives an empty text, which makes ShowCost hide the entry. A negative cost means
        // that all faith is spent and is shown in words, and a cost of 2 reads "× 2".
        ShowCost(specialCostText, skill.SkillCardAttr.FaithCost switch
        {
            0 => "",
            < 0 => "COMSUMEALLFAITH".LocalizeText("Faith".LocalizeText()),
            var faith => $"× {faith}",
        });
        // Add only appends, so the previous skill's boxes must go back to the pool first.
        allShowingKeys.Clear();
        allShowingKeys.Add(skill.GetKeyDescription(), keyRoot);
    }

    public void ShowDescription(string skillCode, bool isOnBattle, string btnName, Action? callBack)
    {
        functionBtn.Node.Active = true;
        functionBtnText.Value = btnName;
        function += callBack;
        ShowDescription(skillCode, isOnBattle);
    }

    protected override void OnCreate()
    {
        tmpContentText = Child<Text>("Content");
        skillIconImg = Child<Image>("Content/Bg/Icon");
        skillNameText = Child<Text>("Content/Bg/NameText");
        mainHandCardComsumeText = Child<Text>("Content/Bg/MainHand/Amount");
        supHandCardComsumeText = Child<Text>("Content/Bg/SupHand/Amount");
        apCostText = Child<Text>("Content/Bg/ApCost/Amount");
        specialCostText = Child<Text>("Content/Bg/SpecialCost/Amount");
        keyRoot = Child("KeyRoot");
        functionBtn = Child<Button>("Content/FunctionBtn");
        functionBtnText = functionBtn.Child<Text>("Text");
        // The handler reads the callback at the moment of the click, so showing another skill
        // needs no new subscription. Without a callback the click only plays its sound.
        functionBtn.Clicked += () =>
        {
            AudioManager.Instance.PlaySound(SoundStatic.UsualButtonSound);
            function?.Invoke();
        };
    }

    /// <summary>
    /// The panel is reused, so a later description without a button must not inherit the button or
    /// callback of an earlier one.
    /// </summary>
    protected override void OnDisable()
    {
        functionBtn.Node.Active = false;
        function = null;
    }

    /// <summary>
    /// An empty code means that no card is needed from that hand, and the empty result hides the
    /// entry. Two copies read as the card's name followed by ×2; if the card is not found, only ×2
    /// is left.
    /// </summary>
    private static string CardCost(string cardCode, int amount) =>
        string.IsNullOrEmpty(cardCode) ? "" : $"{FactoryManager.GetUsualCard(cardCode)?.CardName}×{amount}";

    /// <summary>
    /// Buff_Agile brings the cost down to 0 before the player's own calculation is asked. The entry
    /// stays visible then, since "× 0" is not an empty text.
    /// </summary>
    private static int ApCost(SkillCard skill, Player player) =>
        player.HasBuff(BuffType.Buff_Agile) ? 0 : player.SkillApCost(skill);

    /// <summary>A cost that the skill does not have is hidden together with its icon.</summary>
    private static void ShowCost(Text text, string amount)
    {
        text.Value = amount;
        // Set in both directions, because a cost hidden for one skill may be needed for the next.
        // The text must have a parent node.
        text.Node.Parent!.Active = amount != "";
    }
}
