namespace Cinderkeep;

/// <summary>How the 1920 × 1080 layout fits a screen. The black rates are the fractions to cover at each side.</summary>
public readonly record struct AspectFit(float CanvasScale, float WidthBlackRate, float HeightBlackRate, float CameraSizeRate)
{
    private const float Reference = 16f / 9;

    public static AspectFit For(float width, float height)
    {
        var (canvasWidth, canvasHeight) = (width * 1080 / height, height * 1920 / width);
        return (width / height) switch
        {
            > Reference => new(height / 1080, (canvasWidth - 1920) / (2 * canvasWidth), 0, 1),
            < Reference => new(width / 1920, 0, (canvasHeight - 1080) / (2 * canvasHeight), height * 16 / (width * 9)),
            _ => new(1, 0, 0, width / 1920),
        };
    }

    /// <summary>The factor on the camera's size: only a narrow screen needs more, to keep the full width in view.</summary>
    public float CameraZoomOut => HeightBlackRate > 0 ? CameraSizeRate : 1;
}
