/*
 * Covers a cell, lets the player break it open and decides what appears in its place.
 * LoadRoomBlock sets up the covered state, ActiveBlock makes the cell clickable, and OnClick sinks
 * it, has the map play the rubble and then calls StartBlock. StartBlock picks a handler by the
 * cell's kind, and the handler asks the map to add the matching block. SetState and SetClickable
 * keep the flags and the look in step, so changes of state should go through them.
 */
using System.Globalization;

namespace Cinderkeep;

/// <summary>A covered cell and, once it is opened and holds nothing, the bare floor.</summary>
public sealed class RoomBlock : BaseBlock
{
    /// <summary>
    /// Marks covered cells in a save. RoomUI accepts it for a cell of any kind and skips its group
    /// when loading.
    /// </summary>
    public const string RoomBlockLoadActionName = "";
    public const string EmptyBlockLoadActionName = nameof(RoomUI.HandleLoad_EmptyBlock);
    public const string EmptyBlockName = "空白格2";

    private const string RoomBlockImageFormat = "地块样图{0}";
    private const int GroundPatterns = 10;
    private const float MoveDownDistance = -25;
    private const float SinkTime = 0.1f;

    /// <summary>What opening a cell does, indexed by its <see cref="BlockKind"/>.</summary>
    private static readonly Action<RoomBlock, HandlerArgs>[] Handlers =
    [
        RoomBlockHandler_0, RoomBlockHandler_1, RoomBlockHandler_2, RoomBlockHandler_3, RoomBlockHandler_4,
        RoomBlockHandler_5, RoomBlockHandler_6, RoomBlockHandler_7, RoomBlockHandler_8, RoomBlockHandler_9,
    ];

    /// <summary>The tint of a covered cell that is still out of reach.</summary>
    public Color unreachedTint = Color.White;

    private Image roomImg = null!;
    private Node highlight = null!;
    private RoomUI _roomUi = null!;
    private bool isActive;

    /// <summary>Whether the cell is covered and next to an opened one.</summary>
    public bool IsClickable => isActive;

    public bool IsEverInteracted { get; private set; }

    /// <summary>
    /// What lies under the cover. It stays the same after the cell is opened.
    /// </summary>
    public BlockKind RoomIndex { get; private set; }

    public override string HandleLoadActionName => RoomBlockHandleLoadActionName;

    /// <summary>
    /// Only the opened flag counts here: a cell that holds a monster or a shop is saved under the
    /// name of that block, not this one.
    /// </summary>
    private string RoomBlockHandleLoadActionName => IsEverInteracted ? EmptyBlockLoadActionName : RoomBlockLoadActionName;

    private static int Layer => GameManager.Instance.CurrentMapLayer;

    public void LoadRoomBlock(RoomUI map, BlockKind kind, int seed, Vec2Seri position)
    {
        (_roomUi, RoomIndex) = (map, kind);
        Bind(position, seed);
        SetRoomBlock();
        // The pattern is rolled anew each time the cell is loaded, so a restored floor may look
        // different. The cell's seed plays no direct part in the roll.
        SetSprite(LoadScenery(string.Format(CultureInfo.InvariantCulture, RoomBlockImageFormat, Rng.Range(1, GroundPatterns + 1))));
    }

    public void SetRoomBlock() => SetState(isOpened: false);

    public void SetEmptyBlock() => SetState(isOpened: true);

    public void SetSprite(Sprite? sprite) => roomImg.Sprite = sprite;

    public void SetEmptySprite() => SetSprite(ResourceManager.Instance.LoadSprite(EmptyBlockName, RoomSpriteAssetPath));

    /// <summary>Makes a covered cell clickable, and shows that it is.</summary>
    public void ActiveBlock() => SetClickable(!IsEverInteracted);

    public void ActiveRoundBlock() => _roomUi.ActiveRoundRoomBlock(BlockPosition);

    /// <summary>Opens the cell. Monsters and events start by themselves only when the player's click uncovered them.</summary>
    public void StartBlock(bool isClick) => Handlers[(int)RoomIndex](this, new HandlerArgs(isClick));

    protected override void OnAwake() => (roomImg, highlight) = (Get<Image>(), Child("Highlight"));

    protected override void OnClick()
    {
        // Covered cells out of reach and cells already opened both end here.
        if (!isActive)
        {
            return;
        }

        // Ends the cell's own clickability, while the lock below holds back the others until the
        // rubble is over.
        SetClickable(false);
        RoomUI.IsAnyBlockInteractiong = true;
        // Taken before the tween starts, so that the rubble appears where the cell lay and not 25
        // units lower.
        var restPosition = Node.Position;
        Node.LocalMoveYTo(MoveDownDistance, SinkTime).SetEase(Ease.OutQuint);

        // A routine, not the tween's completion: it must not outlive the map screen.
        After(SinkTime, () =>
        {
            AudioManager.Instance.PlaySound(Rng.Pick(SoundStatic.ClickRoomBlockSoundNames));
            // The floor is swapped in as the rubble appears, so the handlers that run afterwards
            // find the cover already gone.
            SetEmptySprite();
            _roomUi.PlayRoomBlockBrokenAnim(restPosition, () => StartBlock(isClick: true));
        });
    }

    /// <summary>Bare floor: the sunken cell comes back up and stays.</summary>
    private static void RoomBlockHandler_0(RoomBlock cell, HandlerArgs args)
    {
        // Needed for the entry, which is opened without a click and so still wears its cover.
        cell.SetEmptySprite();
        // A sinking tween still running would pull the cell down again after its height is reset.
        cell.Node.KillTweens();
        cell.Node.LocalPosition = cell.Node.LocalPosition with { Y = 0 };
        // The sprite has been set above, so the map need not set it again.
        cell._roomUi.AddEmptyBlock(cell.BlockPosition, isSetSprite: false);
    }

    private static void RoomBlockHandler_1(RoomBlock cell, HandlerArgs args) =>
        cell._roomUi.AddObstacleBlockToMap(cell.BlockPosition);

    /// <summary>The entry is bare floor too.</summary>
    private static void RoomBlockHandler_2(RoomBlock cell, HandlerArgs args) => RoomBlockHandler_0(cell, args);

    /// <summary>
    /// The first layer leads to another ordinary floor and gets the normal door; any later layer
    /// gets the boss door.
    /// </summary>
    private static void RoomBlockHandler_3(RoomBlock cell, HandlerArgs args)
    {
        Action<Vec2Seri> addDoor = Layer == 1 ? cell._roomUi.AddNormalNextRoomBlock : cell._roomUi.AddBossNextRoomBlock;
        addDoor(cell.BlockPosition);
    }

    /// <summary>
    /// The click flag is passed on, so a monster opened by force or by a load does not attack by
    /// itself.
    /// </summary>
    private static void RoomBlockHandler_4(RoomBlock cell, HandlerArgs args) =>
        cell._roomUi.AddEliteMonsterBlock(cell.BlockPosition, args.isClick);

    private static void RoomBlockHandler_5(RoomBlock cell, HandlerArgs args) =>
        cell._roomUi.AddNormalMonsterBlock(cell.BlockPosition, args.isClick);

    private static void RoomBlockHandler_6(RoomBlock cell, HandlerArgs args) =>
        cell._roomUi.AddRandomEventBlock(cell.BlockPosition, args.isClick);

    /// <summary>
    /// Odd layers sell equipment and even ones cards: layer 1 gives an equipment shop, layer 2 a
    /// card shop.
    /// </summary>
    private static void RoomBlockHandler_7(RoomBlock cell, HandlerArgs args)
    {
        Action<Vec2Seri> addShop = int.IsOddInteger(Layer) ? cell._roomUi.AddEquipShopBlock : cell._roomUi.AddCardShopBlock;
        addShop(cell.BlockPosition);
    }

    /// <summary>No content: the cell stays pressed.</summary>
    private static void RoomBlockHandler_8(RoomBlock cell, HandlerArgs args) { }

    private static void RoomBlockHandler_9(RoomBlock cell, HandlerArgs args) => cell._roomUi.AddBossBlock(cell.BlockPosition);

    private void SetState(bool isOpened)
    {
        IsEverInteracted = isOpened;
        // This must precede the tint, because SetClickable paints the cell white and would wipe
        // out unreachedTint.
        SetClickable(false);
        (roomImg.Blocks, roomImg.Color) = (!isOpened, isOpened ? Color.White : unreachedTint);
    }

    private void SetClickable(bool isClickable)
    {
        // Shading, highlight and the click test change together, so a cell never looks clickable
        // when it is not.
        Shaded = highlight.Active = isActive = isClickable;
        // Removes the tint of an unreached cell as soon as it comes within reach.
        roomImg.Color = Color.White;
        roomImg.Material = isClickable ? ResourceManager.Instance.LoadMaterial("RoomBlock_Mat") : null;
    }

    private readonly record struct HandlerArgs(bool isClick);
}
