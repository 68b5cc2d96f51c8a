namespace Cinderkeep;

/// <summary>A combatant's buff icons: one for each type, in the order in which the buffs were gained.</summary>
internal sealed class BuffIconRow(Node buffPanel)
{
    private readonly Pool<BuffIconCtrl> allBuffIconPool = ResourceManager.PoolOf<BuffIconCtrl>("BuffIcon");

    public BuffIconCtrl? Find(BuffType type) => allBuffIconPool.Taken.FirstOrDefault(icon => icon.BuffType == type);

    public void Add(BaseBuff buff)
    {
        if (Find(buff.BuffType) is null)
        {
            var icon = allBuffIconPool.Take(buffPanel);
            icon.LoadBuff(buff);

            // At once: effects and tutorial tips aim at the new icon in this same frame.
            Layout.Rebuild(buffPanel);
        }
    }

    public void Remove(BuffType type)
    {
        if (Find(type) is { } icon)
        {
            allBuffIconPool.Return(icon);
        }
    }

    public void Clear() => allBuffIconPool.ReturnAll();
}
