namespace Cinderkeep;

/// <summary>The bomber, which shows when it is about to go off.</summary>
public sealed class Monster19AnimCtrl : MonsterAnimCtrlBase
{
    public string lowHealthAnimName { get; set; } = "lowHealth";

    public void SetLowHealthAnim() => Loop(lowHealthAnimName);
}
