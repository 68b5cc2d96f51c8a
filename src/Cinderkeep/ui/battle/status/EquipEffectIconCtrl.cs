namespace Cinderkeep;

/// <summary>A worn piece's picture with its battle counter, grey while its effect is off. The piece drives it.</summary>
public sealed class EquipEffectIconCtrl : TooltipIcon
{
    private ImageExtent equipIconImg = null!;
    private Text hintText = null!;
    private Func<string> getDesFunc = null!;

    protected override string Tooltip => getDesFunc();

    public void LoadEquip(EquipmentCard equip, string initContent, Func<string> func)
    {
        equipIconImg.Sprite = equip.Picture;
        hintText.Value = initContent;
        getDesFunc = func;

        // A reused icon may still be grey from the piece it showed before.
        SetEffect();
    }

    public void UpdateEquipHint(string hintContent) => hintText.Pop(hintContent);

    public void SetEffect() => equipIconImg.toggleTint = false;

    public void SetNotEffect() => equipIconImg.toggleTint = true;

    protected override void OnCreate()
    {
        equipIconImg = Get<ImageExtent>();
        hintText = Child<Text>("Hint");
    }
}
