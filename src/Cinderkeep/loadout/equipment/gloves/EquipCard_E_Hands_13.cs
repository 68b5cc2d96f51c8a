/*
 * Answers the storing-force event through GiveEveryMonster, whose factory builds a separate
 * Buff_Shocked of 1 for each monster, with that monster as its owner.
 */
namespace Cinderkeep;

/// <summary>Stone fist: storing force shocks every monster.</summary>
public sealed class EquipCard_E_Hands_13(EquipmentCardAttr attr) : GloveCard(attr, draw: 4)
{
    protected override Keyword[] Keywords => [BuffType.Buff_Shocked, Keyword.StoringForce];

    protected override void OnWear() => Trigger(EventEnum.E_PlayerStoringForce, OnPlayerStoringForce);

    private void OnPlayerStoringForce() => GiveEveryMonster(monster => new Buff_Shocked(monster, 1));
}
