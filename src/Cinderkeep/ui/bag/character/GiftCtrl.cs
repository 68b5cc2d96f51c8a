namespace Cinderkeep;

/// <summary>The icon of a blessing or damnation on the strip, which explains itself while pressed.</summary>
public sealed class GiftCtrl : Component, IPressHandler
{
    private BaseGift currentGift = null!;
    private Node hintPoint = null!;

    public void LoadGift(BaseGift gift, Node showHintAt)
    {
        (currentGift, hintPoint) = (gift, showHintAt);
        Get<Image>().Sprite = ResourceManager.Instance.LoadSprite($"{gift.giftName}", ResourceManager.GiftIconPath);
    }

    public void OnPointerDown(PointerEvent pointer) => UIManager.Show<MessageHintUI>().ShowNormalMessageHint(
        Node, $"{currentGift.Name}\n{currentGift.Description}", hintPoint.Position, currentGift.GetAllKeys(), isWorldPos: true);

    public void OnPointerUp(PointerEvent pointer) => UIManager.Hide<MessageHintUI>();
}
