/*
 * Takes its cases from the public fields of UIStatic, so a new screen name needs exactly one shot
 * that leaves its view active, or its case fails.
 */
namespace Cinderkeep.Tests;

public sealed class GalleryTests
{
    public static TheoryData<string> ViewNames => [.. typeof(UIStatic).GetFields().Select(view => (string)view.GetValue(null)!)];

    [Theory]
    [MemberData(nameof(ViewNames))]
    public void EveryScreenHasAShotOfItsNameThatShowsIt(string view)
    {
        var shot = Assert.Single(Gallery.AllShots, shot => shot.Name == view);
        using var game = shot.Stage();
        Assert.True(UIManager.Instance.GetView(view)?.Node.ActiveInHierarchy);
    }
}
