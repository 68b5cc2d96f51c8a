namespace Cinderkeep.Engine;

/// <summary>What a frame drew, and how: the figures by which the tests and the profile tell what the renderer did.</summary>
internal record struct FrameCounts
{
    /// <summary>Graphics drawn as they are, on the window or in pictures being taken.</summary>
    public int GraphicsDrawn;

    /// <summary>Kept pictures shown, and pictures taken to be shown this frame only.</summary>
    public int PicturesShown;

    public int PicturesTaken;

    /// <summary>Pictures taken but not kept: drawn while rasters were missing, or with no room left for them.</summary>
    public int PicturesNotKept;

    /// <summary>Of the window, how much kept pictures with a cover in them copied, in screens.</summary>
    public double ScreensCopied;

    /// <summary>Of the window, how much kept pictures without a cover blended over what lay under them, in screens.</summary>
    public double ScreensBlended;

    /// <summary>How much of the window was drawn again over grounds, in screens.</summary>
    public double ScreensRedrawn;

    /// <summary>How much of the window was left out under kept pictures of later layers, in screens.</summary>
    public double ScreensLeftOut;

    /// <summary>Parts passed over whole under kept pictures of later layers.</summary>
    public int PartsLeftOut;

    public readonly double ScreensShown => ScreensCopied + ScreensBlended;

    /// <summary>Adds the figures to the frame profile.</summary>
    public readonly void Profile()
    {
        FrameProfile.Count("kept pictures shown", PicturesShown);
        FrameProfile.Count("kept pictures taken", PicturesTaken);
        FrameProfile.Count("kept pictures not kept", PicturesNotKept);
        FrameProfile.Count("kept pictures shown, screens", ScreensShown);
        FrameProfile.Count("  copied", ScreensCopied);
        FrameProfile.Count("  blended", ScreensBlended);
        FrameProfile.Count("drawn again over grounds, screens", ScreensRedrawn);
        FrameProfile.Count("left out under later pictures, screens", ScreensLeftOut);
        FrameProfile.Count("left out under later pictures, parts", PartsLeftOut);
    }
}
