namespace Cinderkeep;

/// <summary>A covered cell and, once it is opened and holds nothing, the bare floor.</summary>
public sealed class RoomBlock : BaseBlock
{
    public const string RoomBlockLoadActionName = "";
    public const string EmptyBlockLoadActionName = nameof(RoomUI.HandleLoad_EmptyBlock);
    public const string EmptyBlockName = "空白格2";

    private const string RoomBlockImageFormat = "地块样图{0}";
    private const int GroundPatterns = 10;
    private const float MoveDownDistance = -25;
    private const float SinkTime = 0.1f;

    private Image roomImg = null!;
    private Node highlight = null!;
    private RoomUI roomUi = null!;

    /// <summary>Whether the cell is covered and next to an opened one.</summary>
    public bool IsClickable
    {
        get;
        private set
        {
            Shaded = highlight.Active = field = value;
            roomImg.Material = value ? ResourceManager.Instance.LoadMaterial("RoomBlock_Mat") : null;
        }
    }

    public bool IsEverInteracted { get; private set; }

    public BlockKind RoomIndex { get; private set; }

    public override string HandleLoadActionName => IsEverInteracted ? EmptyBlockLoadActionName : RoomBlockLoadActionName;

    public void LoadRoomBlock(RoomUI map, BlockKind kind, int seed, Vec2Seri position)
    {
        (roomUi, RoomIndex) = (map, kind);
        Bind(position, seed);
        SetRoomBlock();
        SetSprite(LoadScenery(string.Format(RoomBlockImageFormat, Rng.Range(1, GroundPatterns + 1))));
    }

    public void SetRoomBlock() => SetState(isOpened: false);

    public void SetEmptyBlock() => SetState(isOpened: true);

    public void SetSprite(Sprite? sprite) => roomImg.Sprite = sprite;

    public void SetEmptySprite() => SetSprite(ResourceManager.Instance.LoadSprite(EmptyBlockName, RoomSpriteAssetPath));

    /// <summary>Makes a covered cell clickable, and shows that it is.</summary>
    public void ActiveBlock() => IsClickable = !IsEverInteracted;

    public void ActiveRoundBlock() => roomUi.ActiveRoundRoomBlock(BlockPosition);

    /// <summary>Opens the cell. Monsters and events start by themselves only when the player's click uncovered them.</summary>
    public void StartBlock(bool isClick)
    {
        var layer = GameManager.Instance.CurrentMapLayer;
        switch (RoomIndex)
        {
            case BlockKind.Empty or BlockKind.Entry:
                Node.KillTweens();
                Node.LocalPosition = Node.LocalPosition with { Y = 0 };
                roomUi.AddEmptyBlock(BlockPosition, isSetSprite: true);
                break;
            case BlockKind.Obstacle:
                roomUi.AddObstacleBlockToMap(BlockPosition);
                break;
            case BlockKind.Exit when layer == 1:
                roomUi.AddNormalNextRoomBlock(BlockPosition);
                break;
            case BlockKind.Exit:
                roomUi.AddBossNextRoomBlock(BlockPosition);
                break;
            case BlockKind.EliteMonster:
                roomUi.AddEliteMonsterBlock(BlockPosition, isClick);
                break;
            case BlockKind.NormalMonster:
                roomUi.AddNormalMonsterBlock(BlockPosition, isClick);
                break;
            case BlockKind.Event:
                roomUi.AddRandomEventBlock(BlockPosition, isClick);
                break;
            case BlockKind.Shop when int.IsOddInteger(layer):
                roomUi.AddEquipShopBlock(BlockPosition);
                break;
            case BlockKind.Shop:
                roomUi.AddCardShopBlock(BlockPosition);
                break;
            case BlockKind.Boss:
                roomUi.AddBossBlock(BlockPosition);
                break;
        }
    }

    protected override void OnAwake() => (roomImg, highlight) = (Get<Image>(), Child("Highlight"));

    protected override void OnClick()
    {
        if (!IsClickable)
        {
            return;
        }

        IsClickable = false;
        RoomUI.IsAnyBlockInteractiong = true;
        var restPosition = Node.Position;
        Node.LocalMoveYTo(MoveDownDistance, SinkTime).SetEase(Ease.OutQuint);

        // A routine, not the tween's completion: it must not outlive the map screen.
        After(SinkTime, () =>
        {
            AudioManager.Instance.PlaySound(Rng.Pick(SoundStatic.ClickRoomBlockSoundNames));
            SetEmptySprite();
            roomUi.PlayRoomBlockBrokenAnim(restPosition, () => StartBlock(isClick: true));
        });
    }

    private void SetState(bool isOpened)
    {
        IsEverInteracted = isOpened;
        IsClickable = false;
        roomImg.Blocks = !isOpened;
    }
}
