using System.Globalization;

namespace Cinderkeep;

/// <summary>A hand card shown outside the hands. It takes no input, and its cost knows nothing of equipment.</summary>
public abstract class CardFace : Component
{
    private const string AssetPath = ResourceManager.CardImagePath;

    private Text nameText = null!;
    private Text apCostText = null!;

    protected ImageExtent cardImg { get; private set; } = null!;

    public void LoadCard(string cardCode)
    {
        if (FactoryManager.GetUsualCard(cardCode) is { } card)
        {
            Show(card);
        }
    }

    protected virtual void Show(UsualCard card)
    {
        nameText.Value = card.CardName;
        apCostText.Value = card.ApCost.ToString(CultureInfo.InvariantCulture);
        cardImg.Sprite = ResourceManager.Instance.LoadSprite(card.IllustrationName, AssetPath);
    }

    protected override void OnCreate()
    {
        nameText = Child<Text>("Name");
        apCostText = Child<Text>("ApCost");
        cardImg = Get<ImageExtent>();
    }
}

/// <summary>A card face with picture, name and cost.</summary>
public sealed class UsualNoDesCardInfo : CardFace
{
    public void SetCardUnusable() => cardImg.toggleTint = true;

    public void SetCardUsable() => cardImg.toggleTint = false;

    public void FreshCard()
    {
        Node.Active = false;
        Node.Active = true;
    }
}

/// <summary>A card face that also has the card's out-of-battle description.</summary>
public sealed class UsualWithDesCardInfo : CardFace
{
    private Text desText = null!;

    public void SetImageColorTint(bool isTrue) => cardImg.toggleTint = isTrue;

    protected override void Show(UsualCard card)
    {
        base.Show(card);
        desText.Value = card.CardNormalDes;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        desText = Child<Text>("Description");
    }
}
