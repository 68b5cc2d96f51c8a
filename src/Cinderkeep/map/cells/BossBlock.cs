/*
 * Runs the boss cell from its hidden portrait to what follows the fight. ActiveBossBlock stores
 * the group and shows the back; the first click starts FlipAndFight, which turns the portrait and
 * then calls StartBattle. BattleBlock calls AfterBattle when the fight ends. No position is bound
 * here: AfterBattle works with the fixed positions of RoomGenerator.
 */
using System.Globalization;

namespace Cinderkeep;

/// <summary>The boss's portrait, face down until it is clicked. The battle leaves a life sprite and the door behind.</summary>
public sealed class BossBlock : BattleBlock
{
    private const string AssetPath = RoomSpriteAssetPath;
    private const string BossPositiveHeadPortraitNameFormat = "{0}（正）";
    private const string BossNagtiveHeapProtraitNameFormat = "{0}（反）";
    private const float HalfFlipTime = 0.4f;

    private static readonly Dictionary<string, string> CodeToHeadportraitName = new()
    {
        ["MHeap_16"] = "变异的药剂师boss图标",
        ["MHeap_17"] = "狼王狼后boss图标",
        ["MHeap_34"] = "老巨魔boss图标",
        ["MHeap_35"] = "大元素使boss图标",
        ["MHeap_52"] = "双持巨锤勇士boss图标",
        ["MHeap_53"] = "冰霜巨兽boss图标",
    };

    private Image bossHeadportraitImg = null!;
    private EnemyHeapData _heapData = null!;

    public override string HandleLoadActionName => nameof(RoomUI.HandleLoad_BossBlock);

    private Node Portrait => bossHeadportraitImg.Node;

    public void ActiveBossBlock(EnemyHeapData group)
    {
        // The group must be stored before ShowSide, which picks the picture by its code.
        _heapData = group;
        isEverInteracted = false;
        Portrait.KillTweens();
        Portrait.Active = true;
        // A horizontal scale of -1 mirrors the back; the flip then runs from -1 through 0 to 1.
        Portrait.Scale = new Vector2(-1, 1);
        ShowSide(BossNagtiveHeapProtraitNameFormat);
    }

    protected override void OnAwake() => bossHeadportraitImg = Child<Image>("BossHeadPortrait");

    protected override void OnClick()
    {
        if (!isEverInteracted)
        {
            // StartBattle sets the lock and the flag too, but only after the flip of 0.8 seconds,
            // during which further clicks must already be ignored.
            RoomUI.IsAnyBlockInteractiong = true;
            isEverInteracted = true;
            StartRoutine(FlipAndFight());
        }
    }

    // The run is saved later, once the spoils and the next level's cards have been handed out.
    protected override void AfterBattle()
    {
        var rewardCell = RoomGenerator.BossRewardPosition;
        // Clears the bare floor from the reward cell to make room for the life sprite placed there
        // below.
        Map.RecycleAEmptyBlock(rewardCell);
        Portrait.Active = false;
        // After the last floor there is nowhere to go, so neither life sprite nor door is placed.
        if (GameManager.Instance.IsOnLastFloor)
        {
            return;
        }

        var lifeSprite = GameEventManager.Instace.GetGameEvent33();
        GameEventManager.Instace.TriggeredEvent(rewardCell, lifeSprite);
        lifeSprite.SetBlockPosition(rewardCell);
        Map.AddSpecialEventBlock_ForBoss(rewardCell, lifeSprite.GameEventPrefab, lifeSprite);
        Map.AddNormalNextRoomBlock_ForBoss(RoomGenerator.BossPosition);
    }

    private IEnumerable<Wait> FlipAndFight()
    {
        Portrait.ScaleTo(new Vector2(0, 1), HalfFlipTime);
        yield return Wait.Seconds(HalfFlipTime);
        // The picture changes at zero width, where the swap cannot be seen.
        ShowSide(BossPositiveHeadPortraitNameFormat);
        Portrait.ScaleTo(Vector2.One, HalfFlipTime);
        yield return Wait.Seconds(HalfFlipTime);
        StartBattle(_heapData, "开始Boss战斗");
    }

    /// <summary>
    /// For MHeap_34 the back is "老巨魔boss图标（反）". A code without an entry clears the picture instead
    /// of failing.
    /// </summary>
    private void ShowSide(string nameFormat) =>
        bossHeadportraitImg.Sprite = CodeToHeadportraitName.TryGetValue(_heapData.EnemyHeapCode, out var name)
            ? ResourceManager.Instance.LoadSprite(string.Format(CultureInfo.InvariantCulture, nameFormat, name), AssetPath)
            : null;
}
