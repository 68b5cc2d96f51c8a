namespace Cinderkeep;

/// <summary>The two-sided monster, turning from one side to the other.</summary>
public sealed class Monster40AnimCtrl : MonsterAnimCtrlBase
{
    public string idleAAnimName { get; set; } = "idleA";

    public string idleBAnimName { get; set; } = "idleB";

    public string AtoBAnimName { get; set; } = "aToB";

    public string BtoAAnimName { get; set; } = "bToA";

    public void AtoBAnim() => PlayOnce(AtoBAnimName, idleBAnimName);

    public void BtoAAnim() => PlayOnce(BtoAAnimName, idleAAnimName);
}
