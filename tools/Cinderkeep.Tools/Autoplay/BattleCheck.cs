/*
 * Compares the battle screen with the battle's own state and throws BrokenRule at the first
 * mismatch. Check is the entry point and must be called repeatedly, since its fields carry the
 * time of the last complete deal and the last round seen from one call to the next. Outside a
 * battle it only keeps that time fresh, so a new battle starts with the full allowance.
 */
namespace Cinderkeep.Tools;

/// <summary>What holds in every frame of a battle: the cards shown are those held, and one monster acts at a time.</summary>
internal sealed class BattleCheck
{
    /// <summary>Cards that are drawn come onto the screen one by one, within this many seconds.</summary>
    private const float LongestDeal = 8;

    private readonly List<string> undealt = [];
    private double lastDealt;
    private Round lastRound;

    public void Check()
    {
        if (RunState.Running is not { BattleSystem: { IsInBattle: true } battle } || UIManager.Get<BattleUI>() is not { } screen)
        {
            lastDealt = Clock.Time;
            return;
        }

        CheckHands(screen, Current.Player.PlayerBattleInfo);
        CheckTurns(battle);
        // The assignment runs on every change of round, but the check follows only when the new
        // round is the player's.
        if (battle.BattleRound != lastRound && (lastRound = battle.BattleRound) == Round.PlayerRound)
        {
            CheckNoCardIsLeftOver(screen);
        }
    }

    private static void CheckTurns(BattleSystem battle)
    {
        var acting = EnemyController.Instance.AllEnemies.Count(monster => monster.IsOnField && !monster.IsActionOver);
        // One monster may be acting in the enemy round and none in any other.
        if (acting > (battle.BattleRound == Round.EnemyRound ? 1 : 0))
        {
            var names = Current.Enemies.Where(monster => !monster.IsActionOver).Select(monster => monster.EnemyCode);
            throw new BrokenRule($"Acting at once, in the {battle.BattleRound}: {string.Join(", ", names)}");
        }
    }

    /// <summary>By the start of a round, every card played in the one before has left the screen.</summary>
    private static void CheckNoCardIsLeftOver(BattleUI screen)
    {
        var shown = screen.Node.Descendants<UsualCardController>().Where(card => card.CurrentCard is not null);
        if (shown.Except(screen.AllShowingMainHandCards).Except(screen.AllShowingSupHandCards).FirstOrDefault() is { } stray)
        {
            throw new BrokenRule($"{stray.CardCode} is on the screen, but in neither hand");
        }
    }

    private void CheckHands(BattleUI screen, PlayerBattleInfo held)
    {
        var waiting = CountUndealt(screen.AllShowingMainHandCards, held.MainHandCards)
            + CountUndealt(screen.AllShowingSupHandCards, held.SupHandCards);
        // Only a moment with both hands fully shown restarts the clock; a card arriving while
        // others wait does not.
        if (waiting == 0)
        {
            lastDealt = Clock.Time;
        }
        else if (Clock.Time - lastDealt > LongestDeal)
        {
            throw new BrokenRule($"{waiting} of the cards held never came onto the screen");
        }
    }

    /// <summary>
    /// Strikes each shown card off a copy of the hand, so duplicates count: with A, A, B held and
    /// one A shown, two are waiting, while a third A shown would throw.
    /// </summary>
    private int CountUndealt(IReadOnlyList<UsualCardController> shown, List<string> held)
    {
        undealt.Clear();
        undealt.AddRange(held);
        for (var i = 0; i < shown.Count; i++)
        {
            if (!undealt.Remove(shown[i].CardCode))
            {
                throw new BrokenRule($"The screen shows a {shown[i].CardCode} that is not in the hand {string.Join(' ', held)}");
            }
        }

        return undealt.Count;
    }
}
