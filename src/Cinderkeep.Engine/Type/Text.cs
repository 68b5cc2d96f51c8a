using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>Rich text in the node's rectangle. It wraps at the node's width, if the node has one.</summary>
public sealed class Text : Graphic
{
    private const float ShrinkStep = 1;

    private static readonly Color PaperShade = new(0.8f, 0.58f, 0.8f);

    private Paragraph? paragraph;
    private List<(SKTextBlob Blob, Color? Color)>? runs;
    private Layout laidOutFor;

    public string Value
    {
        get;
        set
        {
            field = value;
            FitNode();
        }
    } = "";

    public Font Font { get; set; }

    public float FontSize { get; set; } = 28;

    /// <summary>When above 0, a text that does not fit its node shrinks as far as this size.</summary>
    public float MinFontSize { get; set; }

    public float LineSpacing { get; set; } = 1;

    public Align Align { get; set; }

    public bool Wrap { get; set; } = true;

    /// <summary>Wraps into lines of about equal length, so that no last line is left with a lone character.</summary>
    public bool Balance { get; set; }

    /// <summary>For dark text on a light ground: a white tag means the text's own colour, and other tags are deepened.</summary>
    public bool OnPaper { get; set; }

    public Fit Fit { get; set; }

    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The size of the text as it is laid out now.</summary>
    public Vector2 ContentSize => Laid.Size;

    public IEnumerable<string> Lines => Laid.Lines;

    /// <summary>The room for the text; an axis that the node fits to it, or has no size on, is unbounded.</summary>
    private Vector2 Room => new(
        Node.Size.X > 0 && (Fit & Fit.Width) == 0 ? Node.Size.X : float.MaxValue,
        Node.Size.Y > 0 && (Fit & Fit.Height) == 0 ? Node.Size.Y : float.MaxValue);

    private Paragraph Laid
    {
        get
        {
            var wanted = new Layout(Value, Font, FontSize, MinFontSize, LineSpacing, Align, Wrap, Balance, OnPaper, Room);
            if (paragraph is null || wanted != laidOutFor)
            {
                runs?.ForEach(run => run.Blob.Dispose());
                (laidOutFor, paragraph, runs) = (wanted, LayOut(Room), null);
            }

            return paragraph;
        }
    }

    protected override void OnCreate() => FitNode();

    internal override void Draw(Painter painter)
    {
        var (x, y) = Origin();
        for (var i = 0; Outline > 0 && i < runs.Count; i++)
        {
            var alpha = OutlineColor.A * Color.A * (runs[i].Color?.A ?? 1);
            painter.Canvas.DrawText(runs[i].Blob, x, y, painter.Stroke(OutlineColor.WithAlpha(alpha), Outline * 2));
        }

        foreach (var (blob, color) in runs)
        {
            painter.Canvas.DrawText(blob, x, y, painter.Solid(color?.WithAlpha(color.Value.A * Color.A) ?? Color));
            var bounds = blob.Bounds;
            bounds.Offset(x, y);
            bounds.Inflate(Outline, Outline);
            painter.Touch(bounds);
        }
    }

    internal override SKRect? Reach
    {
        get
        {
            var (x, y) = Origin();
            var reach = SKRect.Empty;
            foreach (var (blob, _) in runs)
            {
                var bounds = blob.Bounds;
                bounds.Offset(x, y);
                bounds.Inflate(Outline, Outline);
                reach = reach.IsEmpty ? bounds : SKRect.Union(reach, bounds);
            }

            return reach;
        }
    }

    /// <summary>The lines as laid out, what decided them, and what they are drawn with.</summary>
    internal override bool AddLook(ref Look look)
    {
        look.AddIdentity(Laid);
        laidOutFor.AddTo(ref look);
        look.Add(Color);
        look.Add(Node.Size);
        look.Add(Node.Pivot);
        look.Add(Outline);
        look.Add(OutlineColor);
        return true;
    }

    /// <summary>Where the laid out lines start, in the node's pixels; the lines are made ready to draw.</summary>
    [MemberNotNull(nameof(runs))]
    private (float X, float Y) Origin()
    {
        var (size, alignment, rect) = (Laid.Size, Align.Fraction(), Painter.RectOf(Node));
        runs ??= Laid.BuildRuns(alignment.X);
        return (rect.Left + (rect.Width - size.X) * alignment.X, rect.Top + (rect.Height - size.Y) * (1 - alignment.Y));
    }

    private Paragraph LayOut(Vector2 room)
    {
        var letters = RichText.Parse(Value);
        if (OnPaper)
        {
            letters = letters.ConvertAll(
                letter => letter with { Color = letter.Color == Color.White ? null : letter.Color * PaperShade });
        }

        for (var size = FontSize; ; size -= ShrinkStep)
        {
            var laid = Break(letters, size, Wrap ? room.X : float.MaxValue);
            if (MinFontSize <= 0 || size - ShrinkStep < MinFontSize || (laid.Size.X <= room.X + 1 && laid.Size.Y <= room.Y + 1))
            {
                return Balance && Wrap ? Balanced(laid, letters, size) : laid;
            }
        }
    }

    private Paragraph Break(List<Letter> letters, float size, float width) =>
        new(letters, Typeface.Of(Font), FontSize, size / FontSize, width, LineSpacing);

    private Paragraph Balanced(Paragraph laid, List<Letter> letters, float size)
    {
        while (laid.Size.X > 4 * size && Break(letters, size, laid.Size.X - 1) is var narrower && narrower.Size.Y <= laid.Size.Y)
        {
            laid = narrower;
        }

        return laid;
    }

    private void FitNode()
    {
        if (Fit != Fit.None)
        {
            Node.FitTo(Fit, ContentSize);
        }
    }

    /// <summary>Everything that decides how the text is laid out: a change to any of it lays the text out again.</summary>
    private readonly record struct Layout(
        string Value, Font Font, float FontSize, float MinFontSize, float LineSpacing, Align Align, bool Wrap, bool Balance,
        bool OnPaper, Vector2 Room)
    {
        public void AddTo(ref Look look)
        {
            look.Add(Value);
            look.Add((ulong)Font);
            look.Add(FontSize);
            look.Add(MinFontSize);
            look.Add(LineSpacing);
            look.Add((ulong)Align);
            look.Add(Wrap);
            look.Add(Balance);
            look.Add(OnPaper);
            look.Add(Room);
        }
    }
}
