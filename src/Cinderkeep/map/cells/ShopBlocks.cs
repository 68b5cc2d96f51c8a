namespace Cinderkeep;

/// <summary>The equipment shop of a level's first floor. It stays after a visit.</summary>
public sealed class EquipShopBlock : BaseBlock
{
    public override string HandleLoadActionName => nameof(RoomUI.HandleLoad_EquipShopBlock);

    public void ActiveEquipShopBlock(Vec2Seri position, int seed) => Bind(position, seed);

    protected override void OnClick() => UIManager.Show<ShopUI>()
        .ShowShop(GameManager.Instance.CurrentMapLevel, GameManager.Instance.CurrentMapLayer, RoomSeed);
}

/// <summary>The card shop of a level's second floor. It stays after a visit.</summary>
public sealed class CardShopBlock : BaseBlock
{
    public override string HandleLoadActionName => nameof(RoomUI.HandleLoad_CardShopBlock);

    public void ActiveCardShopBlock(Vec2Seri position, int seed) => Bind(position, seed);

    protected override void OnClick() => UIManager.Show<CardShopUI>()
        .ShowShop(GameManager.Instance.CurrentMapLevel, GameManager.Instance.CurrentMapLayer, RoomSeed);
}
