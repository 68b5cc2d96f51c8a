namespace Cinderkeep;

/// <summary>The stock of one shop on one floor, as it is saved.</summary>
public sealed class ShopData
{
    public int currentLayer;
    public int currentLevel;
    public bool isEquipShop;
    public List<string> allItemCodes = [];

    /// <summary>The item at half price, or empty.</summary>
    public string saledItemCode = "";
}
