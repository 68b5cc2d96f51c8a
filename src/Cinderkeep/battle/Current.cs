namespace Cinderkeep;

/// <summary>Short ways to the parts of the run in progress, which nearly every card, buff and monster needs.</summary>
public static class Current
{
    public static Player Player => GameManager.Instance.Player;

    public static BattleSystem Battle => GameManager.Instance.BattleSystem;

    public static BuffSystem Buffs => Battle.BuffSystem;

    /// <summary>A copy of the roster in turn order, safe to walk while monsters die or join.</summary>
    public static EnemyBase[] Enemies => [.. EnemyController.Instance.AllEnemies];
}
