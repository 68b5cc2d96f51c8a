namespace Cinderkeep;

/// <summary>A skill's icon, name, description, costs and keywords, with an optional button under them.</summary>
public sealed class SkillDesPanelCtrl : Component
{
    private readonly KeywordBoxes keywordBoxes = new();
    private Node frame = null!;
    private Button functionBtn = null!;
    private Action? function;

    public void ShowDescription(string skillCode, bool isOnBattle)
    {
        var skill = FactoryManager.GetSkillCard(skillCode)!;
        var player = Current.Player;
        frame.Child<Image>("Icon").Sprite = skill.Icon;
        frame.Child<Text>("NameText").Value = skill.CardName;
        Child<Text>("Content").SetFramed(isOnBattle ? skill.GetOnBattleDes(player, true) : skill.CardNormalDes);
        ShowCost("MainHand", CardCost(skill.MainHandCardCode, skill.MainHandCardConsumeAmount));
        ShowCost("SupHand", CardCost(skill.SupHandCardCode, skill.SupHandCardConsumeAmount));
        ShowCost("ApCost", $"× {ApCost(skill, player)}");
        ShowCost("SpecialCost", skill.SkillCardAttr.FaithCost switch
        {
            0 => "",
            < 0 => "COMSUMEALLFAITH".LocalizeText("Faith".LocalizeText()),
            var faith => $"× {faith}",
        });
        keywordBoxes.Clear();
        keywordBoxes.Add(skill.GetKeyDescription(), Child("KeyRoot"));
    }

    public void ShowDescription(string skillCode, bool isOnBattle, string btnName, Action? callBack)
    {
        functionBtn.Node.Active = true;
        functionBtn.Child<Text>("Text").Value = btnName;
        function = callBack;
        ShowDescription(skillCode, isOnBattle);
    }

    protected override void OnCreate()
    {
        frame = Child("Content/Bg");
        functionBtn = Child<Button>("Content/FunctionBtn");
        functionBtn.Clicked += () =>
        {
            AudioManager.Instance.PlaySound(SoundStatic.UsualButtonSound);
            function?.Invoke();
        };
    }

    protected override void OnDisable()
    {
        functionBtn.Node.Active = false;
        function = null;
    }

    private static string CardCost(string cardCode, int amount) =>
        string.IsNullOrEmpty(cardCode) ? "" : $"{FactoryManager.GetUsualCard(cardCode)?.CardName}×{amount}";

    private static int ApCost(SkillCard skill, Player player) =>
        player.HasBuff(BuffType.Buff_Agile) ? 0 : player.SkillApCost(skill);

    private void ShowCost(string path, string amount)
    {
        var cost = frame.Child(path);
        cost.Active = amount != "";
        cost.Child<Text>("Amount").Value = amount;
    }
}
