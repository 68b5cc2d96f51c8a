/*
 * Holds the chances of both tables and turns one random number into a prize or an empty hand.
 * Gambling_Coin and Gambling_Health run at the end of the gem animation and pass their outcomes to
 * Gamble. Gamble seeds the generator from the table, draws, sends the prize on its flight or ends
 * the play at once, and then stores a new seed in the table for the next play.
 */
namespace Cinderkeep;

// The odds, and the draw that decides a play.
public sealed partial class GamblingUI
{
    private static readonly string[] DayNothingBubbleKeys = ["GAMBLINGNOTHINGDAYKEY0", "GAMBLINGNOTHINGDAYKEY1"];

    private static readonly string[] NightNothingBubbleKeys =
        ["GAMBLINGNOTHINGNIGHTKEY0", "GAMBLINGNOTHINGNIGHTKEY1", "GAMBLINGNOTHINGNIGHTKEY2", "GAMBLINGNOTHINGNIGHTKEY3"];

    /// <summary>
    /// With these starting values the coin rates add up to 0.75, which leaves 0.25 for the empty
    /// hand.
    /// </summary>
    public float CoinRate_Coin = 0.20f;
    public float HealthUpRate_Coin = 0.09f;
    public float NormalCardRate_Coin = 0.10f;
    public float EliteCardRate_Coin = 0.06f;
    public float ShopCardRate_Coin = 0.10f;
    public float NormalEquipRate_Coin = 0.07f;
    public float ElitEquipRate_Coin = 0.05f;
    public float ShopEquipRate_Coin = 0.05f;
    public float LegendEquipRate_Coin = 0.03f;

    /// <summary>
    /// The health rates start at a total of 0.66, which leaves 0.34 for the empty hand. There is no
    /// healing prize at this table.
    /// </summary>
    public float CoinRate_Health = 0.20f;
    public float NormalCardRate_Health = 0.10f;
    public float EliteCardRate_Health = 0.06f;
    public float ShopCardRate_Health = 0.10f;
    public float NormalEquipRate_Health = 0.07f;
    public float ElitEquipRate_Health = 0.05f;
    public float ShopEquipRate_Health = 0.05f;
    public float LegendEquipRate_Health = 0.03f;

    /// <summary>
    /// Built anew at each read, so every play sees the present rates and the cards and equipment
    /// that can be won now.
    /// </summary>
    private Outcome[] CoinOutcomes =>
    [
        new(CoinRate_Coin, () => GainCoin),
        new(HealthUpRate_Coin, () => GainHealth) { Trail = VfxHealthDrag },
        Card(NormalCardRate_Coin, CardSource.Normal),
        Card(EliteCardRate_Coin, CardSource.Elite),
        Card(ShopCardRate_Coin, CardSource.Shop),
        Piece(NormalEquipRate_Coin, EquipSource.Normal),
        Piece(ElitEquipRate_Coin, EquipSource.Elite),
        Piece(ShopEquipRate_Coin, EquipSource.Shop),
        Piece(LegendEquipRate_Coin, EquipSource.Legend),
    ];

    private Outcome[] HealthOutcomes =>
    [
        new(CoinRate_Health, () => GainCoin),
        Card(NormalCardRate_Health, CardSource.Normal),
        Card(EliteCardRate_Health, CardSource.Elite),
        Card(ShopCardRate_Health, CardSource.Shop),
        Piece(NormalEquipRate_Health, EquipSource.Normal),
        Piece(ElitEquipRate_Health, EquipSource.Elite),
        Piece(ShopEquipRate_Health, EquipSource.Shop),
        Piece(LegendEquipRate_Health, EquipSource.Legend),
    ];

    private static Outcome OneOf(float rate, List<string> codes, Action<string> gain)
    {
        // The list is only counted here. The pick waits inside DrawReward, so building the table
        // uses up no random numbers and an empty list is never picked from.
        return new(rate, DrawReward) { IsPossible = codes.Count > 0 };

        Action DrawReward()
        {
            var code = Rng.Pick(codes);
            return () => gain(code);
        }
    }

    /// <summary>Null is the empty hand, which has whatever chance the outcomes leave.</summary>
    private static Outcome? DrawOutcome(Outcome[] outcomes)
    {
        // The rates lie end to end. With the starting coin rates, 0.25 is not below 0.20 but is
        // below 0.29, so it wins health; 0.80 passes the whole 0.75 and wins nothing.
        var (value, sum) = (Rng.Value, 0f);
        foreach (var outcome in outcomes)
        {
            sum += outcome.Rate;
            if (value < sum)
            {
                // The redraw uses a new number over the whole table, so the lost share is spread
                // in proportion, empty hand included. If only a 0.05 outcome is impossible, coins
                // rise from 0.20 to 0.20 / 0.95, about 0.21. Coins are always possible, so the
                // redraw can find an end.
                return outcome.IsPossible ? outcome : DrawOutcome(outcomes);
            }
        }

        return null;
    }

    private Outcome Card(float rate, int source) => OneOf(rate, Current.Player.AllStatisfiedSpecialUsualCards(source), GainCard);

    private Outcome Piece(float rate, int source) => OneOf(rate, Current.Player.AllStatisfiedEquips(source), GainEquip);

    private void Gambling_Coin() => Gamble(_gameEvent14, CoinOutcomes, DayNothingBubbleKeys);

    private void Gambling_Health() => Gamble(_gameEvent15, HealthOutcomes, NightNothingBubbleKeys);

    private void Gamble(GamblingEvent table, Outcome[] outcomes, string[] nothingKeys)
    {
        // Seeded again: the last reward and its trails have drawn from the generator, and a reload must not change the luck.
        Rng.Seed(table.RandomSeed);
        if (DrawOutcome(outcomes) is { } outcome)
        {
            // DrawReward settles the card or piece now, but its action runs only when the trail
            // lands. Coin and health amounts are drawn at that later moment, after the reseeding
            // below.
            GamblingResultVfxMove(outcome.Trail, outcome.DrawReward());
        }
        else
        {
            Say(nothingKeys, gesture: "shrug");
            AudioManager.Instance.PlaySound(SoundStatic.GamblingNothingSound);
            EndPlay();
        }

        // Kept in the table rather than only in the generator, because the next play seeds itself
        // from this value.
        table.RandomSeed = Rng.NextSeed();
        Rng.Seed(table.RandomSeed);
    }

    /// <param name="DrawReward">Settles what is won, and returns the action that hands it over.</param>
    private sealed record Outcome(float Rate, Func<Action> DrawReward)
    {
        public string Trail { get; init; } = VfxEquipCardDrag;

        /// <summary>An outcome with nothing left to give is drawn again.</summary>
        public bool IsPossible { get; init; } = true;
    }
}
