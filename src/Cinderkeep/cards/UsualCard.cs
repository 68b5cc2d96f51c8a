namespace Cinderkeep;

/// <summary>A hand card: drawn from a deck, paid for with action points and then discarded.</summary>
public abstract class UsualCard(UsualCardAttr attr, Aim aim, params Keyword[] keywords) : PlayableCard(attr, aim, keywords)
{
    public UsualCardAttr usualCardAttr { get; } = attr;

    public sealed override CardType CardType => CardType.Card;

    /// <summary>The cost before the reductions of equipment.</summary>
    public virtual int ApCost => usualCardAttr.ApCost;

    public string IllustrationName => usualCardAttr.IllustrationName;

    protected sealed override string EffectConfigName => usualCardAttr.EffectConfigName;

    /// <summary>The key of what the knight says when <see cref="IsSatisfySpecialStatus"/> fails.</summary>
    protected virtual string SpecialStatusFailKey => LackOfDefenceBuffKey;

    public override string GetOnBattleDes(Player player, bool isMain) => LiveDescription(player);

    /// <summary>Plays the card and calls <paramref name="handler"/> once its effect is over.</summary>
    public void UsualCardEffect(Player player, bool isMain, Action handler) => Use(player, isMain, handler);

    /// <summary>The card's own condition for being played, besides its cost.</summary>
    public virtual bool IsSatisfySpecialStatus(Player player) => true;

    public bool IsCanCast(Player player, out int finalValue, out string failResult)
    {
        var failKey = !IsSatisfiedAp(player, out finalValue) ? LackOfApKey
            : !IsSatisfySpecialStatus(player) ? SpecialStatusFailKey
            : null;
        failResult = failKey?.LocalizeText() ?? "";
        return failKey is null;
    }

    public bool IsSatisfiedAp(Player player, out int finalValue)
    {
        player.PlayerUseCardApReduce(this, out var reduction);
        finalValue = Math.Max(ApCost - reduction, 0);
        return player.PlayerAttr.ApAmount >= finalValue;
    }

    public void HandPointUp(Vector2 pointViewRect, Action tryUseAction, Action tryCancelAction) =>
        pointupHandler.PointUp(pointViewRect, tryUseAction, tryCancelAction);

    public void EquipCard() => OnEquiped();

    public void ReleaseCard() => OnReleased();

    /// <summary>Card objects outlive a run: whatever one remembers is forgotten here when a run starts or loads.</summary>
    public virtual void OnRunStart()
    {
    }

    /// <summary>Runs when the card enters a deck that did not hold it; each deck counts by itself.</summary>
    protected virtual void OnEquiped()
    {
    }

    /// <summary>Runs when the last copy leaves a deck.</summary>
    protected virtual void OnReleased()
    {
    }

    protected override int ExtraPower(Player player)
    {
        player.PlayerUseAUsualCardPowUp(this, Current.Battle.EnemyPlayerChoose, out var extra);
        return extra;
    }
}
