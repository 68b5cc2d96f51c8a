/*
 * Sums up a batch of run reports, working each figure out anew from them whenever its property is
 * read. Of builds the catalogue of codes from the game's own tables, and the figures on groups and
 * on what was never seen are measured against it. The rest need only the reports.
 */
namespace Cinderkeep.Tools;

/// <summary>The figures of many runs. Its properties are the keys of autoplay's last line.</summary>
public sealed class Totals(IReadOnlyList<RunReport> reports, PlayStyle style, Totals.Catalogue all)
{
    public string Style => style.ToString().ToLowerInvariant();

    /// <summary>
    /// Counts unfinished runs too, so the four outcome counts below may add up to less.
    /// </summary>
    public int Runs => reports.Count;

    public int Won => Count(Outcome.Won);

    public int Lost => Count(Outcome.Lost);

    public int Stuck => Count(Outcome.Stuck);

    public int Errors => Count(Outcome.Error);

    /// <summary>Game seconds to a second of one process.</summary>
    public int Speed => (int)(reports.Sum(run => run.GameSeconds) / reports.Sum(run => run.WallSeconds));

    /// <summary>
    /// Counts runs, not bosses: a run that beat three adds 1 here and 3 to the tallies in
    /// BossesBeaten.
    /// </summary>
    public int FirstBossBeaten => reports.Count(run => run.Battles.Any(battle => battle is { IsBoss: true, IsLost: false }));

    /// <summary>
    /// Picked by the presence of a fault, not by outcome, in ascending order.
    /// </summary>
    public IEnumerable<int> FailedSeeds => reports.Where(run => run.Fault is not null).Select(run => run.Seed).Order();

    public OrderedDictionary<string, int> BossesBeaten =>
        Tally(Battles.Where(battle => battle is { IsBoss: true, IsLost: false }).Select(battle => battle.Group));

    public OrderedDictionary<string, int> DefeatsByGroup =>
        Tally(Battles.Where(battle => battle.IsLost).Select(battle => battle.Group));

    /// <summary>
    /// Goes by the outcome of the run, whereas DefeatsByGroup goes by the lost flag of each battle.
    /// </summary>
    public OrderedDictionary<string, int> DefeatsByFloor =>
        Tally(reports.Where(run => run.Outcome == Outcome.Lost).Select(run => run.Floor));

    /// <summary>How often each group was fought, and the mean length and cost of that.</summary>
    public OrderedDictionary<string, GroupFigures> Groups => new(
        from code in all.Groups
        let fights = Battles.Where(battle => battle.Group == code).ToList()
        where fights.Count > 0
        select KeyValuePair.Create(code, new GroupFigures(
            fights.Count,
            Math.Round(fights.Average(battle => battle.Rounds), 1),
            Math.Round(fights.Average(battle => battle.HealthLost), 1))));

    public IEnumerable<string> NeverMet => Unseen([.. all.Groups, .. all.Events]);

    /// <summary>The cards, skills and pieces that no run owned or was offered.</summary>
    public IEnumerable<string> NeverObtainable => Unseen(all.Goods);

    private IEnumerable<BattleReport> Battles => reports.SelectMany(run => run.Battles);

    public static Totals Of(IReadOnlyList<RunReport> reports, PlayStyle style)
    {
        // The game is disposed of on return, so the spreads below copy the codes into arrays while
        // it is still there; that also runs the lazy event query in time.
        using var game = TestGame.AtMenu();
        var tables = DataManager.Instance;
        // Follow-up events stay out of the catalogue, so NeverMet doesn't list them.
        var drawable = FactoryManager.GetAllGameEventInstance().Where(it => it.repeatType != BaseGameEvent.RepeatType.FollowUp);
        return new Totals(reports, style, new Catalogue(
            [.. tables.AllEnemyHeapDatas.Keys],
            [.. drawable.Select(it => it.GameEventCode)],
            [
                .. tables.GetAllUsualCardDatas().Keys, .. tables.GetAllSpecialUsualCardDatas().Keys,
                .. tables.GetAllSkillCardDatas().Keys, .. tables.GetAllEquipmentCardDatas().Keys,
            ]));
    }

    /// <summary>
    /// Most frequent first, ties by code: b, a, b, c gives b 2, a 1, c 1. The ordered dictionary
    /// keeps that order.
    /// </summary>
    private static OrderedDictionary<string, int> Tally(IEnumerable<string> codes) =>
        new(codes.CountBy(code => code).OrderByDescending(count => count.Value).ThenBy(count => count.Key));

    private int Count(Outcome outcome) => reports.Count(run => run.Outcome == outcome);

    /// <summary>
    /// One run having seen a code is enough to drop it; what remains keeps the catalogue's order,
    /// without repeats.
    /// </summary>
    private IEnumerable<string> Unseen(string[] codes) => codes.Except(reports.SelectMany(run => run.Seen));

    /// <summary>The codes of everything that a run can hold.</summary>
    public sealed record Catalogue(string[] Groups, string[] Events, string[] Goods);

    /// <summary>
    /// Rounds and HealthLost are means to one decimal: fights of 3, 4 and 4 rounds give 3.7. Groups
    /// without a fight are filtered out before averaging, which would throw on an empty list.
    /// </summary>
    public sealed record GroupFigures(int Fights, double Rounds, double HealthLost);
}
