namespace Cinderkeep.Engine;

/// <summary>How an image is recoloured. Loaded ones are shared: copy one with <c>with { }</c> before changing it.</summary>
public sealed record Material
{
    public float Saturation { get; set; } = 1;

    public float Brightness { get; set; } = 1;

    public Color HighlightColor { get; set; } = Color.White;

    /// <summary>How far the picture is blended to <see cref="HighlightColor"/>.</summary>
    public float HighlightLerpValue { get; set; }

    /// <summary>Whether the highlight lights the picture up, so that it stays readable, instead of covering it.</summary>
    public bool Glows { get; set; }

    /// <summary>When above 0, the highlight swells and fades with this period in seconds.</summary>
    public float PulsePeriod { get; set; }

    /// <summary>The picture burns away in patches as this falls from 1 to 0.</summary>
    public float AlphaThreshold { get; set; } = 1;

    internal float Highlight =>
        HighlightLerpValue * (PulsePeriod > 0 ? (float)(1 + Math.Sin(Clock.Time * Math.Tau / PulsePeriod)) / 2 : 1);

    public static Material? Load(string name) =>
        AssetStore.Load("Materials", name + ".xml", file => XmlBinder.Bind(new Material(), AssetStore.ReadXml(file)));
}
