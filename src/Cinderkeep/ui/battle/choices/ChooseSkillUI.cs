namespace Cinderkeep;

/// <summary>Picks among skills, such as the one to forget.</summary>
public sealed class ChooseSkillUI() : ChoiceScreen<SkillChooseCtrl>("SkillChooseCtrl", "ComfirmBtn")
{
    public override void OnDestroyUI() => Log.Info("Destroy Choose Skill UI...");

    public void ShowSkillChoose(
        string title, IEnumerable<string> allSkills, int chooseAmount, bool isMustEqualLimit, Action<List<string>>? callback) =>
        Offer(title, allSkills, chooseAmount, isMustEqualLimit, callback);
}

public sealed class SkillChooseCtrl() : ChoiceEntry("Highlight")
{
    protected override void ShowContent()
    {
        var skill = FactoryManager.GetSkillCard(Code)!;
        Child<Text>("Name").Value = skill.CardName;
        Child<Image>("Icon").Sprite = skill.Icon;
    }

    protected override void Describe(string btnName, Action choose) =>
        UIManager.Show<SkillDescriptionUI>().ShowSkillDescription(Code, isOnBattle: false, btnName, () =>
        {
            UIManager.Hide<SkillDescriptionUI>();
            choose();
        });
}
