namespace Cinderkeep;

/// <summary>Shows the picture of each worn piece whose effect has just triggered, one after the other.</summary>
public sealed class PlayerEquipEffectHintUI : UIView
{
    private readonly Queue<string> equipShowQueue = [];
    private Image picture = null!;
    private Routine? showing;

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnSpawnUI() => picture = Child<Image>("EquipEffectHint");

    public override void ShowView(object[] objs)
    {
        Node.Active = true;
        equipShowQueue.Clear();
    }

    public override void OnDestroyUI() => Log.Info("Destory Player Equip Efffect Hint UI...");

    public void AddHint(string equipCode)
    {
        equipShowQueue.Enqueue(equipCode);
        if (showing is not { IsRunning: true })
        {
            showing = StartRoutine(ShowQueued());
        }
    }

    private IEnumerable<Wait> ShowQueued()
    {
        while (Current.Battle.IsInBattle && equipShowQueue.TryDequeue(out var code))
        {
            var imageName = DataManager.Instance.GetEquipmentCardAttr(code)!.ImageName;
            picture.KillTweens();
            picture.Sprite = ResourceManager.Instance.LoadSprite(imageName, ResourceManager.EquipIconPath);
            picture.Color = Color.White.WithAlpha(0.4f);
            picture.Node.SetScale(0.4f);
            var swell = new Sequence(picture)
                .Append(picture.FadeTo(0.8f, 1))
                .Join(picture.Node.ScaleTo(1, 1))
                .Append(picture.FadeTo(0, 1.2f));
            yield return Wait.Until(() => !swell.IsPlaying);
        }

        Close();
    }
}
