using System.Globalization;
using System.Text;

namespace Cinderkeep;

public enum Camp
{
    Player,
    Enemy,
}

/// <summary>A fighter, the player or a monster: how it takes a hit and how buffs reach and leave it.</summary>
public abstract class EntityBase
{
    private const double BrokenArmorRate = 1.5;
    private const float ShockedRate = -0.5f;

    protected bool isDead;

    public bool IsDead => isDead;

    public List<BuffType> ImmuneBuffList { get; } = [];

    public abstract bool IsActionOver { get; }

    public abstract Camp Camp { get; }

    public abstract EntityAttr EntityAttr { get; }

    public abstract string EntityName { get; }

    /// <summary>Strength, which may be negative: added to the base of every hit this combatant deals.</summary>
    public int PowerBuff => (FindBuff(BuffType.Buff_Power) as Buff_Power)?.Power ?? 0;

    public static void RemoveAllBuff(EntityBase entity)
    {
        foreach (var buff in Current.Buffs.GetAllBuff(entity) ?? [])
        {
            entity.RemoveBuff(buff);
        }
    }

    public static void RemoveAllDebuff(EntityBase entity) => Current.Buffs.GetAllDebuff(entity)?.ForEach(entity.RemoveBuff);

    public static void RemoveRandomDebuff(EntityBase entity)
    {
        if (Current.Buffs.GetAllDebuff(entity) is { Count: > 0 } debuffs)
        {
            entity.RemoveBuff(Rng.Pick(debuffs));
        }
    }

    /// <summary>
    /// Takes a hit and returns the health lost. Absolute damage ignores broken armour, the stance and shadow escape.
    /// Dodging is the attacker's business: see <see cref="TryDodge"/>.
    /// </summary>
    public virtual int TakeDamage(int dmg, EntityBase? caster, bool isAbsDmg)
    {
        if (IsDead)
        {
            return 0;
        }

        dmg = MeetHit(dmg, caster, isAbsDmg, out var report);
        var healthDmg = LoseArmorThenHealth(dmg);
        GameReportUI.Game($"{report}，剩余生命值：{EntityAttr.Health}");
        AnnounceHurt(dmg, caster);
        return healthDmg;
    }

    /// <summary>Spends a layer of dodge if there is one. The attacker then drops the hit and all that rides on it.</summary>
    public bool TryDodge() => TriggerBuff(BuffType.Buff_Dodge);

    public virtual void OnEntityGetHurtOnBattle(int healthDmg, int armorDmg) { }

    public virtual void EntityRecoveryHealthOnBattle(int value) => EntityAttr.RecoveryHealth(value);

    public virtual void OnBlockDmg(EntityBase? caster) { }

    public virtual void Dead() => isDead = true;

    public virtual float PowUpRate() => HasBuff(BuffType.Buff_Shocked) ? ShockedRate : 0;

    public bool HasBuff(BuffType type) => Current.Buffs.IsEntityGetBuff(this, type);

    public BaseBuff? FindBuff(BuffType type) => Current.Buffs.GetSpecificBuff(this, type);

    /// <summary>Receives a buff that was made for this combatant. The only way a buff reaches one.</summary>
    public virtual void GetBuff(BaseBuff buff)
    {
        if (IsDead || !Current.Battle.IsInBattle)
        {
            return;
        }

        if (buff.BuffType == BuffType.Hidden)
        {
            Current.Buffs.GetHiddenBuff(this, buff);
        }
        else if (IsImmuneBuff(buff.BuffType))
        {
            OnImmueBuff(buff.BuffType);
        }
        else
        {
            Current.Buffs.GetBuff(this, buff);
        }
    }

    public virtual void RemoveBuff(BaseBuff buff)
    {
        if (buff.BuffType == BuffType.Hidden)
        {
            Current.Buffs.RemoveHiddenBuff(this, buff);
        }
        else
        {
            Current.Buffs.RemoveBuff(this, buff);
        }
    }

    /// <summary>Removes the held buff of that type, if there is one.</summary>
    public void LoseBuff(BuffType type)
    {
        if (FindBuff(type) is { } buff)
        {
            RemoveBuff(buff);
        }
    }

    public virtual void OnImmueBuff(BuffType buffType) { }

    public virtual void AddBuffIcon(BaseBuff buff) => GameReportUI.Game($"{EntityName}获得新的Buff:{buff.BuffType.Title()}");

    public virtual void RemoveBuffIcon(BaseBuff buff) => GameReportUI.Game($"{EntityName}移除Buff:{buff.BuffType.Title()}");

    public virtual void UpdateBuffIcon(BaseBuff buff) { }

    public void AddImmuneBuff(BuffType type)
    {
        if (!IsImmuneBuff(type))
        {
            ImmuneBuffList.Add(type);
        }
    }

    public void RemoveImmuneBuff(BuffType type) => ImmuneBuffList.Remove(type);

    public bool IsImmuneBuff(BuffType type) => ImmuneBuffList.Contains(type);

    /// <summary>Makes the held buff of that type act, and tells whether there was one.</summary>
    protected bool TriggerBuff(BuffType type)
    {
        var buff = FindBuff(type);
        buff?.TakeEffect(this);
        return buff is not null;
    }

    /// <summary>Announces the attack and walks it through the buffs. Returns the damage left for armour and health.</summary>
    protected int MeetHit(int dmg, EntityBase? caster, bool isAbsDmg, out string report)
    {
        var line = new StringBuilder($"{EntityName}受到伤害，初始伤害值为：{dmg}, 伤害源为：{caster?.EntityName ?? "无"}");
        EventManager.BroadcastEvent(this, EventEnum.E_EntityBeAttacked, new SimpleEventData { objValue = caster });

        if (dmg > 0 && TriggerBuff(BuffType.Buff_HolyProtect))
        {
            dmg = 0;
            line.Append(CultureInfo.InvariantCulture, $",{EntityName}拥有神圣庇护，最终伤害降低至0");
        }

        if (!isAbsDmg && dmg > 0 && HasBuff(BuffType.Buff_BrokenArmor))
        {
            dmg = Saturating.Floor(dmg * BrokenArmorRate);
            line.Append(CultureInfo.InvariantCulture, $",{EntityName}拥有破甲buff，受到的伤害提升50%，此时伤害为{dmg}");
        }

        if (!isAbsDmg && HasBuff(BuffType.Buff_Defence))
        {
            dmg = Math.Max(0, Saturating.Add(dmg, -EntityAttr.Block));
            line.Append(CultureInfo.InvariantCulture, $",{EntityName}当前处于防御状态，伤害受到格挡，剩余伤害为{dmg}");
            OnBlockDmg(caster);
        }

        if (dmg > 1 && !isAbsDmg && TriggerBuff(BuffType.Buff_ShadowEscape))
        {
            dmg = 1;
            line.Append(CultureInfo.InvariantCulture, $",{EntityName}的影遁buff生效，伤害降低至1");
        }

        if (dmg > 1 && TriggerBuff(BuffType.Buff_HoldPosition))
        {
            dmg = 1;
            line.Append(CultureInfo.InvariantCulture, $",{EntityName}拥有招加buff，本次伤害降低至1");
        }

        report = $"{line},最终{EntityName}本次会受到{dmg}点伤害";
        return dmg;
    }

    protected int LoseArmorThenHealth(int dmg)
    {
        var healthDmg = EntityAttr.ReduceArmor(dmg);
        OnEntityGetHurtOnBattle(healthDmg, dmg - healthDmg);
        if (healthDmg > 0)
        {
            EntityAttr.ReduceHealth(healthDmg);
        }

        return healthDmg;
    }

    protected void AnnounceHurt(int dmg, EntityBase? caster)
    {
        if (dmg > 0)
        {
            var hurt = new SimpleEventData { objValue = caster, intValue = dmg };
            EventManager.BroadcastEvent(this, EventEnum.E_EntityGetHurt, hurt);
        }
    }
}
