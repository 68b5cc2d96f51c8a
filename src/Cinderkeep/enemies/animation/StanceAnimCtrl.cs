namespace Cinderkeep;

/// <summary>The clips of a monster that can take a defence stance.</summary>
public abstract class StanceAnimCtrl : MonsterAnimCtrlBase
{
    public string defenceIdleAnimName { get; set; } = "defenceIdle";

    public string idleToDefenceAnimName { get; set; } = "idleToDefence";

    public string defenceToIdleAnimName { get; set; } = "defenceToIdle";

    public virtual void IdleToDefenceAnim(Action? onPosed) => PlayOnce(idleToDefenceAnimName, defenceIdleAnimName, onPosed);

    public virtual void DefenceToIdleAnim() => PlayOnce(defenceToIdleAnimName, idleAnimName);
}

/// <summary>A stance whose next loop begins at the key event of a change of pose, without waiting for the clip's end.</summary>
public abstract class QuickStanceAnimCtrl : StanceAnimCtrl
{
    public void DefenceIdleAnim() => Loop(defenceIdleAnimName);

    public override void IdleToDefenceAnim(Action? onPosed) => base.IdleToDefenceAnim(onPosed + DefenceIdleAnim);

    public override void DefenceToIdleAnim() => PlayOnce(defenceToIdleAnimName, idleAnimName, IdleAnim);
}

public sealed class Monster0AnimCtrl : QuickStanceAnimCtrl;

public sealed class Monster11AnimCtrl : StanceAnimCtrl;

public sealed class Monster28AnimCtrl : StanceAnimCtrl;

public sealed class Monster34AnimCtrl : StanceAnimCtrl;

public sealed class Monster995AnimCtrl : QuickStanceAnimCtrl;
