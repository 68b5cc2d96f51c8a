namespace Cinderkeep;

/// <summary>
/// Keeps the buffs of every combatant, one per type, in the order gained. Givers go through
/// <see cref="EntityBase.GetBuff"/>. Every pass here may be re-entered by the buffs it calls.
/// </summary>
public sealed class BuffSystem
{
    private readonly OrderedDictionary<EntityBase, List<BaseBuff>> allEntityBuffContainer = [];
    private readonly OrderedDictionary<EntityBase, List<BaseBuff>> allEntityHiddenBuffContainer = [];

    /// <summary>Adds the buff, or lets the held one of its type absorb it.</summary>
    public void GetBuff(EntityBase entity, BaseBuff buff)
    {
        var held = AddOrStack(allEntityBuffContainer, entity, buff);
        if (held is null)
        {
            entity.AddBuffIcon(buff);
        }
        else if (IsEntityGetBuff(entity, buff.BuffType))
        {
            entity.UpdateBuffIcon(held);
        }
    }

    public void GetHiddenBuff(EntityBase entity, BaseBuff buff) => AddOrStack(allEntityHiddenBuffContainer, entity, buff);

    public bool IsEntityGetBuff(EntityBase? entity, BuffType type) => GetSpecificBuff(entity, type) is not null;

    public BaseBuff? GetSpecificBuff(EntityBase? entity, BuffType type) => BuffsOf(entity)?.Find(buff => buff.BuffType == type);

    public BaseBuff[]? GetAllBuff(EntityBase entity) => BuffsOf(entity)?.ToArray();

    public List<BaseBuff>? GetAllDebuff(EntityBase entity) => BuffsOf(entity)?.FindAll(buff => buff.IsDebuff);

    /// <summary>Ends that very buff; one that is not held (any more) is left alone.</summary>
    public void RemoveBuff(EntityBase entity, BaseBuff buff)
    {
        if (End(BuffsOf(entity), buff))
        {
            entity.RemoveBuffIcon(buff);
        }
    }

    /// <summary>Ends the buff of that type, leaving its icon to the caller.</summary>
    public void RemoveBuff(EntityBase entity, BuffType type)
    {
        if (GetSpecificBuff(entity, type) is { } buff)
        {
            End(BuffsOf(entity), buff);
        }
    }

    /// <summary>Ends every buff of a combatant that leaves the field, and forgets the combatant.</summary>
    public void RemoveBuff(EntityBase entity)
    {
        while (BuffsOf(entity) is [var first, ..] buffs)
        {
            End(buffs, first);
        }

        allEntityBuffContainer.Remove(entity);
    }

    public void RemoveHiddenBuff(EntityBase entity, BaseBuff buff) =>
        End(allEntityHiddenBuffContainer.GetValueOrDefault(entity), buff);

    /// <summary>Ticks the buffs of both sides at a round switch.</summary>
    public void OnTurnRound()
    {
        foreach (var buffs in allEntityBuffContainer.Values.ToArray())
        {
            foreach (var buff in buffs.ToArray().Where(buffs.Contains))
            {
                buff.UpdateRoundTurn();
            }
        }
    }

    public void OnBattleEnd()
    {
        foreach (var entity in allEntityBuffContainer.Keys.ToArray())
        {
            RemoveBuff(entity);
        }
    }

    /// <summary>Forgets every buff without ending it.</summary>
    public void ClearAllBuff() => allEntityBuffContainer.Clear();

    /// <summary>Returns the held buff that absorbed the new one, or null when the new one is now held itself.</summary>
    private static BaseBuff? AddOrStack(OrderedDictionary<EntityBase, List<BaseBuff>> holders, EntityBase entity, BaseBuff buff)
    {
        holders.TryAdd(entity, []);
        if (holders[entity].Find(other => other.BuffType == buff.BuffType) is { } held)
        {
            held.HandleSameBuffAdd(buff);
            return held;
        }

        holders[entity].Add(buff);
        buff.HandleNewBuffAdd();
        return null;
    }

    private static bool End(List<BaseBuff>? buffs, BaseBuff buff)
    {
        if (buffs?.Remove(buff) != true)
        {
            return false;
        }

        buff.HandleBuffRemove();
        return true;
    }

    private List<BaseBuff>? BuffsOf(EntityBase? entity) =>
        entity is null ? null : allEntityBuffContainer.GetValueOrDefault(entity);
}
