namespace Cinderkeep;

/// <summary>A buff's picture with its count. The buff drives it; pressing it explains the buff.</summary>
public sealed class BuffIconCtrl : TooltipIcon
{
    public const string BuffIconPath = "Sprites/BuffIcon";

    private Image buffIconImg = null!;
    private Text buffHintText = null!;
    private BaseBuff baseBuff = null!;
    private Tween? buffHintTextTween;
    private Tween? buffHintIconTween;

    public BuffType BuffType => baseBuff.BuffType;

    protected override string Tooltip => KeyCtrl.Heading(BuffType.Title()) + "\n" + BuffType.Description();

    public void LoadBuff(BaseBuff buff)
    {
        // The last buff may have pulsed the icon after it was pooled.
        buffHintIconTween?.Complete();
        baseBuff = buff;
        buffIconImg.Sprite = ResourceManager.Instance.LoadSprite(BuffType.ToString(), BuffIconPath);
        buffHintText.Value = buff.GetBuffHint();
        buff.buffIconCtrl = this;
    }

    public void UpdateBuff() => buffHintTextTween = buffHintText.Pop(baseBuff.GetBuffHint());

    public void BuffEffectHint() => buffHintIconTween = Node.TransformHint();

    protected override void OnCreate()
    {
        buffIconImg = Get<Image>();
        buffHintText = Child<Text>("HintText");
    }

    protected override void OnDisable() => buffHintTextTween?.Complete();
}
