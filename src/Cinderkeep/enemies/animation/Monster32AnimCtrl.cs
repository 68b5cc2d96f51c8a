namespace Cinderkeep;

/// <summary>The sleeper, whose plain idle is its sleep.</summary>
public sealed class Monster32AnimCtrl : MonsterAnimCtrlBase
{
    public string awakeIdleAnimName { get; set; } = "awakeIdle";

    public string awakeAnimName { get; set; } = "awake";

    public void AwakeIdle() => Loop(awakeIdleAnimName);

    public void AwakeAnim() => PlayOnce(awakeAnimName, awakeIdleAnimName);
}
