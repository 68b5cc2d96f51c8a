namespace Cinderkeep;

/// <summary>A keyword box: the keyword in gold, then its explanation.</summary>
public sealed class KeyCtrl : Component
{
    private Text tmpContentText = null!;

    public float HalfSizeX => Node.Size.X / 2 + 14;

    public float HalfSizeY => Node.Size.Y / 2 + 12.5f;

    /// <summary>A name as it heads a keyword box or a tooltip.</summary>
    public static string Heading(string name) => $"<color=#ffd100ff><size=32>{name}</size></color>";

    public void LoadKey(string name, string des) => tmpContentText.SetFramed($"{Heading(name)}：{des}");

    protected override void OnCreate() => tmpContentText = Get<Text>();
}
