/*
 * Offers skills through the shared choice screen. A click on an entry opens the skill's
 * description, and the button there sends the entry to Pick, so the first click alone picks
 * nothing.
 */
namespace Cinderkeep;

/// <summary>Picks among skills, such as the one to forget.</summary>
public sealed class ChooseSkillUI() : ChoiceScreen<SkillChooseCtrl>("SkillChooseCtrl", "ComfirmBtn")
{
    public override void OnDestroyUI() => Log.Info("Destroy Choose Skill UI...");

    public void ShowSkillChoose(
        string title, IEnumerable<string> allSkills, int chooseAmount, bool isMustEqualLimit, Action<List<string>>? callback) =>
        Offer(title, allSkills, chooseAmount, isMustEqualLimit, callback);

    public void OnChooseSkill(SkillChooseCtrl skill) => Pick(skill);

    protected override void Load(SkillChooseCtrl entry, string code) => entry.LoadSkill(code);
}

public sealed class SkillChooseCtrl() : ChoiceEntry("Highlight")
{
    public void LoadSkill(string code)
    {
        // The code must name a known skill, as the result is used without a null check.
        var skill = FactoryManager.GetSkillCard(code)!;
        Code = code;
        Child<Text>("Name").Value = skill.CardName;
        Child<Image>("Icon").Sprite = skill.SkillCardAttr.Icon;
        SetHighlightActive(false);
    }

    public override void OnPointerClick(PointerEvent pointer) =>
        UIManager.Show<SkillDescriptionUI>().ShowSkillDescription(Code, isOnBattle: false, ChooseCaption, () =>
        {
            UIManager.Hide<SkillDescriptionUI>();
            // Looked up at the moment of the press, so a screen that has gone by then simply gets
            // no pick.
            UIManager.Get<ChooseSkillUI>()?.OnChooseSkill(this);
        });
}
