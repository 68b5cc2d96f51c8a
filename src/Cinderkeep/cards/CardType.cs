/*
 * Tells hand cards, skills and equipment apart through BaseCard.CardType.
 */
namespace Cinderkeep;

public enum CardType
{
    Card,
    Skill,
    Equipment,
}
