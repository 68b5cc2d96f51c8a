namespace Cinderkeep;

/// <summary>A running list of hint lines, which goes out of sight a while after the last one.</summary>
public sealed class GameHintUI : UIView
{
    private const float ShowingTime = 5;

    private Text contentText = null!;
    private float counter;
    private bool isShowing;

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnSpawnUI()
    {
        contentText = Child<Text>("Root/Mask/Content");
        Node.Alpha = 0;
    }

    public void AddHint(string content)
    {
        (Node.Alpha, isShowing, counter) = (1, true, 0);
        contentText.Value += "\n" + content;
    }

    protected override void OnUpdate()
    {
        if (!isShowing)
        {
            return;
        }

        counter += Clock.DeltaTime;
        if (counter >= ShowingTime)
        {
            (Node.Alpha, isShowing) = (0, false);
        }
    }
}
