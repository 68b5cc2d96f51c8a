/*
 * Plays a short swelling and fading picture for each equipment code it is given. AddHint queues
 * the code and starts the ShowQueued routine only when none is running; a running routine also
 * picks up codes added meanwhile. It closes the view once the queue is empty or the battle is
 * over. ShowView empties the queue, so codes have to be added after it.
 */
namespace Cinderkeep;

/// <summary>Shows the picture of each worn piece whose effect has just triggered, one after the other.</summary>
public sealed class PlayerEquipEffectHintUI : UIView
{
    private readonly Queue<string> equipShowQueue = [];
    private Image equipEffectHintImg = null!;
    private bool isShowing;

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnSpawnUI() => equipEffectHintImg = Child<Image>("EquipEffectHint");

    public override void ShowView(object[] objs)
    {
        base.ShowView(objs);
        // The routine can stop with codes still queued when the battle ends, and these would
        // otherwise play at the next showing.
        equipShowQueue.Clear();
    }

    public override void OnDestroyUI() => Log.Info("Destory Player Equip Efffect Hint UI...");

    public void AddHint(string equipCode)
    {
        equipShowQueue.Enqueue(equipCode);
        if (!isShowing)
        {
            isShowing = true;
            StartRoutine(ShowQueued());
        }
    }

    // Hiding the screen ends the routine, whoever does it.
    protected override void OnDisable() => isShowing = false;

    private IEnumerable<Wait> ShowQueued()
    {
        while (Current.Battle.IsInBattle && equipShowQueue.TryDequeue(out var code))
        {
            equipEffectHintImg.KillTweens();
            equipEffectHintImg.Sprite = DataManager.Instance.GetEquipmentCardAttr(code)!.Picture;
            equipEffectHintImg.Color = Color.White.WithAlpha(0.4f);
            equipEffectHintImg.Node.SetScale(0.4f);
            // Alpha 0.4 to 0.8 and scale 0.4 to 1 run together for 1 second, then the fade out
            // takes 1.2, so each piece lasts about 2.2 seconds.
            var swell = new Sequence(equipEffectHintImg)
                .Append(equipEffectHintImg.FadeTo(0.8f, 1))
                .Join(equipEffectHintImg.Node.ScaleTo(1, 1))
                .Append(equipEffectHintImg.FadeTo(0, 1.2f));
            yield return Wait.Until(() => !swell.IsPlaying);
        }

        Close();
    }
}
