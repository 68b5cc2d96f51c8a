namespace Cinderkeep;

/// <summary>The icon of a blessing or damnation on the strip, which explains itself while pressed.</summary>
public sealed class GiftCtrl : Component, IPressHandler
{
    private Image giftIcon = null!;
    private BaseGift currentGift = null!;
    private bool isShowingDes;

    public void LoadGift(BaseGift gift)
    {
        currentGift = gift;
        giftIcon.Sprite = ResourceManager.Instance.LoadSprite($"{gift.giftName}", ResourceManager.GiftIconPath);
    }

    public void OnPointerDown(PointerEvent pointer) => ShowDes();

    public void OnPointerUp(PointerEvent pointer) => HideDes();

    protected override void OnCreate() => giftIcon = Get<Image>();

    // An icon hidden while it is pressed never hears the release.
    protected override void OnDisable() => HideDes();

    private void ShowDes()
    {
        if (!isShowingDes && UIManager.Get<CharacterInfoUI>() is { } strip)
        {
            isShowingDes = true;
            var text = $"{currentGift.Name}\n{currentGift.Description}";
            UIManager.Show<MessageHintUI>()
                .ShowNormalMessageHint(Node, text, strip.giftHintPoint.Position, currentGift.GetAllKeys(), isWorldPos: true);
        }
    }

    private void HideDes()
    {
        if (isShowingDes)
        {
            isShowingDes = false;
            UIManager.Hide<MessageHintUI>();
        }
    }
}
