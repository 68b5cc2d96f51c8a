/*
 * Gathers a monster's name, health bar, armour and buff icons in one component and passes each
 * change on to the part that shows it. InitHealthBar sets all of them for a new monster; the later
 * calls touch one part each.
 */
using System.Globalization;

namespace Cinderkeep;

/// <summary>What stands under a monster: its health, name, armour and buffs.</summary>
public sealed class HealthBarCtrl : Component
{
    private UsualHealthBarCtrl _healthBar = null!;
    private BuffIconRow allShowingBuff = null!;
    private Text nameText = null!;
    private Node armorImgBg = null!;
    private Text armorText = null!;

    public Node ArmorTrans => armorImgBg;

    public void InitHealthBar(string entityName, int maxHealth, int armorAmount)
    {
        nameText.Value = entityName;
        _healthBar.LoadHealth(maxHealth, maxHealth);
        // A leftover icon would keep a new buff of its type from getting one, since BuffIconRow
        // adds only types it lacks.
        ClearHealBar();
        UpdateAmor(armorAmount);
    }

    public void ClearHealBar() => allShowingBuff.Clear();

    public void UpdateAmor(int armor)
    {
        // At zero the badge goes, and its number with it, as the text is a child of the badge.
        armorImgBg.Active = armor > 0;
        armorText.Pop(armor.ToString(CultureInfo.InvariantCulture));
    }

    public void UpdateHealth(int currentHealth, int maxHealth) => _healthBar.UpdateHealth(currentHealth, maxHealth);

    public void AddBuff(BaseBuff buff) => allShowingBuff.Add(buff);

    public void RemoveBuff(BaseBuff buff) => allShowingBuff.Remove(buff.BuffType);

    public void UpdateBuff(BaseBuff buff) => allShowingBuff.Find(buff.BuffType)?.UpdateBuff();

    protected override void OnCreate()
    {
        _healthBar = Child<UsualHealthBarCtrl>("UsualHealthBar");
        allShowingBuff = new BuffIconRow(Child("BuffRoot"));
        nameText = Child<Text>("Name");
        armorImgBg = Child("ArmorBg");
        armorText = armorImgBg.Child<Text>("ArmorAmount");
    }
}
