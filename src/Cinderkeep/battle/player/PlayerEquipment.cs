/*
 * Holds the worn pieces by slot and applies or withdraws their effects on the player. The Equip
 * overload that takes a card does the real work: it releases the old piece, puts on the new one,
 * updates the suit handler and shows the result on the character strip. The named methods and the
 * overload that takes a code lead to it. ClearPlayerEquip bypasses all this and only forgets the
 * pieces, so neither their effects nor their set counts are withdrawn.
 */
namespace Cinderkeep;

/// <summary>The seven worn pieces, with the count of each set kept in step.</summary>
public sealed class PlayerEquipment
{
    private readonly Player player;
    private readonly SuitHandler suitHandler;
    private readonly Dictionary<EquipmentType, EquipmentCard> worn = [];

    public PlayerEquipment(Player player)
    {
        this.player = player;
        // The handler receives this object while it is still being built. The slots can already be
        // read, as field initialisers run before the constructor body, but the suitHandler field
        // is not set yet.
        suitHandler = new SuitHandler(player, this);
    }

    public SuitHandler SuitHandler => suitHandler;

    public EquipmentCard? Helmet => this[EquipmentType.Helmet];

    public EquipmentCard? Glove => this[EquipmentType.Glove];

    public EquipmentCard? Breastplate => this[EquipmentType.Breastplate];

    public EquipmentCard? Shoes => this[EquipmentType.Shoes];

    public EquipmentCard? MainHandWeapon => this[EquipmentType.MainHandWeapon];

    public EquipmentCard? SupHandWeapon => this[EquipmentType.SupHandWeapon];

    public EquipmentCard? Ornament => this[EquipmentType.Ornament];

    /// <summary>The piece in a slot. Slots are empty only until the run has been set up, as in the tutorial.</summary>
    public EquipmentCard? this[EquipmentType slot] => worn.GetValueOrDefault(slot);

    public void EquipHelmet(EquipmentCard card) => Equip(EquipmentType.Helmet, card);

    public void EquipGlove(EquipmentCard card) => Equip(EquipmentType.Glove, card);

    public void EquipBreastplate(EquipmentCard card) => Equip(EquipmentType.Breastplate, card);

    public void EquipShoes(EquipmentCard card) => Equip(EquipmentType.Shoes, card);

    public void EquipMainHandWeapon(EquipmentCard card) => Equip(EquipmentType.MainHandWeapon, card);

    public void EquipSupHandWeapon(EquipmentCard card) => Equip(EquipmentType.SupHandWeapon, card);

    public void EquipOrnament(EquipmentCard card) => Equip(EquipmentType.Ornament, card);

    /// <summary>Puts a piece on. Putting the old one into the bag is up to the caller.</summary>
    public void Equip(EquipmentType slot, EquipmentCard card)
    {
        // The old piece and its set count go before the new ones come, so the two never count
        // together. Until the slot is overwritten below, the indexer and IsPlayerEquiped still
        // report the old piece, also during Release and RemoveSuit.
        if (this[slot] is { } old)
        {
            old.Release(player);
            RemoveSuit(old.SuitType, old.CardCode);
        }

        card.Equip(player);
        worn[slot] = card;
        AddSuit(card.SuitType, card.CardCode);
        ShowOnStrip(slot, card.CardCode);
    }

    /// <summary>Puts on the piece of that code; an unknown code leaves the slot as it is.</summary>
    public void Equip(EquipmentType slot, string code)
    {
        if (FactoryManager.GetEquipmentCard(code) is { } card)
        {
            Equip(slot, card);
        }
    }

    public void ResetPlayerEquip()
    {
        var start = Game.Instance;
        // Each slot goes through Equip, so a piece that is still worn is released when its
        // replacement goes on.
        Equip(EquipmentType.Helmet, start.helmet);
        Equip(EquipmentType.Glove, start.glove);
        Equip(EquipmentType.Breastplate, start.breasplate);
        Equip(EquipmentType.Shoes, start.shoes);
        Equip(EquipmentType.MainHandWeapon, start.mainhand);
        Equip(EquipmentType.SupHandWeapon, start.suohand);
        Equip(EquipmentType.Ornament, start.ornament);
    }

    /// <summary>Empties the slots without taking the pieces off.</summary>
    public void ClearPlayerEquip() => worn.Clear();

    public bool IsPlayerEquiped(string code) => worn.Values.Any(piece => piece.CardCode == code);

    /// <summary>
    /// Equip pairs each call with a later RemoveSuit of the same type and code; a call from
    /// elsewhere needs its own counterpart.
    /// </summary>
    public void AddSuit(SuitType suitType, string code) => suitHandler.AddSuit(suitType, code);

    public void RemoveSuit(SuitType suitType, string code) => suitHandler.RemoveSuit(suitType, code);

    private static void ShowOnStrip(EquipmentType slot, string code)
    {
        // Without the strip there is nothing to draw; the piece is already on by now.
        if (UIManager.Get<CharacterInfoUI>() is not { } strip)
        {
            return;
        }

        // The last arm takes Ornament and any value not named above, so a new slot type needs its
        // own arm or it would appear as the ornament.
        Action<string> show = slot switch
        {
            EquipmentType.Helmet => strip.EquipHelmet,
            EquipmentType.Glove => strip.EquipGlove,
            EquipmentType.Breastplate => strip.EquipBreastplate,
            EquipmentType.Shoes => strip.EquipShoes,
            EquipmentType.MainHandWeapon => strip.EquipMainHand,
            EquipmentType.SupHandWeapon => strip.EquipSupHand,
            _ => strip.EquipOrnament,
        };
        show(code);
    }
}
