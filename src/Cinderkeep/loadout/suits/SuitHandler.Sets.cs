/*
 * Ties each equipment set to the bonuses that its piece counts unlock. AddSuit and RemoveSuit find
 * a set's pair through OperationsOf and call one of the two. The Add method gives CountIn a
 * function from the new count to a bonus, which is asked only when the code was not already worn.
 * The Remove method needs no such function, since CountOut ends the bonus stored under the count
 * being left.
 */
namespace Cinderkeep;

// Each set's pair of operations, and the bonus that each count of worn pieces brings.
public sealed partial class SuitHandler
{
    /// <summary>
    /// The count is matched exactly, not as a minimum: a fourth piece yields null and adds nothing,
    /// while the bonus of the third stays in force.
    /// </summary>
    public void AddSuit_YZ_Knight(string equipCode) => CountIn(SuitType.YZ_Knight, equipCode, worn => worn switch
    {
        3 => new YZ_SuitEffect_3(player),
        5 => new YZ_SuitEffect_5(player),
        7 => new YZ_SuitEffect_7(player),
        _ => null,
    });

    public void AddSuit_TW_Knight(string equipCode) => CountIn(SuitType.TW_Knight, equipCode, worn => worn switch
    {
        3 => new TW_SuitEffect_3(),
        5 => new TW_SuitEffect_5(player),
        7 => new TW_SuitEffect_7(player),
        _ => null,
    });

    public void AddSuit_LW_Knight(string equipCode) => CountIn(SuitType.LW_Knight, equipCode, worn => worn switch
    {
        3 => new LW_SuitEffect_3(player),
        5 => new LW_SuitEffect_5(player),
        7 => new LW_SuitEffect_7(player),
        _ => null,
    });

    public void AddSuit_ST_Knight(string equipCode) => CountIn(SuitType.ST_Knight, equipCode, worn => worn switch
    {
        3 => new ST_SuitEffect_3(player),
        5 => new ST_SuitEffect_5(player),
        7 => new ST_SuitEffect_7(player),
        _ => null,
    });

    public void AddSuit_NatureHuge(string equipCode) => CountIn(SuitType.NatureHuge, equipCode, worn => worn switch
    {
        3 => new NatureHuge_SuitEffect_3(player),
        _ => null,
    });

    /// <summary>
    /// The bonus at 3 joins the one at 2 instead of replacing it, so a full set runs both flames
    /// each round.
    /// </summary>
    public void AddSuit_FlameDevour(string equipCode) => CountIn(SuitType.FlameDevour, equipCode, worn => worn switch
    {
        2 => new FlameDevour_SuitEffect_2(player),
        3 => new FlameDevour_SuitEffect_3(player),
        _ => null,
    });

    public void AddSuit_Thief(string equipCode) => CountIn(SuitType.Thief, equipCode, worn => worn switch
    {
        4 => new Thief_SuitEffect_4(),
        _ => null,
    });

    /// <summary>
    /// Going from 5 pieces to 4 ends the bonus stored at level 5 and keeps the one at level 3.
    /// </summary>
    public void RemoveSuit_YZ_Knight(string equipCode) => CountOut(SuitType.YZ_Knight, equipCode);

    public void RemoveSuit_TW_Knight(string equipCode) => CountOut(SuitType.TW_Knight, equipCode);

    public void RemoveSuit_LW_Knight(string equipCode) => CountOut(SuitType.LW_Knight, equipCode);

    public void RemoveSuit_ST_Knight(string equipCode) => CountOut(SuitType.ST_Knight, equipCode);

    public void RemoveSuit_NatureHuge(string equipCode) => CountOut(SuitType.NatureHuge, equipCode);

    public void RemoveSuit_FlameDevour(string equipCode) => CountOut(SuitType.FlameDevour, equipCode);

    public void RemoveSuit_Thief(string equipCode) => CountOut(SuitType.Thief, equipCode);

    /// <summary>
    /// Null, as for None, makes AddSuit and RemoveSuit do nothing, so a new set needs an arm here.
    /// </summary>
    private (Action<string> Add, Action<string> Remove)? OperationsOf(SuitType suitType) => suitType switch
    {
        SuitType.YZ_Knight => (AddSuit_YZ_Knight, RemoveSuit_YZ_Knight),
        SuitType.TW_Knight => (AddSuit_TW_Knight, RemoveSuit_TW_Knight),
        SuitType.LW_Knight => (AddSuit_LW_Knight, RemoveSuit_LW_Knight),
        SuitType.ST_Knight => (AddSuit_ST_Knight, RemoveSuit_ST_Knight),
        SuitType.NatureHuge => (AddSuit_NatureHuge, RemoveSuit_NatureHuge),
        SuitType.FlameDevour => (AddSuit_FlameDevour, RemoveSuit_FlameDevour),
        SuitType.Thief => (AddSuit_Thief, RemoveSuit_Thief),
        _ => null,
    };
}
