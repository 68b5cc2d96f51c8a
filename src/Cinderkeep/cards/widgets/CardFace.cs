namespace Cinderkeep;

/// <summary>A hand card shown outside the hands. It takes no input, and its cost knows nothing of equipment.</summary>
public abstract class CardFace : Component
{
    private Text nameText = null!;
    private Text apCostText = null!;

    protected ImageExtent CardImg { get; private set; } = null!;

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
        apCostText.Value = card.ApCost.ToString();
        CardImg.Sprite = card.Picture;
    }

    protected override void OnCreate()
    {
        nameText = Child<Text>("Name");
        apCostText = Child<Text>("ApCost");
        CardImg = Get<ImageExtent>();
    }
}

/// <summary>A card face with picture, name and cost.</summary>
public sealed class UsualNoDesCardInfo : CardFace
{
    public void SetCardUnusable() => CardImg.toggleTint = true;

    public void SetCardUsable() => CardImg.toggleTint = false;

    public void FreshCard()
    {
        Node.Active = false;
        Node.Active = true;
    }
}

/// <summary>A card face that also has the card's out-of-battle description.</summary>
public sealed class UsualWithDesCardInfo : CardFace
{
    public void SetImageColorTint(bool isTrue) => CardImg.toggleTint = isTrue;

    protected override void Show(UsualCard card)
    {
        base.Show(card);
        Child<Text>("Description").Value = card.CardNormalDes;
    }
}
