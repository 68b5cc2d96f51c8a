namespace Cinderkeep;

/// <summary>A skill on the details screen; a click opens its description.</summary>
public sealed class PlayerInfoSkillIconCtrl : Component
{
    private string currentSkillCode = "";

    public void LoadSkill(string code)
    {
        currentSkillCode = code;
        Child<Image>("Icon").Sprite = DataManager.Instance.GetSkillCardAttr(code) is { } skill
            ? ResourceManager.Instance.LoadSprite(skill.IllustrationName, ResourceManager.SkillIconPath)
            : null;
    }

    protected override void OnCreate() => Get<Button>().Clicked += ShowDescription;

    private void ShowDescription()
    {
        AudioManager.Instance.PlaySound(SoundStatic.SkillDetailSound);
        UIManager.Show<SkillDescriptionUI>().ShowSkillDescription(currentSkillCode, isOnBattle: false);
    }
}
