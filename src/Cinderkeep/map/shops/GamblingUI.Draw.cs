namespace Cinderkeep;

// The odds, and the draw that decides a play.
public sealed partial class GamblingUI
{
    private static readonly string[] DayNothingBubbleKeys = ["GAMBLINGNOTHINGDAYKEY0", "GAMBLINGNOTHINGDAYKEY1"];

    private static readonly string[] NightNothingBubbleKeys =
        ["GAMBLINGNOTHINGNIGHTKEY0", "GAMBLINGNOTHINGNIGHTKEY1", "GAMBLINGNOTHINGNIGHTKEY2", "GAMBLINGNOTHINGNIGHTKEY3"];

    public float CoinRate_Coin = 0.20f;
    public float HealthUpRate_Coin = 0.09f;
    public float NormalCardRate_Coin = 0.10f;
    public float EliteCardRate_Coin = 0.06f;
    public float ShopCardRate_Coin = 0.10f;
    public float NormalEquipRate_Coin = 0.07f;
    public float ElitEquipRate_Coin = 0.05f;
    public float ShopEquipRate_Coin = 0.05f;
    public float LegendEquipRate_Coin = 0.03f;

    public float CoinRate_Health = 0.20f;
    public float NormalCardRate_Health = 0.10f;
    public float EliteCardRate_Health = 0.06f;
    public float ShopCardRate_Health = 0.10f;
    public float NormalEquipRate_Health = 0.07f;
    public float ElitEquipRate_Health = 0.05f;
    public float ShopEquipRate_Health = 0.05f;
    public float LegendEquipRate_Health = 0.03f;

    /// <summary>Each has a row of its name on the odds board.</summary>
    private enum Prize { Coins, Healing, Card, Equipment, Nothing }

    private Outcome[] CoinOutcomes =>
    [
        new(Prize.Coins, CoinRate_Coin),
        new(Prize.Healing, HealthUpRate_Coin),
        .. Cards(NormalCardRate_Coin, EliteCardRate_Coin, ShopCardRate_Coin),
        .. Equipment(NormalEquipRate_Coin, ElitEquipRate_Coin, ShopEquipRate_Coin, LegendEquipRate_Coin),
    ];

    private Outcome[] HealthOutcomes =>
    [
        new(Prize.Coins, CoinRate_Health),
        .. Cards(NormalCardRate_Health, EliteCardRate_Health, ShopCardRate_Health),
        .. Equipment(NormalEquipRate_Health, ElitEquipRate_Health, ShopEquipRate_Health, LegendEquipRate_Health),
    ];

    private static Outcome[] Cards(float normal, float elite, float shop)
    {
        return [From(source: 1, normal), From(source: 4, elite), From(source: 2, shop)];

        static Outcome From(int source, float rate) =>
            new(Prize.Card, rate, Current.Player.AllStatisfiedSpecialUsualCards(source));
    }

    private static Outcome[] Equipment(float normal, float elite, float shop, float legend)
    {
        return [From(source: 2, normal), From(source: 8, elite), From(source: 4, shop), From(source: 32, legend)];

        static Outcome From(int source, float rate) => new(Prize.Equipment, rate, Current.Player.AllStatisfiedEquips(source));
    }

    /// <summary>Null is the empty hand, which has whatever chance the outcomes leave.</summary>
    private static Outcome? DrawOutcome(Outcome[] outcomes)
    {
        var (value, sum) = (Rng.Value, 0f);
        foreach (var outcome in outcomes)
        {
            sum += outcome.Rate;
            if (value < sum)
            {
                return outcome.IsPossible ? outcome : DrawOutcome(outcomes);
            }
        }

        return null;
    }

    private void Gambling_Coin() => _gameEvent14.RandomSeed = Gamble(_gameEvent14.RandomSeed, CoinOutcomes, DayNothingBubbleKeys);

    private void Gambling_Health() =>
        _gameEvent15.RandomSeed = Gamble(_gameEvent15.RandomSeed, HealthOutcomes, NightNothingBubbleKeys);

    /// <summary>
    /// Decides a play from its seed alone, so that neither collecting, leaving nor reloading changes it. Returns the next seed.
    /// </summary>
    private int Gamble(int seed, Outcome[] outcomes, string[] nothingKeys)
    {
        Rng.Seed(seed);
        if (DrawOutcome(outcomes) is { } outcome)
        {
            GamblingResultVfxMove(outcome.Prize == Prize.Healing ? VfxHealthDrag : VfxEquipCardDrag, DrawReward(outcome));
        }
        else
        {
            Say(nothingKeys, gesture: "shrug");
            AudioManager.Instance.PlaySound(SoundStatic.GamblingNothingSound);
            EndPlay();
        }

        var nextSeed = Rng.Range(int.MinValue, int.MaxValue);
        Rng.Seed(nextSeed);
        return nextSeed;
    }

    private Action DrawReward(Outcome outcome)
    {
        return outcome switch
        {
            { Candidates: { } codes } => Bound(outcome.Prize == Prize.Card ? GainCard : GainEquip, Rng.Pick(codes)),
            { Prize: Prize.Healing } => Bound(GainHealth, Rng.Range(10, 20)),
            _ => Bound(GainCoin, Rng.Range(10, 21)),
        };

        static Action Bound<T>(Action<T> gain, T reward) => () => gain(reward);
    }

    /// <summary>The true chances: an outcome with nothing left to give is drawn again, which raises all the others.</summary>
    private void WriteOdds(Outcome[] outcomes)
    {
        var possible = outcomes.Append(new Outcome(Prize.Nothing, 1 - outcomes.Sum(outcome => outcome.Rate)))
            .Where(outcome => outcome.IsPossible)
            .ToList();
        var total = possible.Sum(outcome => outcome.Rate);
        foreach (var prize in Enum.GetValues<Prize>())
        {
            var chance = possible.Where(outcome => outcome.Prize == prize).Sum(outcome => outcome.Rate) / total;
            var row = Child($"Bg/Odds/Rows/{prize}");
            row.Active = chance > 0;
            row.Child<Text>("Chance").Value = $"{chance:0.#%}";
        }
    }

    /// <param name="Candidates">The cards or pieces that it gives one of.</param>
    private sealed record Outcome(Prize Prize, float Rate, List<string>? Candidates = null)
    {
        public bool IsPossible => Candidates is not [];
    }
}
