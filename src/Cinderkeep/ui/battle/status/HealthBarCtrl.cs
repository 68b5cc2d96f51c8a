namespace Cinderkeep;

/// <summary>What stands under a monster: its health, name, armour and buffs.</summary>
public sealed class HealthBarCtrl : Component
{
    private UsualHealthBarCtrl healthBar = null!;
    private BuffIconRow buffIcons = null!;
    private Text nameText = null!;
    private Text armorText = null!;

    public Node ArmorTrans { get; private set; } = null!;

    public void InitHealthBar(string entityName, int maxHealth, int armorAmount)
    {
        nameText.Value = entityName;
        healthBar.LoadHealth(maxHealth, maxHealth);
        ClearHealBar();
        UpdateAmor(armorAmount);
    }

    public void ClearHealBar() => buffIcons.Clear();

    public void UpdateAmor(int armor)
    {
        ArmorTrans.Active = armor > 0;
        armorText.Pop(armor.ToString());
    }

    public void UpdateHealth(int currentHealth, int maxHealth) => healthBar.UpdateHealth(currentHealth, maxHealth);

    public void AddBuff(BaseBuff buff) => buffIcons.Add(buff);

    public void RemoveBuff(BaseBuff buff) => buffIcons.Remove(buff.BuffType);

    public void UpdateBuff(BaseBuff buff) => buffIcons.Find(buff.BuffType)?.UpdateBuff();

    protected override void OnCreate()
    {
        healthBar = Child<UsualHealthBarCtrl>("UsualHealthBar");
        buffIcons = new BuffIconRow(Child("BuffRoot"));
        nameText = Child<Text>("Name");
        ArmorTrans = Child("ArmorBg");
        armorText = ArmorTrans.Child<Text>("ArmorAmount");
    }
}
