/*
 * Lists the battle pictures, each a name with a function that sets up a fight and drives it to the
 * moment wanted. Boss goes through Before, and Before through InBattle, to choose the monsters and
 * the background. The resulting game is shown as it stands or handed to Aiming, Waiting or Acting,
 * which move the same game on and return it, so that the calls nest.
 */
using static Cinderkeep.Tools.TestGame;

namespace Cinderkeep.Tools;

/// <summary>The monsters on the battle screen.</summary>
public sealed class MonsterShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("Monsters_Gatehouse", () => Aiming(InBattle(monsters: MonsterCodes(1, 0, 10, 11, 12), hand: ["BC_M_0"]))),
        new("Monsters_Wilds", () => Acting(InBattle(monsters: MonsterCodes(2, 4, 5, 13)), rounds: 1, seconds: 0.65f)),
        new("Monsters_Elements", () => Acting(InBattle(monsters: MonsterCodes(6)), rounds: 1, seconds: 0.7f)),
        new("Monsters_Training", () => InBattle(monsters: MonsterCodes(995, 996, 997, 998, 999))),
        new("Monsters_Apothecary", () => Acting(Boss(14), rounds: 2, seconds: 0.85f)),
        new("Monsters_WolfPair", () => Acting(Boss(15, 16), rounds: 0, seconds: 0.7f)),
        new("Monsters_WolfPack", () => Acting(Boss(15, 16), rounds: 1, seconds: 0.65f)),
        new("Monsters_Crypts", () => Before("BattleBg_2_A", 17, 18, 19, 22, 23)),
        new("Monsters_Cult", () => Acting(Before("BattleBg_2_B", 20, 21, 21, 28), rounds: 2, seconds: 0.85f)),
        new("Monsters_Nightmares", () => Before("BattleBg_2_A", 24, 25, 29, 26, 27)),
        new("Monsters_Troll", () => Acting(Before("BattleBg_2_Boss", 30), rounds: 2, seconds: 0.85f)),
        new("Monsters_GreatElementalist", () => Acting(Before("BattleBg_2_Boss", 31), rounds: 1, seconds: 0.7f)),
        new("Monsters_FullStaff", () => Waiting(Before("BattleBg_2_Boss", 31), rounds: 3)),
        new("Monsters_Halls", () => Before("BattleBg_3_A", 32, 33, 34, 36, 42)),
        new("Monsters_Court", () => Before("BattleBg_3_B", 41, 38, 39, 40)),
        new("Monsters_Warlord", () => Acting(Before("BattleBg_3_Boss", 35), rounds: 2, seconds: 1.1f)),
        new("Monsters_FrostBeast", () => Waiting(Before("BattleBg_3_Boss", 37), rounds: 2)),
    ];

    private static TestGame Boss(params int[] kinds) => Before("BattleBg_1_Boss", kinds);

    /// <summary>
    /// The order of the kinds is the order in which their codes enter the group; a kind given
    /// twice, as 21 is for the cult, is passed on twice.
    /// </summary>
    private static TestGame Before(string background, params int[] kinds) =>
        InBattle(group: new() { MonsterInfo = [.. MonsterCodes(kinds)], HeapBg = background });

    private static TestGame Aiming(TestGame game)
    {
        // The card must be in the hand, so the shot that aims deals exactly this one. It is picked
        // up before pointing, and the short run follows so that the picture shows what both set
        // going.
        game.PickUp(game.Card("BC_M_0"));
        game.PointAt(game.Monster(1));
        game.Run(0.3f);
        return game;
    }

    private static TestGame Waiting(TestGame game, int rounds)
    {
        game.EndRound(rounds);
        return game;
    }

    /// <summary>Lets some rounds pass, and stops that many seconds into the first monster's next action.</summary>
    private static TestGame Acting(TestGame game, int rounds, float seconds)
    {
        // With rounds 2 and seconds 0.85, two rounds are ended, the third is ended by a click, and
        // 0.85 s are run from the enemy's turn. With rounds 0 the first round is the one clicked
        // away.
        game.EndRound(rounds);
        game.ClickEndRound();
        // Waiting for the enemy's round makes the seconds count from its start, however long the
        // change of turn takes.
        game.RunUntil(() => game.Battle.BattleRound == Round.EnemyRound);
        game.Run(seconds);
        return game;
    }
}
