namespace Cinderkeep;

/// <summary>The clips of a monster that can take a defence stance.</summary>
public abstract class StanceAnimCtrl : MonsterAnimCtrlBase
{
    public string defenceIdleAnimName { get; set; } = "defenceIdle";

    public string idleToDefenceAnimName { get; set; } = "idleToDefence";

    public string defenceToIdleAnimName { get; set; } = "defenceToIdle";

    public void IdleToDefenceAnim(Action? onPosed = null) => PlayOnce(idleToDefenceAnimName, defenceIdleAnimName, onPosed);

    public void DefenceToIdleAnim() => PlayOnce(defenceToIdleAnimName, idleAnimName);
}

public sealed class Monster0AnimCtrl : StanceAnimCtrl;

public sealed class Monster11AnimCtrl : StanceAnimCtrl;

public sealed class Monster28AnimCtrl : StanceAnimCtrl;

public sealed class Monster34AnimCtrl : StanceAnimCtrl;

public sealed class Monster995AnimCtrl : StanceAnimCtrl;
