namespace Cinderkeep;

public abstract partial class EnemyBase
{
    /// <summary>An attack that costs the monster itself true damage for every hit, dodged or not.</summary>
    protected abstract class RecklessAttack(int damage, int hits, int recoil, Intent also = Intent.None)
        : AttackAction(damage, hits, also)
    {
        protected override void AfterHit(int index) => thisEnemy.TakeDamage(recoil, null, isAbsDmg: true);
    }
}
