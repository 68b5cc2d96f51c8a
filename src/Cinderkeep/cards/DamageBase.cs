namespace Cinderkeep;

/// <summary>What a card's damage is built on, before power and other bonuses.</summary>
/// <param name="Value">The base damage.</param>
/// <param name="Label">Its wording in the developer log.</param>
/// <param name="Sources">The numbers behind it, which the battle description shows before the result.</param>
public sealed record DamageBase(int Value, string Label, params int[] Sources)
{
    /// <summary>A number printed on the card.</summary>
    public static DamageBase Flat(int value) => new(value, $"基础伤害({value})");

    public static DamageBase Weapon(Player player) => Of("单倍武器伤害", player.PlayerAttr.AtkDmg);

    /// <summary>One of the player's own values, or a multiple of it.</summary>
    public static DamageBase Of(string name, int source, int times = 1)
    {
        var value = int.CreateSaturating((long)source * times);
        return new DamageBase(value, $"{name}({value})", source);
    }
}
