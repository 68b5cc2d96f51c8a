/*
 * Each change of shield plays a clip once and then loops the idle that matches the new state, so
 * the figure goes on showing whether the shield is held.
 */
namespace Cinderkeep;

/// <summary>The shield bearer, losing and regaining its shield.</summary>
public sealed class Monster41AnimCtrl : MonsterAnimCtrlBase
{
    public string getShieldAnimName { get; set; } = "getShield";

    public string loseShieldAnimName { get; set; } = "loseShield";

    public string idleWithShieldAnimName { get; set; } = "idleWithShield";

    public string idleWithoutShieldAnimname { get; set; } = "idleWithoutShield";

    public void GetShieldAnim(Action? onRaised = null) => PlayOnce(getShieldAnimName, idleWithShieldAnimName, onRaised);

    public void LoseShieldAnim() => PlayOnce(loseShieldAnimName, idleWithoutShieldAnimname);
}
