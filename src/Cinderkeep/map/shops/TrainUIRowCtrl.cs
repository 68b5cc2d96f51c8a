namespace Cinderkeep;

/// <summary>A row of the training screen, framed while it is the pick.</summary>
public abstract class TrainUIRowCtrl : Control, IClickHandler
{
    protected Text nameText { get; private set; } = null!;

    public abstract void OnPointerClick(PointerEvent pointer);

    public void ShowPicked(bool isPicked) => Child("Highlight").Active = isPicked;

    protected override void OnCreate()
    {
        base.OnCreate();
        nameText = Child<Text>("Name");
    }

    protected override void OnEnable() => ShowPicked(false);
}

/// <summary>A base card of which the player may still get a copy.</summary>
public sealed class TrainUICardCtrl : TrainUIRowCtrl
{
    public string CurrentCardCode { get; private set; } = "";

    private Text amountText => Child<Text>("Amount");

    public void LoadCard(string cardCode, int currentAmount, int maxAmount)
    {
        nameText.Value = CurrentCardCode = cardCode;
        amountText.Value = $"{currentAmount} / {maxAmount}";
    }

    public override void OnPointerClick(PointerEvent pointer) => UIManager.Get<TrainUI>()?.ChooseTrainCard(this);
}

/// <summary>A skill that can be learnt.</summary>
public sealed class TrainUISkillSlotCtrl : TrainUIRowCtrl
{
    public string CurrentSkillCode { get; private set; } = "";

    public void LoadSkill(string skillCode) => nameText.Value = CurrentSkillCode = skillCode;

    public override void OnPointerClick(PointerEvent pointer) => UIManager.Get<TrainUI>()?.ChooseTrainSkillSlot(this);
}
