namespace Cinderkeep;

/// <summary>A blessing or a damnation: held on the map, it acts once at the start of the next battle.</summary>
public abstract class BaseGift
{
    public enum GiftType
    {
        Blessing,
        Damnation,
    }

    /// <summary>The numbers are stored in the save file; the names are those of the icons.</summary>
    public enum GiftName
    {
        EnduranceBlessing = 0,
        PowerBlessing = 1,
        AgileBlessing = 2,
        LifeBlessing = 3,
        ProtectBlessing = 4,
        BattleBlessing = 5,
        BreakDamnation = 6,
        PlagueDamnation = 7,
        FragileDamnation = 8,
        OldDamnation = 9,
        SilenceDamnation = 10,
        FreezeDamnation = 11,
    }

    public abstract GiftType giftType { get; }

    public abstract GiftName giftName { get; }

    public string Name => NameKey.LocalizeText();

    public string Description => DesKey.LocalizeText();

    protected virtual string NameKey => $"{giftName}_Name";

    protected virtual string DesKey => $"{giftName}_Des";

    protected virtual Keyword[] Keywords => [];
    protected static Player Player => Current.Player;

    public void OnBattleStart() => Effect();

    /// <summary>The keyword boxes of the tooltip, as name and explanation.</summary>
    public IReadOnlyDictionary<string, string>? GetAllKeys() => Keyword.Table(Keywords);

    protected abstract void Effect();
}
