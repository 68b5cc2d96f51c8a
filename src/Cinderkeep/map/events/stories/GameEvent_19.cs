/*
 * Trades a chosen skill for full healing, or a curse for 20 coins. The skill path runs through a
 * second screen, ChooseSkillUI, and ends the event only in OnComfirm.
 */
namespace Cinderkeep;

/// <summary>The strange statue: eats a skill and heals fully, or gives up its coins with a damnation.</summary>
public sealed class GameEvent_19() : DialogEvent(19, RepeatType.NoRepeat, Stage1_2, Stage2_1, Stage2_2)
{
    public override string GameEventPrefab => "StrangeStatueEventBlock";

    protected override string IllustrationName => "Event_19_奇怪的雕像_事件插图";

    protected override EventOption[] Options() =>
    [
        new(OptionIcon.Unknown, Option0, Current.Player.GetPlayerAllSkills().Count > 0),
        new(OptionIcon.Curse, Option1),
        Leave,
    ];

    /// <summary>Feed it a skill.</summary>
    private void Option0()
    {
        // Keeps the dialog's options from being clicked while the skill screen is up.
        Dialog.SetBtnActive(false);
        var skills = Current.Player.GetPlayerAllSkills();
        UIManager.Show<ChooseSkillUI>()
            .ShowSkillChoose("chooseskillyouwannaforget".LocalizeText(), skills, 1, isMustEqualLimit: true, OnComfirm);
    }

    private void OnComfirm(List<string> skills)
    {
        // An equipped skill is released before it leaves the bag, so that the battle setup does
        // not keep a skill the player no longer owns.
        if (Current.Player.PlayerBattleInfo.IsEquipedSkill(skills[0]))
        {
            Current.Player.PlayerBattleInfo.ReleaseSkill(skills[0]);
        }

        Bag.RemoveSkill(skills[0]);
        HealFullyAndEnd();
    }

    /// <summary>Take its coins.</summary>
    private void Option1()
    {
        Curse();
        Earn(20, then: EventOver);
    }
}
