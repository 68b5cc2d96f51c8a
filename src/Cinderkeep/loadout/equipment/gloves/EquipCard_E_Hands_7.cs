/*
 * Adds 1 faith when a usual card is played, but only if the When.CardIs filter recognises it as
 * BC_K_0.
 */
namespace Cinderkeep;

/// <summary>Temple gauntlets: every prayer gives one more faith.</summary>
public sealed class EquipCard_E_Hands_7(EquipmentCardAttr attr) : GloveCard(attr, draw: 4)
{
    protected override Keyword[] Keywords => [Keyword.Faith];

    protected override void OnWear() => Trigger(EventEnum.E_PlayerUseUsualCard, When.CardIs("BC_K_0"), OnPlayerUseUsualCard);

    private void OnPlayerUseUsualCard() => Wearer.PlayerAttr.AddFaith(1);
}
