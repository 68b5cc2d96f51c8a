namespace Cinderkeep;

/// <summary>A monster that bars the way until it is beaten. Its group follows from the cell's seed.</summary>
public abstract class MonsterBlock(string figurePath, int enemyType, string logLine) : BattleBlock
{
    public int MinMoveY { get; set; }

    public int MaxMoveY { get; set; }

    protected void Activate(Vec2Seri position, int seed, bool isAutoActive)
    {
        Bind(position, seed);
        IsEverInteracted = isAutoActive;
        if (isAutoActive)
        {
            StartAfterCountdown(StartMonsterBattle);
        }
    }

    protected override void OnEnable() => Bob(Child(figurePath), MinMoveY, MaxMoveY);

    protected override void OnClick()
    {
        if (!IsEverInteracted)
        {
            StartMonsterBattle();
        }
    }

    protected override void AfterBattle() => Map.AddEmptyBlock(BlockPosition, isSetSprite: false);

    private void StartMonsterBattle()
    {
        Rng.Seed(RoomSeed);
        StartBattle(DrawGroup(enemyType), logLine);
    }
}

public sealed class NormalMonsterBlock() : MonsterBlock("Shadow/NormalMonster", enemyType: 1, "开始普通怪战斗")
{
    public override string HandleLoadActionName => nameof(RoomUI.HandleLoad_NormalMonsterBlock);

    public void ActiveNormalMonsterBlock(Vec2Seri position, int seed, bool isAutoActive) =>
        Activate(position, seed, isAutoActive);
}

/// <summary>The guard beside the door.</summary>
public sealed class EliteMonsterBlock() : MonsterBlock("Shadow/EliteMonster", enemyType: 2, "开始精英怪战斗")
{
    public override string HandleLoadActionName => nameof(RoomUI.HandleLoad_EliteMonsterBlock);

    public void ActiveEliteMonsterBlock(Vec2Seri position, int seed, bool isAutoActive) => Activate(position, seed, isAutoActive);
}
