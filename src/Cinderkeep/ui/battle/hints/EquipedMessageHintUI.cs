/*
 * Puts an equipment description at a given point, with its keyword boxes on one side.
 * ShowEquipedEquipMsg places both and hands the column's AddKeys to the description, which
 * supplies the keywords. It also remembers the node it was opened for: OnUpdate closes the view
 * when that node is no longer active, and HideView clears the boxes and forgets the node.
 */
namespace Cinderkeep;

/// <summary>The description of a worn piece with its keywords, shown while the piece's icon is held.</summary>
public sealed class EquipedMessageHintUI : UIView
{
    private KeywordColumn equipMsgKeyRoot = null!;
    private Column _verticalLayoutGroup = null!;
    private Node leftKeyPoint = null!;
    private Node rightKeyPoint = null!;
    private SingleEquipDesCtrl equipDesCtrl = null!;
    private Node? equipTarget;

    public override string UILayerName => UIManager.UITipsLayer;

    public override void OnSpawnUI()
    {
        equipMsgKeyRoot = Child<KeywordColumn>("KeyRoot");
        _verticalLayoutGroup = equipMsgKeyRoot.Get<Column>();
        leftKeyPoint = Child("LeftKeyPoint");
        rightKeyPoint = Child("RightKeyPoint");
        equipDesCtrl = Child<SingleEquipDesCtrl>("EquipMessage/SingleEquipDes");
    }

    public override void HideView()
    {
        base.HideView();
        equipMsgKeyRoot.Clear();
        equipTarget = null;
    }

    public override void OnDestroyUI() => Log.Info("Destroy Equiped Message Hint UI...");

    public void ShowEquipedEquipMsg(string equipCode, Vector2 pos, Node target, bool isRight)
    {
        equipTarget = target;
        Node.Position = pos;

        // The boxes grow away from the card.
        var corner = isRight ? Align.TopLeft : Align.TopRight;
        _verticalLayoutGroup.Align = corner;
        // The pivot has to match the alignment, so that the column's fixed corner lies on the key
        // point. With isRight that is the top left corner at RightKeyPoint.
        equipMsgKeyRoot.Node.Pivot = corner.Fraction();
        equipMsgKeyRoot.Node.Position = (isRight ? rightKeyPoint : leftKeyPoint).Position;

        equipDesCtrl.LoadEquip(equipCode, isEquiped: false, equipMsgKeyRoot.AddKeys);
        AudioManager.Instance.PlaySound(SoundStatic.TipsShowSoundName);
    }

    protected override void OnUpdate()
    {
        // The pattern does not match null, so nothing is closed before a target is set or after
        // HideView has dropped it.
        if (equipTarget is { ActiveInHierarchy: false })
        {
            Close();
        }
    }
}
