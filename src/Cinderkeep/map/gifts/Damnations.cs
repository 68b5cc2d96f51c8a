/*
 * Defines the gifts that harm the player at the start of a battle. Damnation fixes the type and
 * takes the name from the subclass; BaseGift.OnBattleStart then calls the subclass's Effect, which
 * acts on whoever is the current player at that moment. Unlike Blessing, it writes no log line.
 */
namespace Cinderkeep;

/// <summary>A gift that hinders.</summary>
public abstract class Damnation(BaseGift.GiftName name) : BaseGift
{
    public override GiftType giftType => GiftType.Damnation;

    /// <summary>
    /// Has to differ from gift to gift, since GiftManager uses it as a key and the text keys are
    /// built from it.
    /// </summary>
    public override GiftName giftName => name;
}

/// <summary>The battle starts without armour.</summary>
public sealed class BreakDamnation() : Damnation(GiftName.BreakDamnation)
{
    protected override Keyword[] Keywords => [Keyword.Armor];

    /// <summary>
    /// Takes off exactly the armour held at this moment, so armour gained later in the battle is
    /// not touched.
    /// </summary>
    protected override void Effect() => Player.PlayerAttr.ReduceArmor(Player.PlayerAttr.Armor);
}

/// <summary>Two layers of deadly poison.</summary>
public sealed class PlagueDamnation() : Damnation(GiftName.PlagueDamnation)
{
    protected override Keyword[] Keywords => [BuffType.Buff_DeadPoison];

    protected override void Effect() => Player.GetBuff(new Buff_DeadPoison(Player, 2));
}

/// <summary>Three rounds of broken armour.</summary>
public sealed class FragileDamnation() : Damnation(GiftName.FragileDamnation)
{
    protected override Keyword[] Keywords => [BuffType.Buff_BrokenArmor];

    protected override void Effect() => Player.GetBuff(new Buff_BrokenArmor(Player, 3));
}

/// <summary>Two power less for the battle.</summary>
public sealed class OldDamnation() : Damnation(GiftName.OldDamnation)
{
    protected override Keyword[] Keywords => [BuffType.Buff_Power];

    /// <summary>
    /// The same buff that PowerBlessing gives, with a negative amount.
    /// </summary>
    protected override void Effect() => Player.GetBuff(new Buff_Power(Player, -2));
}

/// <summary>Two rounds without skills.</summary>
public sealed class SilenceDamnation() : Damnation(GiftName.SilenceDamnation)
{
    protected override Keyword[] Keywords => [BuffType.Buff_Silence];

    protected override void Effect() => Player.GetBuff(new Buff_Silence(Player, 2));
}

/// <summary>Two rounds frozen.</summary>
public sealed class FreezeDamnation() : Damnation(GiftName.FreezeDamnation)
{
    protected override Keyword[] Keywords => [BuffType.Buff_Freeze];

    protected override void Effect() => Player.GetBuff(new Buff_Freeze(Player, 2));
}
