namespace Cinderkeep;

/// <summary>The bag, which takes the map screen's place while it is open.</summary>
public sealed class BagUI : UIView
{
    public override string UILayerName => UIManager.UINormalLayer;

    public override void ShowView(object[] objs)
    {
        Close();
        UIManager.Show<RoomUI>();
    }
}
