namespace Cinderkeep;

public static class UIUtilities
{
    /// <summary>Whether the pointer is over a widget that carries none of the tags.</summary>
    public static bool IsCursorOnUI(IReadOnlyCollection<string> ignoreTags, int inputID = 0) => ignoreTags is null
        ? throw new ArgumentException("ignoreTags can not be null")
        : HitTest.All(Input.PointerPosition).Exists(hit => !ignoreTags.Contains(hit.Tag));
}
