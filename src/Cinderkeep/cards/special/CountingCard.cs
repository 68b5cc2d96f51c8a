namespace Cinderkeep;

/// <summary>A card that changes as it is used within one battle. All its copies, in both decks, share the count.</summary>
public abstract class CountingCard(UsualCardAttr attr, Aim aim, params Keyword[] keywords) : SpecialUsualCard(attr, aim, keywords)
{
    public int CardUseTimeInBattle { get; protected set; }

    public sealed override void OnRunStart() => CardUseTimeInBattle = 0;

    protected override void OnEquiped() => EventManager.RegisterEvent(EventEnum.E_OnBattleStart, OnBattleStart);

    protected override void OnReleased() => EventManager.UnregisterEvent(EventEnum.E_OnBattleStart, OnBattleStart);

    /// <summary>An effect can land after the battle's last blow; that use is not counted.</summary>
    protected void CountUse()
    {
        if (Current.Battle.IsInBattle)
        {
            CardUseTimeInBattle++;
            RefreshFaces();
        }
    }

    protected virtual void RefreshFaces() => EventManager.BroadcastEvent(EventEnum.E_CardDescriptionUpdate);

    private void OnBattleStart(EventData? data)
    {
        CardUseTimeInBattle = 0;
        RefreshFaces();
    }
}
