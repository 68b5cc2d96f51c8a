/*
 * Fills the screen shown after a won battle through separate setters and animates the experience
 * bar in a routine. OnSpawnUI must run before the setters, because it finds the nodes they write
 * to. The confirm button runs the stored action, resumes the main music that ShowView paused and
 * closes the screen. The two item controls remember the code they were last given, so that a click
 * can open a detail screen for it.
 */
namespace Cinderkeep;

/// <summary>Shows what a won battle brought. The spoils have been handed out by the time it is filled.</summary>
public sealed class SpoilsUI : UIView
{
    /// <summary>Seconds that the experience bar takes for its whole length.</summary>
    private const float FullLevelImgMoveTime = 1.2f;
    private const float BadgePopTime = 0.4f;

    private Node nothingImg = null!;
    private Node itemHelp = null!;
    private Text moneyAmountText = null!;
    private Text expAmountText = null!;
    private Image expImg = null!;
    private Node levelUpImg = null!;
    private SpoilCardItemCtrl spoilCardItem = null!;
    private SpoilEquipItemCtrl spoilEquipItem = null!;

    public override string UILayerName => UIManager.UINormalLayer;

    /// <summary>What follows the confirmation, if anything. It is forgotten when the screen hides.</summary>
    public Action? comfirmAction { get; set; }

    public override void OnSpawnUI()
    {
        OnClick("Bg/ComfirmBtn", OnClickComfirmBtn);
        nothingImg = Child("Bg/NothingImg");
        itemHelp = Child("Bg/Help");
        moneyAmountText = Child<Text>("Bg/MoneyEarn/Description");
        expAmountText = Child<Text>("Bg/ExpEarn/Description");
        expImg = Child<Image>("Bg/ExpEarn/ExpBg/ExpImg");
        levelUpImg = Child("Bg/ExpEarn/LevelUpImg");
        spoilCardItem = Child<SpoilCardItemCtrl>("Bg/ItemRoot/SpoilCardItem");
        spoilEquipItem = Child<SpoilEquipItemCtrl>("Bg/ItemRoot/SpoilEquipItem");
    }

    public override void ShowView(object[] objs)
    {
        base.ShowView(objs);
        AudioManager.Instance.PauseMainBGM();
        AudioManager.Instance.PlaySound(SoundStatic.SpoilPanelShowSoundName);
    }

    public override void HideView()
    {
        base.HideView();
        // Without this, a later showing that sets no action would still run the one left from
        // before.
        comfirmAction = null;
    }

    public override void OnDestroyUI() => Log.Info("Destory Spoils UI ...");

    public void SetSpoilEquipItem(string? equipCode)
    {
        // A null or empty code hides the slot and skips the load, so LoadEquip gets only codes
        // with content.
        spoilEquipItem.Node.Active = !equipCode.IsNullOrEmpty();
        if (!equipCode.IsNullOrEmpty())
        {
            spoilEquipItem.LoadEquip(equipCode);
        }
    }

    public void SetSpoilCardItem(string? cardCode, int amount)
    {
        spoilCardItem.Node.Active = !cardCode.IsNullOrEmpty();
        if (!cardCode.IsNullOrEmpty())
        {
            spoilCardItem.LoadCard(cardCode, amount);
        }
    }

    public void SetMoneyText(int baseAmount, int extraAmount) => moneyAmountText.Value = GainText(baseAmount, extraAmount);

    /// <summary>Runs the bar from one fill to another, through a full bar for each level gained.</summary>
    public void SetExpGain(float preRate, float currentRate, int levelUpAmount, int baseExp, int extraExp)
    {
        // A second call may come while the bar still runs. The routine has to stop first, or it
        // would start further fills; the tween it began is separate and has to be killed as well.
        StopAllRoutines();
        expImg.KillTweens();
        levelUpImg.Active = false;
        expAmountText.Value = GainText(baseExp, extraExp);
        StartRoutine(ExpGain_IE(preRate, currentRate, levelUpAmount));
    }

    /// <summary>
    /// The notice and the help are opposites, so one call sets both and exactly one of them is
    /// active.
    /// </summary>
    public void SetNothingActive(bool isActive) => (nothingImg.Active, itemHelp.Active) = (isActive, !isActive);

    public void SetComfirmAction(Action? action) => comfirmAction = action;

    /// <summary>
    /// A base of 50 with an extra of 10 gives +60(50+10). An extra of zero or less is left out
    /// altogether and gives +50.
    /// </summary>
    private static string GainText(int baseAmount, int extra) =>
        extra > 0 ? $"+{baseAmount + extra}({baseAmount}+{extra})" : $"+{baseAmount}";

    /// <summary>
    /// From 0.5 to 0.25 with two levels gained, the bar fills 0.5 to 1 in 0.6 s, then 0 to 1 in 1.2
    /// s, then 0 to 0.25 in 0.3 s. With no level gained the loop is skipped and the bar goes
    /// straight from preRate to currentRate.
    /// </summary>
    private IEnumerable<Wait> ExpGain_IE(float preRate, float currentRate, int levelUpAmount)
    {
        var from = preRate;
        for (var level = 0; level < levelUpAmount; level++)
        {
            var filling = MoveBar(from, 1);
            // The next fill must not start earlier, since both would drive the same fill amount.
            yield return Wait.Until(() => !filling.IsPlaying);
            levelUpImg.Active = true;
            // The scale starts again from zero at each level, so the badge pops once for every
            // level gained.
            levelUpImg.SetScale(0);
            levelUpImg.ScaleTo(1, BadgePopTime).SetEase(Ease.OutBack);
            from = 0;
        }

        MoveBar(from, currentRate).SetEase(Ease.OutQuint);
    }

    /// <summary>
    /// The time grows with the distance, so a short fill takes its share of the full 1.2 s. The
    /// target must not lie below the start, or the time would be negative.
    /// </summary>
    private Tween MoveBar(float from, float to)
    {
        expImg.FillAmount = from;
        return expImg.FillTo(to, (to - from) * FullLevelImgMoveTime);
    }

    private void OnClickComfirmBtn()
    {
        AudioManager.Instance.PlaySound(SoundStatic.GainCoinSoundName);
        AudioManager.Instance.PlaySound(SoundStatic.ClickForUsualSoundName);
        // HideView clears the action, so it has to be invoked before the screen is closed.
        comfirmAction?.Invoke();
        AudioManager.Instance.RecoveryToMainBGM();
        Close();
    }
}

/// <summary>The special card among the spoils. A click enlarges it.</summary>
public sealed class SpoilCardItemCtrl : Control, IClickHandler
{
    private UsualNoDesCardInfo cardInfo = null!;
    private Text amountText = null!;

    public string CurrentCardCode { get; private set; } = "";

    public void LoadCard(string cardCode, int amount)
    {
        CurrentCardCode = cardCode;
        cardInfo.LoadCard(cardCode);
        // A single copy carries no number, while three copies show ×3.
        amountText.Value = amount == 1 ? "" : $"×{amount}";
    }

    public void OnPointerClick(PointerEvent pointer) => UIManager.Show<BagCardDesUI>().ShowBigCard(CurrentCardCode);

    protected override void OnCreate()
    {
        base.OnCreate();
        cardInfo = Child<UsualNoDesCardInfo>("UsualNoDesCard");
        amountText = Child<Text>("Amount");
    }
}

/// <summary>The piece of equipment among the spoils, labelled with its slot. A click compares it with the one worn.</summary>
public sealed class SpoilEquipItemCtrl : Control, IClickHandler
{
    private Image iconImg = null!;
    private Text nameText = null!;

    public string CurrentEquipCode { get; private set; } = "";

    public void LoadEquip(string equipCode)
    {
        CurrentEquipCode = equipCode;
        if (DataManager.Instance.GetEquipmentCardAttr(equipCode) is { } piece)
        {
            iconImg.Sprite = piece.Picture;
            nameText.Value = piece.EquipmentType.ToString().LocalizeText();
        }
    }

    public void OnPointerClick(PointerEvent pointer) =>
        UIManager.Show<EquipDesUI>().LoadContrastEquipment(CurrentEquipCode, "", null, true);

    protected override void OnCreate()
    {
        base.OnCreate();
        iconImg = Child<Image>("Icon");
        nameText = Child<Text>("Name");
    }
}
