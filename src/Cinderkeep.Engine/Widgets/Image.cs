using SkiaSharp;

namespace Cinderkeep.Engine;

public enum FillFrom { Left, Right, Bottom, Top }

/// <summary>A sprite over the node's rectangle. A node given no size takes that of its sprite.</summary>
public class Image : Graphic
{
    private bool hadSprite;
    private bool followsSpriteSize;

    /// <summary>
    /// An image that never had a sprite is a plain rectangle, unless white; one whose sprite was removed is empty.
    /// </summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            hadSprite = true;
            FollowSpriteSize();
        }
    }

    public Material? Material { get; set; }

    /// <summary>The part of the image that shows, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public FillFrom FillFrom { get; set; }

    public bool KeepAspect { get; set; }

    /// <summary>Adds its light to what lies behind it.</summary>
    public bool Additive { get; set; }

    /// <summary>When above 0, the pointer hits only where the sprite is at least this opaque.</summary>
    public float HitAlpha { get; set; }

    protected override void OnCreate()
    {
        followsSpriteSize = Node.ExtraSize == Vector2.Zero && Node.AnchorMin == Node.AnchorMax;
        FollowSpriteSize();
    }

    /// <summary>The material to draw with now.</summary>
    protected virtual Material? CurrentMaterial => Material;

    internal override bool IsHit(Vector2 local) => base.IsHit(local)
        && (HitAlpha <= 0 || Sprite is null || Sprite.AlphaAt((local - Node.LowerLeft) / Node.Size) >= HitAlpha);

    internal override void Draw(Painter painter)
    {
        if (FillAmount <= 0 || (Sprite is null && (hadSprite || Color.WithAlpha(1) == Color.White && !Blocks)))
        {
            return;
        }

        var rect = Painter.RectOf(Node);
        if (KeepAspect && Sprite is not null)
        {
            rect = rect.AspectFit(new SKSize(Sprite.Size.X, Sprite.Size.Y));
        }

        var partial = FillAmount < 1;
        if (partial)
        {
            painter.Canvas.Save();
            painter.Canvas.ClipRect(FilledPart(rect));
        }

        if (Sprite is null)
        {
            painter.Canvas.DrawRect(rect, painter.Solid(Color));
            painter.Touch(rect);
        }
        else
        {
            // Once it has stopped growing or shrinking, it gets a raster of exactly its size.
            var scale = MathF.Round(painter.ShownScale(Sprite, rect), 4);
            painter.DrawSprite(Sprite, rect, Color, CurrentMaterial, Additive, painter.IsResized ? null : scale);
        }

        if (partial)
        {
            painter.Canvas.Restore();
        }
    }

    internal override SKRect? Reach => Painter.RectOf(Node);

    internal override bool AddLook(ref Look look)
    {
        if (Additive)
        {
            // Light added to a clear picture would not add to what lies behind it.
            return false;
        }

        look.Add(Color);
        look.Add(Node.Size);
        look.Add(Node.Pivot);
        look.Add(hadSprite);
        look.Add(Blocks);
        look.Add(FillAmount);
        look.Add((ulong)FillFrom);
        look.Add(KeepAspect);
        look.Add(Sprite?.Id ?? 0);
        if (CurrentMaterial is { } material)
        {
            look.Add(material.Saturation);
            look.Add(material.Brightness);
            look.Add(material.HighlightColor);
            look.Add(material.Highlight);
            look.Add(material.Glows);
            look.Add(material.AlphaThreshold);
        }

        return true;
    }

    private SKRect FilledPart(SKRect rect) => FillFrom switch
    {
        FillFrom.Left => rect with { Right = rect.Left + rect.Width * FillAmount },
        FillFrom.Right => rect with { Left = rect.Right - rect.Width * FillAmount },
        FillFrom.Top => rect with { Bottom = rect.Top + rect.Height * FillAmount },
        _ => rect with { Top = rect.Bottom - rect.Height * FillAmount },
    };

    private void FollowSpriteSize()
    {
        if (followsSpriteSize && Sprite is not null)
        {
            Node.Size = Sprite.Size;
        }
    }
}
