/*
 * Shows one skill's icon and keeps its code, so that a click can open the description of whatever
 * skill was loaded last.
 */
namespace Cinderkeep;

/// <summary>A skill on the details screen; a click opens its description.</summary>
public sealed class PlayerInfoSkillIconCtrl : Component, IClickHandler
{
    private Image skillIconImg = null!;
    private string currentSkillCode = "";

    public void LoadSkill(string code)
    {
        currentSkillCode = code;
        // A code without card data leaves the icon without a picture.
        skillIconImg.Sprite = DataManager.Instance.GetSkillCardAttr(code)?.Icon;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        AudioManager.Instance.PlaySound(SoundStatic.SkillDetailSound);
        UIManager.Show<SkillDescriptionUI>().ShowSkillDescription(currentSkillCode, isOnBattle: false);
    }

    protected override void OnCreate() => skillIconImg = Child<Image>("Icon");
}
