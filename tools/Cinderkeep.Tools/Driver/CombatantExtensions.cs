namespace Cinderkeep.Tools;

/// <summary>Short ways for a test to read a combatant, and to set one up.</summary>
public static class CombatantExtensions
{
    extension(EntityBase entity)
    {
        public int Health => entity.EntityAttr.Health;

        public int Armor => entity.EntityAttr.Armor;

        public int Block => entity.EntityAttr.Block;

        /// <summary>The rounds, layers or amount of a buff; 0 when it is not held.</summary>
        public int Layers(BuffType type) => entity.FindBuff(type) switch
        {
            null => 0,
            AmountBuff buff => buff.Amount,
            Buff_DefenceToAttack buff => buff.Ap,
            var buff => buff.BuffRemainRound,
        };

        public BaseBuff Give(BuffType type, int count) =>
            entity.Give((BaseBuff)Activator.CreateInstance(type.BuffClass()!, entity, count)!);

        public BaseBuff Give(BaseBuff buff)
        {
            entity.GetBuff(buff);
            return buff;
        }

        /// <summary>Deals a hit, and returns the health it cost.</summary>
        public int Hit(int damage, EntityBase? by = null, bool absolute = false) => entity.TakeDamage(damage, by, absolute);

        public void Kill() => entity.EntityAttr.ReduceHealth(entity.EntityAttr.Health);
    }
}
