/*
 * Holds the numbers of one monster and answers their changes: it reports them, updates the bar
 * through enemyCtrl and calls Dead on the owner.
 */
namespace Cinderkeep;

/// <summary>A monster's health, armour and block. Changes reach its health bar, and the loss of all health kills it.</summary>
public sealed class EnemyAttr : EntityAttr
{
    public EnemyAttr(EnemyData data, EnemyBase owner)
    {
        (EnemyCode, NameKey, DesKey, enemyBase) = (data.EnemyCode, data.NameKey, data.DesKey, owner);
        (MaxHealth, BaseArmor, BaseBlock) = (data.MaxHealth, data.BaseArmor, data.BaseBlock);
    }

    public string EnemyCode { get; }

    public string NameKey { get; }

    public string DesKey { get; }

    public EnemyBase enemyBase { get; }

    public void StartBattle() => (Health, Armor, Block) = (MaxHealth, BaseArmor, BaseBlock);

    protected override void OnHealthChanged()
    {
        // Skips a monster that has not started or is already dead, so Dead is not run again from
        // here.
        if (!enemyBase.IsOnField)
        {
            return;
        }

        enemyBase.Report($"的生命值发生变化，当前护甲：{Armor}");
        if (Health <= 0)
        {
            // Overkill is cut to 0 before Dead runs and the bar is drawn.
            Health = 0;
            enemyBase.Dead();
        }

        enemyBase.enemyCtrl.UpdateHealth(Health, MaxHealth);
    }

    protected override void OnArmorChanged()
    {
        enemyBase.enemyCtrl.UpdateArmor(Armor);
        enemyBase.Report($"的护甲发生变化，当前护甲：{Armor}");
    }
}
