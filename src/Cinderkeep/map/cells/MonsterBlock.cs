/*
 * Gives normal and elite monsters one shared course: Activate binds the cell and its start action,
 * the battle starts after a countdown or on a click, and AfterBattle leaves bare floor. The
 * subclasses supply the figure, the enemy type and the log line. Both paths end in
 * StartSeededBattle, which draws the group only at that moment.
 */
namespace Cinderkeep;

/// <summary>A monster that bars the way until it is beaten. Its group follows from the cell's seed.</summary>
public abstract class MonsterBlock : BattleBlock
{
    /// <summary>
    /// Set by Activate, which must therefore run before the cell can be clicked.
    /// </summary>
    private Action startBattle = null!;

    /// <summary>
    /// Read when the cell is enabled, so a change made while it shows takes effect at the next
    /// showing.
    /// </summary>
    public int MinMoveY { get; set; }

    public int MaxMoveY { get; set; }

    protected void Activate(Vec2Seri position, int seed, bool isAutoActive, Action start)
    {
        // The position and seed must be in place before the start action runs, as the draw and the
        // aftermath read them.
        Bind(position, seed);
        (isEverInteracted, startBattle) = (isAutoActive, start);
        if (isAutoActive)
        {
            // The flag set above already marks the battle as begun, so no click can start a second
            // one. Without the countdown it stays false and the first click starts the battle.
            StartAfterCountdown(start);
        }
    }

    protected override void OnClick()
    {
        if (!isEverInteracted)
        {
            startBattle();
        }
    }

    protected override void AfterBattle() => Map.AddEmptyBlock(BlockPosition, isSetSprite: false);

    protected void StartSeededBattle(int enemyType, string logLine)
    {
        // Seeding has to stand directly before the draw, because any roll in between would shift
        // the pick.
        Rng.Seed(RoomSeed);
        StartBattle(DrawGroup(enemyType), logLine);
    }
}

public sealed class NormalMonsterBlock : MonsterBlock
{
    private Image normalMonsterImg = null!;

    public override string HandleLoadActionName => nameof(RoomUI.HandleLoad_NormalMonsterBlock);

    public void ActiveNormalMonsterBlock(Vec2Seri position, int seed, bool isAutoActive) =>
        Activate(position, seed, isAutoActive, StartNormalMonsterBattle);

    protected override void OnAwake() => normalMonsterImg = Child<Image>("Shadow/NormalMonster");

    protected override void OnEnable() => Bob(normalMonsterImg.Node, MinMoveY, MaxMoveY);

    protected override void AfterBattle()
    {
        // The monster is taken off the cell before the base method puts bare floor there.
        Map.RecycleNormalMonsterBlock(BlockPosition);
        base.AfterBattle();
    }

    private void StartNormalMonsterBattle() => StartSeededBattle(EnemyHeapData.NormalType, "开始普通怪战斗");
}

/// <summary>The guard beside the door.</summary>
public sealed class EliteMonsterBlock : MonsterBlock
{
    private Image eliteMonsterImg = null!;

    public override string HandleLoadActionName => nameof(RoomUI.HandleLoad_EliteMonsterBlock);

    public void ActiveEliteMonsterBlock(Vec2Seri position, int seed, bool isAutoActive) =>
        Activate(position, seed, isAutoActive, StartEliteMonsterBattle);

    protected override void OnAwake() => eliteMonsterImg = Child<Image>("Shadow/EliteMonster");

    protected override void OnEnable() => Bob(eliteMonsterImg.Node, MinMoveY, MaxMoveY);

    private void StartEliteMonsterBattle() => StartSeededBattle(EnemyHeapData.EliteType, "开始精英怪战斗");
}
