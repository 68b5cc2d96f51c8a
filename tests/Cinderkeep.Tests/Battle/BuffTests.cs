/*
 * Gives buffs to the player and to monsters and checks their effect on health, armour, block,
 * faith and icons. Durations are tested by letting rounds pass, reactions by Hit with or without
 * an attacker, and death passives through Bequeath. Held and IconText read what an entity holds
 * and what its icon shows. Buff_StrongFaith stands in the expected lists of the player because a
 * battle starts with it. Settle comes before a check wherever an effect needs time to play out.
 */
namespace Cinderkeep.Tests;

public sealed class BuffTests
{
    private static readonly string[] TwoDummies = ["Monster_998", "Monster_998"];

    /// <summary>
    /// The sweep over the enum skips these, as it demands an icon and texts of every type it tries.
    /// </summary>
    private static readonly BuffType[] NeverShown =
        [BuffType.Hidden, BuffType.Buff_KnightProtect, BuffType.Buff_MagicProtect, BuffType.Buff_HolyDefence];

    [Fact]
    public void EveryBuffHasItsIconAndTextsActsWithoutFaultAndLeavesNoListenerBehind()
    {
        // High health on both sides lets the holders outlast the effects and hits of all types in
        // a single battle.
        using var game = TestGame.InBattle(hand: [], monsters: ["Monster_997", "Monster_998"], monsterHealth: 500);
        game.Player.PlayerAttr.VarifyMaxHealth(500);
        // The loop strips all buffs from the player, so this one has to go before the count; a
        // listener of its own would be in the first count and missing from the last.
        game.Player.LoseBuff(BuffType.Buff_StrongFaith);
        var listeners = EventManager.HandlerCount;

        foreach (var type in Enum.GetValues<BuffType>().Except(NeverShown))
        {
            // The buff's class decides who holds it: monster passives go to a monster, the rest to
            // the player.
            var isPassive = type.BuffClass()!.IsSubclassOf(typeof(MonsterPassive));
            EntityBase holder = isPassive ? game.Monster(0) : game.Player;
            // Buff_BianCe takes one more number than the common way of giving a buff can pass, so
            // it is built here.
            var buff = type == BuffType.Buff_BianCe ? holder.Give(new Buff_BianCe(holder, 2, 1)) : holder.Give(type, 2);

            Assert.Equal(type, buff.BuffType);
            Assert.NotNull(buff.buffIconCtrl);
            Assert.DoesNotContain("Not Found", type.Title() + type.Description());
            buff.TakeEffect(holder);
            holder.Hit(2, by: game.Monster(1));
            game.Run(1);
            // Both sides are stripped, because an effect may have put a buff on the one that did
            // not hold the type.
            EntityBase.RemoveAllBuff(game.Player);
            EntityBase.RemoveAllBuff(game.Monster(0));
            game.Run(1);
        }

        Assert.Equal(listeners, EventManager.HandlerCount);
    }

    [Fact]
    public void ARoundIsBothSidesTurnsWhicheverSideItStartsOn()
    {
        using var game = TestGame.InBattle();
        // These three start in the player's turn, so the enemy's turn must still find them whole.
        // Only when the player's turn returns do the single layers vanish and the 2 become 1.
        game.Player.Give(BuffType.Buff_Silence, 1);
        game.Player.Give(BuffType.Buff_Freeze, 1);
        game.Player.Give(BuffType.Buff_BrokenArmor, 2);

        game.ClickEndRound();
        game.RunUntil(() => game.Battle.BattleRound == Round.EnemyRound);
        Assert.Equal((1, 2), (game.Player.Layers(BuffType.Buff_Silence), game.Player.Layers(BuffType.Buff_BrokenArmor)));
        // This one starts in the enemy's turn, so it outlives the return to the player and ends
        // when the enemy's next turn begins.
        game.Player.Give(BuffType.Buff_Shocked, 1);

        game.Settle();
        Assert.Equal([BuffType.Buff_StrongFaith, BuffType.Buff_BrokenArmor, BuffType.Buff_Shocked], Held(game.Player));
        Assert.Equal("<color=#e9e9e9ff>1</color>", IconText(game.Player, BuffType.Buff_BrokenArmor));

        game.ClickEndRound();
        game.RunUntil(() => game.Battle.BattleRound == Round.EnemyRound);
        Assert.False(game.Player.HasBuff(BuffType.Buff_Shocked));
    }

    [Theory]
    [InlineData(BuffType.Buff_Shocked, "<color=#e9e9e9ff>5</color>")]
    [InlineData(BuffType.Buff_ThrowShield, "<color=#EC2125ff>2</color>")]
    [InlineData(BuffType.Buff_DeadPoison, "<color=#EC2125ff>5</color>")]
    [InlineData(BuffType.Buff_ProtectHalo, "<color=#27dd34ff>5</color>")]
    [InlineData(BuffType.Buff_DefenceToAttack, "<color=#e9e9e9ff>5</color>")]
    [InlineData(BuffType.Buff_DamageRestrik, "<color=#e9e9e9ff>5</color>")]
    [InlineData(BuffType.Buff_Angry, "5")]
    public void TwoAndThreeStackOnOneIcon(BuffType type, string shown)
    {
        using var game = TestGame.InBattle();
        game.Player.Give(type, 2);
        // The second gift adds to the first, 2 + 3 = 5, except for Buff_ThrowShield, which is
        // expected to stay at 2.
        game.Player.Give(type, 3);
        Assert.Equal([BuffType.Buff_StrongFaith, type], Held(game.Player));
        Assert.Equal(shown, IconText(game.Player, type));
    }

    [Theory]
    [InlineData(BuffType.Buff_Bleeding, 3, new[] { 17, 15, 14, 14 })]
    [InlineData(BuffType.Buff_DeadPoison, 2, new[] { 18, 16, 14, 12 })]
    [InlineData(BuffType.Buff_Heal, 3, new[] { 23, 25, 26, 26 })]
    public void RoundStartBuffsActOnceARoundPastArmourAndProtection(BuffType type, int count, int[] healthByRound)
    {
        using var game = TestGame.InBattle(health: 20, monsterHealth: 50, monsterArmor: 5);
        // Lowered after a start at 50, so that the monster has room to heal above 20 like the
        // player.
        game.Monster(0).EntityAttr.Health = 20;
        foreach (var holder in (EntityBase[])[game.Player, game.Monster(0)])
        {
            // Protection on both and armour on the monster would show up as smaller losses if
            // these buffs respected them.
            holder.Give(BuffType.Buff_HolyProtect, 9);
            holder.Give(type, count);
        }

        foreach (var health in healthByRound)
        {
            // Bleeding and healing shrink by one a round: 3, 2, 1 and then nothing, so 20 becomes
            // 17, 15, 14, 14 or 23, 25, 26, 26. Poison takes its full 2 each time.
            game.EndRound();
            Assert.Equal((health, health), (game.Player.Health, game.Monster(0).Health));
        }

        // After four rounds only the poison is left, since it does not wear off.
        Assert.Equal(type == BuffType.Buff_DeadPoison, game.Player.HasBuff(type));
    }

    [Fact]
    public void DefendingAgainAddsBlockUntilAnAttackEndsTheStanceAndWhatRidesOnIt()
    {
        using var game = TestGame.InBattle(hand: ["BC_M_0"], offHand: ["BC_O_0", "BC_O_0", "BC_O_0", "BC_O_1"], ap: 5);
        game.Play("BC_O_0");
        game.Play("BC_O_0");
        game.Play("BC_O_0");
        game.Play("BC_O_1");
        game.Player.Give(BuffType.Buff_JianShou, 4);
        // The base of 3, the 4 of Buff_JianShou and 2 gained from the cards played.
        Assert.Equal(9, game.Player.Block);
        Assert.Equal("<color=#e9e9e9ff>9</color>", IconText(game.Player, BuffType.Buff_Defence));

        game.Play("BC_M_0");
        // The attack takes back the 2 that came with the stance. Buff_JianShou does not depend on
        // it and keeps its 4.
        Assert.Equal(7, game.Player.Block);
        Assert.Equal([BuffType.Buff_StrongFaith, BuffType.Buff_JianShou], Held(game.Player));
    }

    [Fact]
    public void AThrownShieldRefusesTheStanceWhileItLasts()
    {
        using var game = TestGame.InBattle();
        game.Player.Give(BuffType.Buff_ThrowShield, 1);
        game.Player.Give(BuffType.Buff_Defence, 1);
        Assert.False(game.Player.HasBuff(BuffType.Buff_Defence));

        // One round uses up the shield's single layer, after which the same gift is accepted.
        game.EndRound();
        game.Player.Give(BuffType.Buff_Defence, 1);
        Assert.True(game.Player.HasBuff(BuffType.Buff_Defence));
    }

    [Fact]
    public void StrengthGoesAtZeroAndIsADebuffBelowIt()
    {
        using var game = TestGame.InBattle();
        game.Player.Give(BuffType.Buff_Power, 3);
        // Strength above zero is no debuff, so this must leave it alone.
        EntityBase.RemoveAllDebuff(game.Player);
        Assert.Equal(3, game.Player.PowerBuff);

        game.Player.Give(BuffType.Buff_Power, -3);
        Assert.False(game.Player.HasBuff(BuffType.Buff_Power));

        game.Player.Give(BuffType.Buff_Power, 3);
        // 3 - 5 = -2. The buff stays below zero and now counts as a debuff, the only one there for
        // the random removal to pick.
        game.Player.Give(BuffType.Buff_Power, -5);
        Assert.Equal(-2, game.Player.PowerBuff);
        EntityBase.RemoveRandomDebuff(game.Player);
        Assert.Equal([BuffType.Buff_StrongFaith], Held(game.Player));
    }

    [Theory]
    [InlineData(BuffType.Buff_DefenceRestrik, 17)]
    [InlineData(BuffType.Buff_DamageRestrik, 18)]
    [InlineData(BuffType.Buff_BianCe, 15)]
    public void TwoAttackersInOneMomentAreEachStruckBackAndASourcelessHitIsNot(BuffType type, int healthLeft)
    {
        using var game = TestGame.InBattle(monsters: TwoDummies, monsterHealth: 20);
        game.Player.Give(BuffType.Buff_HolyProtect, 1);
        _ = type == BuffType.Buff_BianCe ? game.Player.Give(new Buff_BianCe(game.Player, 1, 5)) : game.Player.Give(type, 2);

        // No frame passes between the hits, so each answer has to keep its own attacker and not
        // look up the latest when it plays.
        game.Player.Hit(4, by: game.Monster(0));
        game.Player.Hit(4, by: game.Monster(1));
        // This hit has no attacker. If it struck anyone, a monster would end below the expected
        // health.
        game.Player.Hit(4);
        game.Settle();

        Assert.All(game.Monsters, monster => Assert.Equal(healthLeft, monster.Health));
    }

    [Fact]
    public void ThornsSetOffFromOutsideAnswerTheLastAttacker()
    {
        using var game = TestGame.InBattle(monsters: TwoDummies, monsterHealth: 20);
        var thorns = game.Player.Give(BuffType.Buff_DamageRestrik, 2);
        game.Player.Hit(1, by: game.Monster(0));
        game.Player.Hit(1, by: game.Monster(1));

        // Each attacker has already earned 2 for its own hit. This extra call names no attacker,
        // so its 2 go to the last one: 20 - 2 = 18 and 20 - 2 - 2 = 16.
        thorns.TakeEffect(game.Player);
        game.Settle();

        Assert.Equal([18, 16], game.Monsters.Select(monster => monster.Health));
    }

    [Fact]
    public void EveryBlockedHitPaysFaithAndShocksItsOwnAttacker()
    {
        using var game = TestGame.InBattle(monsters: TwoDummies);
        game.Player.Give(BuffType.Buff_ShengYou, 2);
        game.Player.Give(BuffType.Buff_SeekChance, 3);
        // Comes before the stance and so is not blocked; it must pay no faith and shock nobody.
        game.Player.Hit(1, by: game.Monster(0));
        game.Player.Give(BuffType.Buff_Defence, 1);

        game.Player.Hit(1, by: game.Monster(0));
        game.Player.Hit(1, by: game.Monster(1));
        game.Settle();

        // Two blocked hits at 2 faith each. A shock of 3 on each monster shows that neither was
        // charged for the other's hit.
        Assert.Equal(4, game.Faith);
        Assert.All(game.Monsters, monster => Assert.Equal(3, monster.Layers(BuffType.Buff_Shocked)));
    }

    [Fact]
    public void HalosPayEveryRoundButBaptismAndTheTurnedDefenceOnlyOnce()
    {
        using var game = TestGame.InBattle(monsters: TwoDummies, monsterHealth: 20);
        game.Player.Give(BuffType.Buff_FaithHalo, 1);
        game.Player.Give(BuffType.Buff_ProtectHalo, 4);
        game.Player.Give(BuffType.Buff_PunishmentHalo, 3);
        game.Player.Give(BuffType.Buff_Baptism, 5);
        game.Player.Give(BuffType.Buff_DefenceToAttack, 2);
        game.Monster(1).Give(BuffType.Buff_DamageRestrik, 1);

        game.EndRound();
        // Faith is 5 from the baptism and 1 from the halo, and the points are the usual 3 with 2
        // more. Armour goes from 3 to 6: the halo adds 4, and the thorns of monster 1 cost 1 when
        // the punishment strikes it.
        Assert.Equal((6, 5, 6), (game.Faith, game.Ap, game.Player.Armor));

        game.EndRound();
        // Only the halos act again: faith rises by 1, armour by 4 - 1, and the points are back at
        // 3. Two punishments of 3 leave 20 - 6 = 14.
        Assert.Equal((7, 3, 9), (game.Faith, game.Ap, game.Player.Armor));
        Assert.All(game.Monsters, monster => Assert.Equal(14, monster.Health));
    }

    [Fact]
    public void RageGrowsWithEveryHitThatCostsArmourOrHealth()
    {
        using var game = TestGame.InBattle(monsterArmor: 5);
        var monster = game.Monster(0);
        monster.Give(BuffType.Buff_Angry, 2);
        // Costs only armour, which is enough for the 2 strength.
        monster.Hit(1);
        monster.Give(BuffType.Buff_HolyProtect, 1);
        // Protection absorbs this hit completely, so the rage must not grow to 4.
        monster.Hit(9);
        Assert.Equal(2, monster.PowerBuff);
    }

    [Fact]
    public void ADodgeAvoidsOneHitALayer()
    {
        using var game = TestGame.InBattle(hand: ["BC_M_0", "BC_M_0"], monsterHealth: 20);
        game.Monster(0).Give(BuffType.Buff_Dodge, 1);
        game.Play("BC_M_0");
        game.Play("BC_M_0");
        // The first card is dodged and spends the layer; the second lands for 4.
        Assert.Equal(16, game.Monster(0).Health);
    }

    [Theory]
    [InlineData(BuffType.Buff_DeadProtect, 10, 8)]
    [InlineData(BuffType.Buff_RockSprite, 10, 3)]
    [InlineData(BuffType.Buff_HealBreath, 18, 0)]
    [InlineData(BuffType.Buff_OceanSprite, 13, 0)]
    public void DeathPassivesHelpTheSurvivors(BuffType type, int health, int armor)
    {
        using var game = TestGame.InBattle(monsters: TwoDummies, monsterHealth: 18);
        // Leaves the survivor at 10 of 18, so that healing can be seen and a full heal stops at
        // 18.
        game.Monster(1).Hit(8);
        Bequeath(game, type);
        Assert.Equal((health, armor), (game.Monster(1).Health, game.Monster(1).Armor));
        // The dead monster must get no share of the help, or it would stand there with health or
        // armour.
        Assert.Equal((0, 0), (game.Monster(0).Health, game.Monster(0).Armor));
    }

    [Theory]
    [InlineData(BuffType.Buff_DeadSound, BuffType.Buff_Shocked, 3)]
    [InlineData(BuffType.Buff_DeadSilence, BuffType.Buff_Silence, 1)]
    public void DeathPassivesCurseThePlayer(BuffType type, BuffType curse, int rounds)
    {
        using var game = TestGame.InBattle(monsters: TwoDummies);
        Bequeath(game, type);
        Assert.Equal(rounds, game.Player.Layers(curse));
    }

    [Theory]
    [InlineData(BuffType.Buff_Defence, 0)]
    [InlineData(BuffType.Buff_Dodge, 3)]
    public void TheFireSpritesBlastPassesTheStanceButCanBeDodged(BuffType guard, int armorLeft)
    {
        using var game = TestGame.InBattle(monsters: TwoDummies);
        game.Player.Give(guard, 1);
        Bequeath(game, BuffType.Buff_FireSprite);
        // The blast takes all 3 armour in spite of the stance, while a dodge keeps them and is
        // spent.
        Assert.Equal((armorLeft, false), (game.Player.Armor, game.Player.HasBuff(BuffType.Buff_Dodge)));
    }

    [Fact]
    public void ThePunishersDeathEmptiesBothHandsOnTheScreenToo()
    {
        using var game = TestGame.InBattle(monsters: TwoDummies);
        Bequeath(game, BuffType.Buff_TimePunishment);
        // The hands and the cards on the screen are kept apart, so each is checked.
        Assert.Equal(0, game.Player.PlayerBattleInfo.PlayerCurrentCardAmount);
        Assert.Empty(game.ShownCards);
    }

    [Fact]
    public void SpreadingPoisonGrowsEveryRoundUntilItsMonsterDies()
    {
        using var game = TestGame.InBattle(monsters: TwoDummies);
        game.Monster(0).Give(BuffType.Buff_PoisonSpread, BaseBuff.Forever);
        game.EndRound(times: 2);
        game.Monster(0).Kill();
        game.EndRound();
        // Poison grows to 1, then 2, and stays there once its source is dead, while still hurting
        // in the third round: 1 + 2 + 2.
        Assert.Equal((2, 50 - 1 - 2 - 2), (game.Player.Layers(BuffType.Buff_DeadPoison), game.Player.Health));
    }

    [Fact]
    public void WolfBloodAnswersOnlyTheDeathsOfDireWolves()
    {
        using var game = TestGame.InBattle(monsters: ["Monster_998", "Monster_3", "Monster_3", "Monster_998"]);
        game.Monster(0).Give(BuffType.Buff_WolfRelationship, BaseBuff.Forever);
        // Two of the three dead are Monster_3. The other one must add nothing, so the strength is
        // 2 and not 3.
        Array.ForEach(game.Monsters[1..], monster => monster.Kill());
        game.Settle();
        Assert.Equal(2, game.Monster(0).PowerBuff);
    }

    [Fact]
    public void LayeredArmourGivesFourMoreEachTime()
    {
        using var game = TestGame.InBattle();
        var passive = game.Monster(0).Give(BuffType.Buff_MultipleArmor, BaseBuff.Forever);
        // The gains are 10, 14 and 18, written as running sums because the armour is kept between
        // the calls.
        foreach (var armor in (int[])[10, 10 + 14, 10 + 14 + 18])
        {
            passive.TakeEffect(game.Monster(0));
            game.Settle();
            Assert.Equal(armor, game.Monster(0).Armor);
        }
    }

    [Fact]
    public void TheTwoSidedIconFollowsItsCounter()
    {
        using var game = TestGame.InBattle();
        ((Buff_DoubleSide)game.Monster(0).Give(BuffType.Buff_DoubleSide, BaseBuff.Forever)).SwitchTime = 2;
        // No round has passed, so setting the counter must redraw the icon by itself.
        Assert.Equal("<color=#e9e9e9ff>2</color>", IconText(game.Monster(0), BuffType.Buff_DoubleSide));
    }

    [Fact]
    public void TheBattlesEndTakesExtraBlockBackExactlyOnceAndRefusesNewBuffs()
    {
        using var game = TestGame.InBattle();
        game.Player.Give(BuffType.Buff_Stable, 2);
        game.Player.Give(BuffType.Buff_Defence, 1);
        game.Player.Give(BuffType.Buff_JianShou, 4);
        // Given last, since a thrown shield refuses the stance that has to come first here.
        game.Player.Give(BuffType.Buff_ThrowShield, 5);

        game.Monster(0).Kill();
        // The battle has ended with the last monster, so this gift must be refused.
        game.Player.Give(BuffType.Buff_Power, 1);

        // Three is the base value. More would mean that added block was left over, less that some
        // was taken back twice.
        Assert.Equal(3, game.Player.Block);
        Assert.Empty(game.Player.ImmuneBuffList);
        Assert.Null(Current.Buffs.GetAllBuff(game.Player));
    }

    [Fact]
    public void AHiddenBuffIsNeverReported()
    {
        using var game = TestGame.InBattle();
        game.Player.Give(new Buff_HolyWords(game.Player, 1));
        // The buff is held, yet the list that Held reads leaves it out.
        Assert.Equal([BuffType.Buff_StrongFaith], Held(game.Player));
    }

    /// <summary>Monster 0 dies and sets off the passive, as a kind that has it would.</summary>
    private static void Bequeath(TestGame game, BuffType type)
    {
        // The passive is kept in a variable, since it is needed after the monster's death, when a
        // lookup on the monster may find nothing.
        var passive = game.Monster(0).Give(type, BaseBuff.Forever);
        game.Monster(0).Kill();
        passive.TakeEffect(game.Monster(0));
        game.Settle();
    }

    /// <summary>
    /// The list is null once the battle has ended, so this can be used only while it runs.
    /// </summary>
    private static IEnumerable<BuffType> Held(EntityBase entity) =>
        Current.Buffs.GetAllBuff(entity)!.Select(buff => buff.BuffType);

    /// <summary>
    /// Needs a buff that is held and has an icon, and reads the first text found beneath that icon,
    /// colour tags included.
    /// </summary>
    private static string IconText(EntityBase entity, BuffType type) =>
        entity.FindBuff(type)!.buffIconCtrl!.Node.Descendants<Text>().First().Value;
}
