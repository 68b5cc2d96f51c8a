namespace Cinderkeep;

/// <summary>Offers three new skills for each level gained, and saves the run after the last choice.</summary>
public sealed class LevelUpChooseSkillUI : RewardView
{
    public const int MaxChooseAmount = 3;

    private LevelUpSkillSlotCtrl[] allSkillSlots = [];
    private LevelUpSkillSlotCtrl? currentChooseLevelUpSkillSlot;

    /// <summary>The choices still to offer after the current one.</summary>
    private int chooseTime;

    public override void OnSpawnUI() =>
        allSkillSlots = [.. Child("Bg/SkillRoot").Descendants<LevelUpSkillSlotCtrl>().Take(MaxChooseAmount)];

    public override void OnDestroyUI() => Log.Info("Destory Level Up Choose Skill UI ...");

    public void ShowPlayerLevelUpSkillChoose(int levelsGained)
    {
        chooseTime = levelsGained;
        PlayEntrance(Child("Bg/Hint"), Child("Bg/SkillRoot"));
        FreshSkill();
    }

    public void OnChooseSkill(LevelUpSkillSlotCtrl slot) => currentChooseLevelUpSkillSlot = slot;

    public void OnClickConfirmBtn()
    {
        if (currentChooseLevelUpSkillSlot is { } chosen)
        {
            Current.Player.PlayerInventory.AddSkill(chosen.CurrentSkillCode, isNew: true);
            FreshSkill();
            AudioManager.Instance.PlaySound(SoundStatic.UsualButtonSound);
        }
    }

    /// <summary>Draws distinct skills that suit the map level, reaching into later levels when those run out.</summary>
    private static List<string> DrawOffers(int amount, int levelLimit)
    {
        var offers = new List<string>();
        for (var limit = levelLimit; limit <= RoomManager.LevelAmount; limit++)
        {
            var candidates = Current.Player.AllStatisfiedConditionSkills(limit).Except(offers).ToList();
            while (offers.Count < amount && candidates.Count > 0)
            {
                offers.Add(Rng.Pick(candidates));
                candidates.Remove(offers[^1]);
            }
        }

        return offers;
    }

    private void FreshSkill()
    {
        currentChooseLevelUpSkillSlot = null;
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
    private LevelUpChooseSkillUI screen = null!;

    public string CurrentSkillCode { get; private set; } = "";

    public void LoadSkill(string skillCode, LevelUpChooseSkillUI owner)
    {
        (CurrentSkillCode, screen) = (skillCode, owner);
        if (DataManager.Instance.GetSkillCardAttr(skillCode) is { } skill)
        {
            Child<Image>("Icon").Sprite =
                ResourceManager.Instance.LoadSprite(skill.IllustrationName, ResourceManager.SkillIconPath);
            Child<Text>("Name").Value = skill.NameKey.LocalizeText();
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        screen.OnChooseSkill(this);
        UIManager.Show<SkillDescriptionUI>().ShowSkillDescription(CurrentSkillCode, false, "Choose".LocalizeText(), () =>
        {
            UIManager.Hide<SkillDescriptionUI>();
            screen.OnClickConfirmBtn();
        });
        AudioManager.Instance.PlaySound(SoundStatic.SkillDetailSound);
    }
}
