/*
 * Places a single skill panel in one of two modes and lets it fill itself. The overload with a
 * position shows it there without a backdrop; the two without one put it at CenterRoot with the
 * backdrop on, where a click on the view closes it. All of them call Place first and then the
 * panel's matching ShowDescription.
 */
namespace Cinderkeep;

/// <summary>A skill's description: above the battle's slots, or mid-screen over a backdrop that closes it.</summary>
public sealed class SkillDescriptionUI : UIView, IClickHandler
{
    private SkillDesPanelCtrl _skillDesPanelCtrl = null!;
    private Node centerRoot = null!;
    private Image maskBg = null!;

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnSpawnUI()
    {
        _skillDesPanelCtrl = Child<SkillDesPanelCtrl>("SkillDesPanel");
        centerRoot = Child("CenterRoot");
        maskBg = Get<Image>();
    }

    public override void OnDestroyUI() => Log.Info("Destroy Skill Description UI...");

    public void ShowSkillDescription(string skillCode, Vector2 position, bool isOnBattle)
    {
        Place(position, isModal: false);
        _skillDesPanelCtrl.ShowDescription(skillCode, isOnBattle);
    }

    public void ShowSkillDescription(string skillCode, bool isOnBattle)
    {
        Place(centerRoot.Position, isModal: true);
        _skillDesPanelCtrl.ShowDescription(skillCode, isOnBattle);
    }

    public void ShowSkillDescription(string skillCode, bool isOnBattle, string btnName, Action? callback)
    {
        Place(centerRoot.Position, isModal: true);
        _skillDesPanelCtrl.ShowDescription(skillCode, isOnBattle, btnName, callback);
    }

    public void OnPointerClick(PointerEvent pointer) => Close();

    /// <summary>
    /// Sets each switch for both modes, because the same view serves both and may still be in the
    /// other one.
    /// </summary>
    private void Place(Vector2 position, bool isModal)
    {
        _skillDesPanelCtrl.Node.Position = position;
        maskBg.Enabled = centerRoot.Active = isModal;
        // Without a backdrop the pointer has to reach the widgets underneath, and should not end
        // in OnPointerClick.
        Node.PassThrough = !isModal;
    }
}
