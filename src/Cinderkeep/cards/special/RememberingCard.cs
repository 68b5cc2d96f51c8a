namespace Cinderkeep;

/// <summary>A card that remembers something for the length of a battle. All its copies, in both decks, share it.</summary>
public abstract class RememberingCard(UsualCardAttr attr, Aim aim, params Keyword[] keywords)
    : SpecialUsualCard(attr, aim, keywords)
{
    public sealed override void OnRunStart() => Forget();

    protected override void OnEquiped() => EventManager.RegisterEvent(EventEnum.E_OnBattleStart, OnBattleStart);

    protected override void OnReleased() => EventManager.UnregisterEvent(EventEnum.E_OnBattleStart, OnBattleStart);

    protected abstract void Forget();

    protected virtual void RefreshFaces() => EventManager.BroadcastEvent(EventEnum.E_CardDescriptionUpdate);

    // The first cards are already dealt by now, and show what the last battle left.
    private void OnBattleStart(EventData? data)
    {
        Forget();
        RefreshFaces();
    }
}
