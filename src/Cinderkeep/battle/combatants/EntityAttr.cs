namespace Cinderkeep;

/// <summary>A combatant's health, armour and block. The operations call the change hooks; plain assignment does not.</summary>
public class EntityAttr
{
    public event Action? BlockChanged;

    public int MaxHealth { get; set; }

    public int Health { get; set; }

    /// <summary>Absorbs damage before health does, and is used up by it.</summary>
    public int Armor { get; set; }

    public int BaseArmor { get; set; }

    /// <summary>Comes off every hit taken in the defence stance, and is never used up.</summary>
    public int Block { get; set; }

    public int BaseBlock { get; set; }

    public void SetBaseArmor(int value)
    {
        BaseArmor = value;
        OnBaseArmorChanged();
    }

    public void AddBaseArmor(int value) => SetBaseArmor(BaseArmor + value);

    public void ReduceBaseArmor(int value) => SetBaseArmor(BaseArmor - value);

    public void AddArmor(int value)
    {
        Armor = Saturating.Add(Armor, value);
        OnArmorChanged();
    }

    /// <summary>Takes the value off the armour and returns what the armour could not absorb.</summary>
    public int ReduceArmor(int value)
    {
        if (Armor <= 0)
        {
            return value;
        }

        var absorbed = Math.Min(Armor, value);
        Armor -= absorbed;
        OnArmorChanged();
        return value - absorbed;
    }

    public void SetBaseBlock(int value)
    {
        BaseBlock = value;
        OnBaseBlockChanged();
    }

    public void AddBaseBlock(int value) => SetBaseBlock(BaseBlock + value);

    public void ReduceBaseBlock(int value) => SetBaseBlock(BaseBlock - value);

    public void AddBlock(int value)
    {
        Block = Saturating.Add(Block, value);
        OnBlockChanged();
        BlockChanged?.Invoke();
    }

    public void ReduceBlock(int value) => AddBlock(-value);

    public void RecoveryHealth(int value)
    {
        Health = Math.Min(Saturating.Add(Health, value), MaxHealth);
        OnHealthChanged();
    }

    /// <summary>Loses health directly: no armour or buff stands in the way.</summary>
    public void ReduceHealth(int value)
    {
        Health = Saturating.Add(Health, -value);
        OnHealthChanged();
    }

    /// <summary>Moves the ceiling, never below 1. A rise heals as much; a fall only cuts off what no longer fits.</summary>
    public void VarifyMaxHealth(int value)
    {
        MaxHealth = Math.Max(1, Saturating.Add(MaxHealth, value));
        Health = value > 0 ? Saturating.Add(Health, value) : Math.Min(Health, MaxHealth);
        OnHealthChanged();
    }

    protected virtual void OnBaseArmorChanged() { }

    protected virtual void OnArmorChanged() { }

    protected virtual void OnBaseBlockChanged() { }

    protected virtual void OnBlockChanged() { }

    protected virtual void OnHealthChanged() { }
}
