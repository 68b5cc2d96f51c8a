namespace Cinderkeep;

/// <summary>A combatant's buff icons: one for each type, in the order in which the buffs were gained.</summary>
internal sealed class BuffIconRow(Node root)
{
    private readonly Pool<BuffIconCtrl> icons = ResourceManager.PoolOf<BuffIconCtrl>("BuffIcon");

    public BuffIconCtrl? Find(BuffType type) => icons.Taken.FirstOrDefault(icon => icon.BuffType == type);

    public void Add(BaseBuff buff)
    {
        if (Find(buff.BuffType) is null)
        {
            var icon = icons.Take(root);
            icon.Node.KillTweens();
            icon.LoadBuff(buff);

            // At once: effects and tutorial tips aim at the new icon in this same frame.
            Layout.Rebuild(root);
        }
    }

    public void Remove(BuffType type)
    {
        if (Find(type) is { } icon)
        {
            icons.Return(icon);
        }
    }

    public void Clear() => icons.ReturnAll();
}
