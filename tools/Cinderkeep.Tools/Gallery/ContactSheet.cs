namespace Cinderkeep.Tools;

/// <summary>Covers the screen with a grid of labelled cells.</summary>
public sealed class ContactSheet
{
    private const float LabelHeight = 24;

    private readonly Node page = new("ContactSheet") { Order = 100, Size = Screen.Size, ScreenSpace = true };

    /// <summary>The cells get as large as they can for that many pictures of that width to height.</summary>
    public ContactSheet(int count, float aspect = 1)
    {
        var columns = Enumerable.Range(1, count)
            .MaxBy(across => MathF.Min(CellFor(across).X / aspect, CellFor(across).Y - LabelHeight));
        Room = CellFor(columns) - new Vector2(8, LabelHeight + 8);
        page.Add<Image>().Color = Color.Parse("#34304a");
        page.Add(new Grid { Cell = CellFor(columns), Columns = columns });

        Vector2 CellFor(int across) => Screen.Size / new Vector2(across, (count + across - 1) / across);
    }

    /// <summary>The space for a picture in each cell.</summary>
    public Vector2 Room { get; }

    /// <summary>The scale at which a picture of that size fills the room.</summary>
    public float ScaleToFit(Vector2 size) => MathF.Min(Room.X / size.X, Room.Y / size.Y);

    /// <summary>Adds a cell, and gives the node in the middle of its room.</summary>
    public Node Add(string label)
    {
        var cell = new Node(label, page);
        var caption = new Node("Label", cell) { LocalPosition = new(0, -Room.Y / 2), Size = new(Room.X, LabelHeight) }
            .Add<Text>();
        (caption.FontSize, caption.MinFontSize, caption.Wrap, caption.Value) = (16, 9, false, label);
        return new Node("Picture", cell) { LocalPosition = new(0, LabelHeight / 2), Size = Room };
    }
}
