namespace Cinderkeep;

/// <summary>A buff's picture with its count. The buff drives it; pressing it explains the buff.</summary>
public sealed class BuffIconCtrl : TooltipIcon
{
    public const string BuffIconPath = "Sprites/BuffIcon";

    private Text buffHintText = null!;
    private BaseBuff baseBuff = null!;

    public BuffType BuffType => baseBuff.BuffType;

    protected override string Tooltip => KeyCtrl.Heading(BuffType.Title()) + "\n" + BuffType.Description();

    public void LoadBuff(BaseBuff buff)
    {
        baseBuff = buff;
        Get<Image>().Sprite = ResourceManager.Instance.LoadSprite(BuffType.ToString(), BuffIconPath);
        buffHintText.Value = buff.GetBuffHint();
        buff.buffIconCtrl = this;
    }

    public void UpdateBuff() => buffHintText.Pop(baseBuff.GetBuffHint());

    public void BuffEffectHint() => Node.TransformHint();

    protected override void OnCreate() => buffHintText = Child<Text>("HintText");

    protected override void OnDisable() => buffHintText.Node.CompleteTweens();
}
