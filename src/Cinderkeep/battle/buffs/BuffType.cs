namespace Cinderkeep;

/// <summary>
/// The kinds of buff. A member's name is also that of its class, its icon and its texts; its number travels in events,
/// so the three kinds that have no class keep their places.
/// </summary>
public enum BuffType
{
    Hidden,
    Buff_Defence,
    Buff_Shocked,
    Buff_BrokenArmor,
    Buff_DefenceRestrik,
    Buff_HolyProtect,
    Buff_KnightProtect,
    Buff_ProtectHalo,
    Buff_PunishmentHalo,
    Buff_FaithHalo,
    Buff_Heal,
    Buff_BianCe,
    Buff_ShengYou,
    Buff_Power,
    Buff_Stable,
    Buff_JianShou,
    Buff_SeekChance,
    Buff_Baptism,
    Buff_MagicProtect,
    Buff_DeadPoison,
    Buff_ThrowShield,
    Buff_DefenceToAttack,
    Buff_Silence,
    Buff_Agile,
    Buff_DamageRestrik,
    Buff_HoldPosition,
    Buff_Dodge,
    Buff_WolfRelationship,
    Buff_DeadSound,
    Buff_DeadSilence,
    Buff_HealBreath,
    Buff_DeadProtect,
    Buff_PoisonSpread,
    Buff_FastAttack,
    Buff_ShadowEscape,
    Buff_Bleeding,
    Buff_Freeze,
    Buff_TimePunishment,
    Buff_FireSprite,
    Buff_OceanSprite,
    Buff_RockSprite,
    Buff_DoubleSide,
    Buff_MultipleArmor,
    Buff_FaithProtect,
    Buff_HolyDefence,
    Buff_HighPriestProtect,
    Buff_Angry,
    Buff_FreezeArmor,
    Buff_StrongFaith,
}

public static class BuffTypeExtensions
{
    /// <summary>A buff class is named after its type. A few types have none.</summary>
    public static Type? BuffClass(this BuffType type) => Type.GetType($"{nameof(Cinderkeep)}.{type}");
}
