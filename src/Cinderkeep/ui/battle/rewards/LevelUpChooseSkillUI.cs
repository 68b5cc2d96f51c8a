/*
 * Runs a series of skill choices, one for each level gained. ShowPlayerLevelUpSkillChoose sets the
 * number of rounds, and FreshSkill begins each one by drawing offers into the slots. A click on a
 * slot selects it through OnChooseSkill and opens its description, whose button calls
 * OnClickConfirmBtn; this adds the skill and calls FreshSkill again. When no round is left, or
 * nothing can be offered, FreshSkill saves the game and closes the view.
 */
namespace Cinderkeep;

/// <summary>Offers three new skills for each level gained, and saves the run after the last choice.</summary>
public sealed class LevelUpChooseSkillUI : RewardView
{
    public const int MaxChooseAmount = 3;

    private Node hintText = null!;
    private Node skillRootCg = null!;
    private LevelUpSkillSlotCtrl[] allSkillSlots = [];
    private LevelUpSkillSlotCtrl? currentChooseLevelUpSkillSlot;

    /// <summary>The choices still to offer after the current one.</summary>
    private int chooseTime;

    public override void OnSpawnUI()
    {
        base.OnSpawnUI();
        hintText = Child("Bg/Hint");
        skillRootCg = Child("Bg/SkillRoot");
        allSkillSlots = [.. skillRootCg.Descendants<LevelUpSkillSlotCtrl>().Take(MaxChooseAmount)];
    }

    public override void OnDestroyUI() => Log.Info("Destory Level Up Choose Skill UI ...");

    public void ShowPlayerLevelUpSkillChoose(int levelsGained)
    {
        chooseTime = levelsGained;
        PlayEntrance(hintText, skillRootCg);
        FreshSkill();
    }

    public void OnChooseSkill(LevelUpSkillSlotCtrl slot) => currentChooseLevelUpSkillSlot = slot;

    public void OnClickConfirmBtn()
    {
        // FreshSkill clears the selection, so confirming twice cannot add the same choice again.
        if (currentChooseLevelUpSkillSlot is { } chosen)
        {
            // Added before FreshSkill, so that the next draw and the save both see the player with
            // this skill.
            Current.Player.PlayerInventory.AddSkill(chosen.CurrentSkillCode, isNew: true);
            FreshSkill();
            AudioManager.Instance.PlaySound(SoundStatic.UsualButtonSound);
        }
    }

    /// <summary>Draws distinct skills that suit the map level, reaching into later levels when those run out.</summary>
    private static List<string> DrawOffers(int amount, int levelLimit)
    {
        var offers = new List<string>();
        // If 3 are wanted and the first limit has only 2 candidates, both are taken and the next
        // limit supplies the third. Except removes those already offered, since a higher limit may
        // list them again. The result can be shorter than the amount, or empty.
        for (var limit = levelLimit; limit <= RoomManager.LevelAmount; limit++)
        {
            var candidates = Current.Player.AllStatisfiedConditionSkills(limit).Except(offers).ToList();
            while (offers.Count < amount && candidates.Count > 0)
            {
                offers.Add(Rng.Take(candidates));
            }
        }

        return offers;
    }

    public void FreshSkill()
    {
        currentChooseLevelUpSkillSlot = null;
        // The count is tested before it is lowered. For 2 levels, the calls see 2, 1 and 0: the
        // first two make an offer and the third ends the series without drawing.
        if (chooseTime-- <= 0 || !LoadMapLevelSkill(MaxChooseAmount, GameManager.Instance.CurrentMapLevel))
        {
            GameSave.SaveGame(true);
            Close();
        }
    }

    /// <returns>Whether there was any skill left to offer.</returns>
    private bool LoadMapLevelSkill(int loadAmount, int levelLimit)
    {
        var offers = DrawOffers(loadAmount, levelLimit);
        foreach (var (index, slot) in allSkillSlots.Index())
        {
            // With 2 offers the third slot is hidden. The same test keeps the index within the
            // list, and a slot hidden in one round can come back in the next.
            slot.Node.Active = index < offers.Count;
            if (slot.Node.Active)
            {
                slot.LoadSkill(offers[index], this);
            }
        }

        return offers.Count > 0;
    }
}

/// <summary>One offered skill. It is taken with the button of its description.</summary>
public sealed class LevelUpSkillSlotCtrl : Control, IClickHandler
{
    private LevelUpChooseSkillUI _levelUpChooseSkillUi = null!;
    private Image skillIcon = null!;
    private Text nameText = null!;
    private string currentSkillCode = "";

    public string CurrentSkillCode => currentSkillCode;

    public void LoadSkill(string skillCode, LevelUpChooseSkillUI owner)
    {
        (currentSkillCode, _levelUpChooseSkillUi) = (skillCode, owner);
        if (DataManager.Instance.GetSkillCardAttr(skillCode) is { } skill)
        {
            skillIcon.Sprite = skill.Icon;
            nameText.Value = skill.NameKey.LocalizeText();
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // Must be set before the button can be pressed, because confirming takes whichever slot is
        // current. A click on another slot replaces the selection.
        _levelUpChooseSkillUi.OnChooseSkill(this);
        UIManager.Show<SkillDescriptionUI>().ShowSkillDescription(currentSkillCode, false, "Choose".LocalizeText(), () =>
        {
            _levelUpChooseSkillUi.OnClickConfirmBtn();
            // Confirming either draws the next offers or closes the chooser, and in both cases
            // this description is out of date.
            UIManager.Hide<SkillDescriptionUI>();
        });
        AudioManager.Instance.PlaySound(SoundStatic.SkillDetailSound);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        skillIcon = Child<Image>("Icon");
        nameText = Child<Text>("Name");
    }
}
