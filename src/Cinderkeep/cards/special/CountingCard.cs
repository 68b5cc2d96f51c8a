namespace Cinderkeep;

/// <summary>A card that changes with each use within one battle.</summary>
public abstract class CountingCard(UsualCardAttr attr, Aim aim, params Keyword[] keywords) : RememberingCard(attr, aim, keywords)
{
    public int CardUseTimeInBattle { get; private set; }

    protected sealed override void Forget() => CardUseTimeInBattle = 0;

    /// <summary>An effect can land after the battle's last blow; that use is not counted.</summary>
    protected void CountUse()
    {
        if (Current.Battle.IsInBattle)
        {
            CardUseTimeInBattle++;
            RefreshFaces();
        }
    }
}
