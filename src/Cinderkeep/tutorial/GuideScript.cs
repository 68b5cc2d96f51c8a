/*
 * Gives the tutorial's steps and guides shared shortcuts to the player, the battle screen and the
 * fixed decks. The properties look their target up at each use, so nothing here holds on to an old
 * player or screen.
 */
namespace Cinderkeep;

/// <summary>What the steps and guides of the tutorial work with.</summary>
public abstract class GuideScript
{
    public const string Slash = "BC_M_0";
    public const string Defend = "BC_O_0";
    public const string Prayer = "BC_K_0";

    private const int HandSize = 4;

    protected static Player Player => Current.Player;

    protected static PlayerAttr Attr => Player.PlayerAttr;

    protected static PlayerBattleInfo Cards => Player.PlayerBattleInfo;

    protected static BattleUI BattleScreen => UIManager.ForceGet<BattleUI>()!;

    protected static void Say(string key) => BattleScreen.Say(key.LocalizeText());

    protected static void HealPlayer() => Attr.RecoveryHealth(Attr.MaxHealth);

    protected static void DealMainHand()
    {
        // Replaces the whole deck, then shuffles, then draws: 4 of the 8 cards are asked for,
        // which leaves enough for a second hand.
        Cards.AllEquipedMainHandCards = new() { [Slash] = 8 };
        Cards.ShuffleInitMainCards();
        Cards.TryDrawMainHandCards(HandSize);
    }

    protected static void DealSupHand(OrderedDictionary<string, int> deck)
    {
        Cards.AllEquipedSupHandCards = deck;
        Cards.ShuffleInitSupCards();
        Cards.TryDrawSupHandCards(HandSize);
    }
}
