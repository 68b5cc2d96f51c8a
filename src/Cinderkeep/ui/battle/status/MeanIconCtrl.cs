/*
 * Shows one intent as a picture with up to two short texts, all asked of the handler in SetMean. A
 * later call redraws everything from the new handler.
 */
namespace Cinderkeep;

/// <summary>An intent above a monster. Its looks are the children of "Icon", each named after its trigger.</summary>
public sealed class MeanIconCtrl : Component
{
    private Text meanDes0Text = null!;
    private Text meanDes1Text = null!;
    private Node m_Animator = null!;

    public MeanHandler? meanHandler { get; private set; }

    public void SetMean(MeanHandler handler)
    {
        meanHandler = handler;
        Write(meanDes0Text, handler.GetSimpleDes0Str());
        Write(meanDes1Text, handler.GetSimpleDes1Str());
        foreach (var look in m_Animator.Children)
        {
            // Also switches the previous look off; a trigger that matches no child leaves no
            // picture.
            look.Active = look.Name == handler.GetMeanTrigger();
        }
    }

    protected override void OnCreate()
    {
        meanDes0Text = Child<Text>("Des_0");
        meanDes1Text = Child<Text>("Des_1");
        m_Animator = Child("Icon");
    }

    private static void Write(Text text, string value)
    {
        text.Value = value;
        // An empty text hides its whole node.
        text.Node.Active = value != "";
    }
}
