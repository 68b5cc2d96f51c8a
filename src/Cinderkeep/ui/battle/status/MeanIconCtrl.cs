namespace Cinderkeep;

/// <summary>An intent above a monster. Its looks are the children of "Icon", each named after its trigger.</summary>
public sealed class MeanIconCtrl : Component
{
    public MeanHandler? MeanHandler { get; private set; }

    public void SetMean(MeanHandler handler)
    {
        MeanHandler = handler;
        Write("Des_0", handler.GetSimpleDes0Str());
        Write("Des_1", handler.GetSimpleDes1Str());
        foreach (var look in Child("Icon").Children)
        {
            look.Active = look.Name == handler.GetMeanTrigger();
        }
    }

    private void Write(string path, string value)
    {
        var text = Child<Text>(path);
        text.Value = value;
        text.Node.Active = value != "";
    }
}
