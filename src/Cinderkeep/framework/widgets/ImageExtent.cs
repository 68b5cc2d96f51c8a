namespace Cinderkeep;

/// <summary>An image that can be greyed out.</summary>
public sealed class ImageExtent : Image
{
    public bool toggleTint;

    protected override Material? CurrentMaterial => toggleTint ? ResourceManager.Instance.LoadMaterial("_TintToggle") : Material;
}
