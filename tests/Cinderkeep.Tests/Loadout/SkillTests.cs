/*
 * Checks the skills by casting them in a prepared bout and comparing what changed.
 * Sparring.WithSkill reads the given text as the starting situation, and AssertCast casts the
 * skill and compares the changes with the outcome text. In both texts A. and B. mark the two
 * monsters, and entries without a prefix belong to the knight. The remaining tests work on the
 * bout's Game directly, for the order of the cast checks, the revenge damage and a hand swap that
 * overlaps a deal.
 */
namespace Cinderkeep.Tests;

public sealed class SkillTests
{
    /// <summary>
    /// Several skills appear twice to separate what depends on the hit landing from what does not.
    /// A dodge stops S_K_23 from drawing, while S_K_26 still draws and S_K_17 still throws the
    /// shield; S_K_30 deals its damage and leaves the dodge unspent. Armour counts too: S_K_12
    /// returns its AP only when health is lost, and S_K_27 turns the 6 health lost behind 6 armour
    /// into 6 faith.
    /// </summary>
    [Theory]
    [InlineData("S_K_0", "Defence 1", "A.health -20, Defence -1")]
    [InlineData("S_K_0", "faith 3, Shocked 1", "A.health -3")]
    [InlineData("S_K_2", "Defence 1, Stable 2", "A.health -5")]
    [InlineData("S_K_3", "A.Dodge 1", "A.Dodge -1, A.health -8")]
    [InlineData("S_K_4", "Defence 1", "A.health -3")]
    [InlineData("S_K_4", "Defence 1, Stable 2", "A.health -15")]
    [InlineData("S_K_7", "A.health 4", "A.health -4, B.health -4")]
    [InlineData("S_K_9", "", "A.health -12")]
    [InlineData("S_K_9", "A.BrokenArmor 2", "A.health -30")]
    [InlineData("S_K_10", "armor 11", "A.health -11")]
    [InlineData("S_K_11", "Defence 1, B.Dodge 1", "A.health -6, A.BrokenArmor +3, B.Dodge -1")]
    [InlineData("S_K_12", "", "A.health -4, ap +1")]
    [InlineData("S_K_12", "A.armor 4", "A.armor -4")]
    [InlineData("S_K_16", "Defence 1", "A.health -3")]
    [InlineData("S_K_16", "Defence 1, A.BrokenArmor 1", "A.health -4, ap +3")]
    [InlineData("S_K_16", "Defence 1, A.BrokenArmor 1, A.health 4", "A.health -4, A.BrokenArmor -1, ap +3")]
    [InlineData("S_K_16", "Defence 1, A.BrokenArmor 1, A.Dodge 1", "A.Dodge -1")]
    [InlineData("S_K_17", "", "A.health -9, A.Shocked +2, A.BrokenArmor +2, ThrowShield +1")]
    [InlineData("S_K_17", "Defence 1, A.Dodge 1", "A.Dodge -1, ThrowShield +1, Defence -1")]
    [InlineData("S_K_23", "", "A.health -3, main +3, off +3")]
    [InlineData("S_K_23", "A.Dodge 1", "A.Dodge -1")]
    [InlineData("S_K_26", "", "A.health -5, off +2")]
    [InlineData("S_K_26", "A.Dodge 1", "A.Dodge -1, off +2")]
    [InlineData("S_K_27", "A.armor 6", "A.armor -6, A.health -6, faith +6")]
    [InlineData("S_K_30", "A.Dodge 1", "A.health -100, armor -3")]
    [InlineData("S_K_33", "B.Dodge 1", "A.health -20, A.Shocked +2, A.BrokenArmor +2, B.Dodge -1")]
    [InlineData("S_K_34", "A.Shocked 1, Power 3", "A.health -5")]
    [InlineData("S_K_34", "Defence 1", "Defence -1")]
    [InlineData("S_K_37", "", "A.health -5")]
    [InlineData("S_K_37", "A.Shocked 2", "A.health -15")]
    [InlineData("S_K_37", "A.Dodge 1", "A.Dodge -1")]
    public void AttackSkillDoesWhatItSays(string skill, string given, string outcome)
    {
        using var bout = Sparring.WithSkill(given, skill);
        bout.AssertCast(skill, outcome);
    }

    /// <summary>
    /// Debuffs do not use up a dodge, so the rows that give one expect no change to it. S_K_8 takes
    /// its layers from faith: 4 faith gives 4 on both monsters, and 0 gives an empty outcome
    /// although the cast itself goes through.
    /// </summary>
    [Theory]
    [InlineData("S_K_8", "faith 4, A.Dodge 1", "A.BrokenArmor +4, B.BrokenArmor +4")]
    [InlineData("S_K_8", "faith 0", "")]
    [InlineData("S_K_20", "", "A.Shocked +2, B.Shocked +2")]
    [InlineData("S_K_22", "A.armor 7, B.armor 2", "A.armor -7, B.armor -2")]
    [InlineData("S_K_32", "A.Dodge 1", "A.Power -2")]
    public void DebuffSkillDoesWhatItSays(string skill, string given, string outcome)
    {
        using var bout = Sparring.WithSkill(given, skill);
        bout.AssertCast(skill, outcome);
    }

    /// <summary>
    /// Some amounts come from the given state: S_K_1 turns 4 faith into 4 stable and 4 block, and
    /// S_K_6 adds the 2 stable to a block of 3 for 5 armour. S_K_18 and S_K_31 empty one hand, here
    /// a single card, and draw four for the other.
    /// </summary>
    [Theory]
    [InlineData("S_K_1", "Defence 1, faith 4", "Stable +4, block +4")]
    [InlineData("S_K_5", "", "HolyProtect +1")]
    [InlineData("S_K_6", "Defence 1, Stable 2", "armor +5")]
    [InlineData("S_K_13", "", "ProtectHalo +3")]
    [InlineData("S_K_14", "", "PunishmentHalo +5")]
    [InlineData("S_K_15", "", "FaithHalo +3")]
    [InlineData("S_K_18", "", "main -1, off +4, Defence +1")]
    [InlineData("S_K_19", "", "main +2, off +2")]
    [InlineData("S_K_21", "", "armor +16")]
    [InlineData("S_K_24", "", "SeekChance +1")]
    [InlineData("S_K_25", "", "Baptism +5")]
    [InlineData("S_K_28", "", "BianCe +1")]
    [InlineData("S_K_29", "", "Defence +1, DefenceToAttack +2")]
    [InlineData("S_K_31", "", "off -1, main +4, Agile +1")]
    [InlineData("S_K_35", "", "Power +1")]
    [InlineData("S_K_36", "", "ShengYou +2")]
    [InlineData("S_K_38", "Defence 1, Bleeding 2", "Bleeding -2")]
    public void SelfSkillDoesWhatItSays(string skill, string given, string outcome)
    {
        using var bout = Sparring.WithSkill(given, skill);
        bout.AssertCast(skill, outcome);
    }

    /// <summary>
    /// The checks run in a fixed order: AP, silence, cards, faith, defence. Each row removes only
    /// the first obstacle of the row before and leaves the later ones in place, so a changed order
    /// gives the wrong reason. In the second row Agile lets the cast past the AP check with 0 AP.
    /// </summary>
    [Theory]
    [InlineData("ap 0, Silence 1, faith 0", false, BaseCard.LackOfApKey)]
    [InlineData("ap 0, Agile 1, Silence 1, faith 0", false, BaseCard.SilenceBuffKey)]
    [InlineData("faith 0", false, BaseCard.LackOfBaseCardKey)]
    [InlineData("faith 0", true, BaseCard.LackOfFaithKey)]
    [InlineData("", true, BaseCard.LackOfDefenceBuffKey)]
    public void CastCheckNamesTheFirstThingThatIsMissing(string given, bool holdsTheCards, string reason)
    {
        using var bout = Sparring.WithSkill(given, "S_K_4");
        if (!holdsTheCards)
        {
            // WithSkill deals the cards that the skill needs, so the case without them has to be
            // made by emptying the hand.
            bout.Game.Player.PlayerBattleInfo.ClearSupHandCards(null);
        }

        FactoryManager.GetSkillCard("S_K_4")!.IsCanCast(bout.Game.Player, out var said);
        Assert.Equal(reason.LocalizeText(), said);
        // The reason alone would not prove a refusal, so the cast is also attempted through the
        // game.
        Assert.False(bout.Game.TryCast("S_K_4"));
    }

    [Fact]
    public void RevengeReturnsTheDamageItsDescriptionShows()
    {
        using var bout = Sparring.WithSkill("Power 3", "S_K_28");
        var game = bout.Game;
        Assert.Contains("7点", FactoryManager.GetSkillCard("S_K_28")!.SkillOnBattleDes(game.Player));
        game.Cast("S_K_28");
        // The second monster strikes, which shows that the damage goes back to the attacker and
        // not simply to the first monster. It has 200 health, and the 7 in the description leaves
        // 193.
        game.Player.Hit(1, by: game.Monster(1));
        game.Settle();
        Assert.Equal(193, game.Monster(1).Health);
    }

    [Theory]
    [InlineData("S_K_18")]
    [InlineData("S_K_31")]
    public void HandSwapThatLandsDuringADealLeavesNoGhost(string skill)
    {
        using var bout = Sparring.WithSkill("", skill);
        var game = bout.Game;
        game.Drag(game.Skill(skill), onto: null);
        // A single step leaves the cast under way, so the deal below overlaps the swap instead of
        // following it.
        game.Step();
        game.Player.PlayerBattleInfo.DrawBothHands();
        game.Settle();
        Assert.Empty(skill == "S_K_18" ? game.Hand : game.OffHand);
        // Sorting ignores where the cards lie but keeps duplicates, so a card shown twice, left
        // over or missing makes the lists differ.
        Assert.Equal(game.Hand.Concat(game.OffHand).Order(), game.ShownCards.Order());
    }
}
