/*
 * Checks the shipped tables for mistakes that the rules would only reveal in play. Rows are read
 * through Data, while Everything turns the base, special and skill codes into card objects by way
 * of the factory. Tests that need card objects or the player start a game first; the others read
 * the rows alone. A failure here usually points to a row or an effect asset that breaks a limit
 * other rows or rules rely on.
 */
using System.Text.RegularExpressions;
using static Cinderkeep.AddMoveVfxEffectStep;
using static Cinderkeep.AddVfxEffectStep;

namespace Cinderkeep.Tests;

/// <summary>What the rows, texts and effect assets of cards and skills must obey for the rules to work.</summary>
public sealed class CardTableTests
{
    private static DataManager Data => Tables.Shipped;

    private static Dictionary<int, List<string>> Unlocks =>
        Data.GetUsualCardUnlockData(PlayerOccupation.Knight)!.LevelToUnlockCard;

    /// <summary>
    /// Evaluated again on each use, so the factory must be ready by the time it is enumerated.
    /// </summary>
    private static IEnumerable<PlayableCard> Everything =>
    [
        .. Data.GetAllUsualCardDatas().Keys.Select(code => FactoryManager.GetUsualCard(code)!),
        .. Data.GetAllSkillCardDatas().Keys.Select(code => FactoryManager.GetSkillCard(code)!),
    ];

    [Fact]
    public void EveryDescriptionIsFilledInAndClosesItsTags()
    {
        // The battle descriptions are computed from a player, so a battle has to be running.
        using var game = TestGame.InBattle();
        var knight = game.Player;
        Assert.Distinct(Everything.Select(card => card.CardName));
        Assert.All(Everything, card =>
        {
            string[] texts = [card.CardNormalDes, card.GetOnBattleDes(knight, true), card.GetOnBattleDes(knight, false)];
            Assert.All(texts, text => Assert.Equal(Regex.Count(text, "<color="), Regex.Count(text, "</color>")));
            // A brace left in the text means a placeholder was not filled in.
            Assert.All(texts, text => Assert.DoesNotContain('{', text));
        });
    }

    [Fact]
    public void EveryEffectLandsSoonAfterThePaymentAndNeedsOnlyWhatItsCardPasses()
    {
        using var game = TestGame.AtMenu();
        Assert.All(Everything, card =>
        {
            // A card released through SelfUpHandler passes no targets, so its effect must not
            // contain steps that look for any.
            var hasTargets = card.pointupHandler is not SelfUpHandler;
            var effect = card.EffectConfig!;
            Assert.InRange(effect.effecTime, 0.1f, 0.4f);
            Assert.NotEmpty(effect.allStep);
            // Lists the forbidden steps. Casting on Self, starting from a buff icon or an enemy
            // itself, and ending at a buff icon are ruled out for all cards; aiming at one or all
            // enemies is ruled out only when the card has no targets.
            Assert.DoesNotContain(effect.allStep, step => step switch
            {
                AddVfxEffectStep { castType: VfxCastType.Self } => true,
                AddVfxEffectStep { castType: VfxCastType.SingleTarget or VfxCastType.AllTarget } => !hasTargets,
                AddMoveVfxEffectStep { startPos: PosType.BuffIcon or PosType.EnemyItSelf } => true,
                AddMoveVfxEffectStep { endPos: PosType.BuffIcon } => true,
                AddMoveVfxEffectStep { endPos: PosType.EnemyItSelf or PosType.AllEnemy } => !hasTargets,
                _ => false,
            });
        });
    }

    [Fact]
    public void EveryBaseCardIsUnlockedOnceAndTheFirstLevelCoversTheStartingDecks()
    {
        var cards = Data.GetAllUsualCardDatas();
        var baseCards = cards.Values.Where(row => row.HandFlag != HandFlag.BothHand).Select(row => row.CardCode);
        // Comparing sorted lists catches a card that is missing, unlocked twice or unknown, since
        // each of these makes the lists differ.
        Assert.Equal(baseCards.Order(), Unlocks.Values.SelectMany(codes => codes).Order());
        Assert.All(Game.MainhandCardsArray.Concat(Game.SuphandCardsArray), start =>
        {
            Assert.Contains(start.Key, Unlocks[1]);
            // A starting deck may not hold more copies than the row permits.
            Assert.True(cards[start.Key].MaxCardAmount >= start.Value);
        });
    }

    [Fact]
    public void EverySpecialCardCanBeFoundAndEverySourceCanFillAShop()
    {
        var cards = Data.GetAllSpecialUsualCardDatas().Values;
        // 1 to 7 means at least one of the three source bits is set and no other. A row with 5
        // counts for sources 1 and 4 below.
        Assert.All(cards, row => Assert.InRange(row.SourceLimit, 1, 7));
        Assert.All([1, 2, 4], source => Assert.True(cards.Count(row => (row.SourceLimit & source) != 0) >= 6));
    }

    /// <summary>
    /// The cost stays below the points given, so playing the card is a net gain: one that gives 1
    /// must be free, one that gives 2 may cost at most 1.
    /// </summary>
    [Theory]
    [InlineData("BC_P_15", 1)]
    [InlineData("BC_P_16", 2)]
    [InlineData("BC_P_32", 2)]
    public void ACardThatGivesActionPointsCostsFewer(string code, int given) =>
        Assert.InRange(Data.GetAllSpecialUsualCardDatas()[code].ApCost, 0, given - 1);

    [Fact]
    public void TheStartingSkillsFitTheHelmetAndLeaveTheFirstLevelItsOffers()
    {
        using var game = TestGame.OnMap();
        string[] owned = [.. Game.Instance.initSkillArray, .. Game.Instance.initInventorySkillArray];
        var skills = Data.GetAllSkillCardDatas().Values;

        Assert.Distinct(owned);
        Assert.InRange(Game.Instance.initSkillArray.Length, 1, game.Player.PlayerAttr.MemoryAmount);
        // The division rounds down, so 10 skills would need 3 without a level limit.
        Assert.True(skills.Count(skill => skill.LevelLimit == 0) >= skills.Count / 3);
    }

    // Skills have no cooldown: the cards they burn are what keeps one from being cast for ever.
    [Fact]
    public void EverySkillBurnsCardsThatThePlayerCanHoldWhenItIsOffered()
    {
        Assert.All(Data.GetAllSkillCardDatas().Values, skill =>
        {
            Assert.InRange(skill.LevelLimit, 0, 2);
            Assert.InRange(skill.MainHandCardConsumeAmount + skill.SupHandCardConsumeAmount, 1, 3);
            // A skill with level limit 0 can be offered at level 1, so the cards it burns must be
            // unlocked by level limit + 1.
            AssertHeld(skill.MainHandCardCode, skill.MainHandCardConsumeAmount, HandFlag.MainHand, skill.LevelLimit + 1);
            AssertHeld(skill.SupHandCardCode, skill.SupHandCardConsumeAmount, HandFlag.SupHand, skill.LevelLimit + 1);
        });

        static void AssertHeld(string code, int copies, HandFlag hand, int level)
        {
            // A hand that gives no cards is skipped, and its code is then never looked up.
            if (copies > 0)
            {
                var card = Data.GetAllUsualCardDatas()[code];
                Assert.Equal(hand, card.HandFlag);
                Assert.InRange(copies, 1, card.MaxCardAmount);
                // Single throws if the card is unlocked at no level or at more than one.
                Assert.InRange(Unlocks.Single(unlock => unlock.Value.Contains(code)).Key, 1, level);
            }
        }
    }
}
