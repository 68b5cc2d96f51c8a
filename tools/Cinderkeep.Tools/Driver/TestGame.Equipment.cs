namespace Cinderkeep.Tools;

public sealed partial class TestGame
{
    /// <summary>Puts each piece into its own slot, without going through the bag.</summary>
    public void Wear(params IEnumerable<string> codes)
    {
        foreach (var piece in codes.Select(code => FactoryManager.GetEquipmentCard(code)!))
        {
            Player.PlayerEquipment.Equip(piece.EquipmentType, piece);
        }
    }

    public void GiveGift(BaseGift.GiftName name)
    {
        if (GiftManager.Instace.GetSpecificGift(name, out var gift))
        {
            Player.PlayerBattleInfo.GetGift(gift);
        }
    }
}
