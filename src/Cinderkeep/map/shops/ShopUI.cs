namespace Cinderkeep;

/// <summary>The equipment shop.</summary>
public sealed class ShopUI : UIView
{
    public override string UILayerName => UIManager.UINormalLayer;

    public void ShowShop(int mapLevel, int mapLayer, int roomSeed) => Close();

    /// <summary>The stock, if the screen holds that of the current floor.</summary>
    public ShopData? GetShopData() => null;
}
