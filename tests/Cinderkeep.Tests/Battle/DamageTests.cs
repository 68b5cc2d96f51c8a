/*
 * Pins how a hit is reduced and what it leaves behind in armour, health, buff layers and raised
 * events. Apart from the health ceiling, which is tested on a bare EntityAttr, the tests start a
 * TestGame battle, prepare buffs or armour and then act on the entities. The buffs apply in a
 * fixed order, so changing one rule can shift rows that combine it with others.
 */
namespace Cinderkeep.Tests;

public sealed class DamageTests
{
    /// <summary>
    /// Buff_BrokenArmor adds half and rounds down, then Buff_Defence subtracts Block, here 3,
    /// stopping at zero. The row for 4 fixes that order: 4 becomes 6, then 3, whereas blocking
    /// first would give 1. Absolute damage skips both, and the cap of 1 from Buff_ShadowEscape, but
    /// not Buff_HoldPosition or Buff_HolyProtect.
    /// </summary>
    [Theory]
    [InlineData(5, false, 5)]
    [InlineData(5, false, 7, BuffType.Buff_BrokenArmor)]
    [InlineData(5, false, 2, BuffType.Buff_Defence)]
    [InlineData(2, false, 0, BuffType.Buff_Defence)]
    [InlineData(4, false, 3, BuffType.Buff_BrokenArmor, BuffType.Buff_Defence)]
    [InlineData(9, false, 1, BuffType.Buff_ShadowEscape)]
    [InlineData(9, false, 0, BuffType.Buff_HolyProtect, BuffType.Buff_BrokenArmor)]
    [InlineData(9, false, 9, BuffType.Buff_Dodge)]
    [InlineData(10, true, 10, BuffType.Buff_BrokenArmor, BuffType.Buff_Defence, BuffType.Buff_ShadowEscape)]
    [InlineData(10, true, 1, BuffType.Buff_HoldPosition)]
    [InlineData(10, true, 0, BuffType.Buff_HolyProtect)]
    public void AHitWalksThroughTheSameBuffsOnBothSides(int damage, bool absolute, int lost, params BuffType[] buffs)
    {
        using var game = TestGame.InBattle(monsterHealth: 50);
        foreach (var victim in (EntityBase[])[game.Player, game.Monster(0)])
        {
            (victim.EntityAttr.Armor, victim.EntityAttr.Block) = (0, 3);
            Array.ForEach(buffs, buff => victim.Give(buff, 1));

            Assert.Equal(lost, victim.Hit(damage, absolute: absolute));
            Assert.Equal(50 - lost, victim.Health);
        }
    }

    /// <summary>
    /// Of the 5 damage, 3 armour leaves 2 for health, while 7 armour takes it whole and keeps 2.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 18)]
    [InlineData(7, 2, 20)]
    public void ArmourAbsorbsBeforeHealthEvenFromAbsoluteDamage(int armor, int armorLeft, int healthLeft)
    {
        using var game = TestGame.InBattle(monsterHealth: 20, monsterArmor: armor);
        game.Monster(0).Hit(5, absolute: true);
        Assert.Equal((armorLeft, healthLeft), (game.Monster(0).Armor, game.Monster(0).Health));
    }

    /// <summary>
    /// One of two layers is spent if the damage still exceeds 1 after the other buffs. The last row
    /// relies on the player's starting Block of 3, which cuts 4 to exactly 1.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 2, BuffType.Buff_HolyProtect)]
    [InlineData(3, 2, BuffType.Buff_ShadowEscape)]
    [InlineData(4, 2, BuffType.Buff_Defence)]
    public void AParryIsSpentOnlyOnAHitThatIsStillAboveOne(int damage, int layersLeft, params BuffType[] others)
    {
        using var game = TestGame.InBattle();
        game.Player.Give(BuffType.Buff_HoldPosition, 2);
        Array.ForEach(others, buff => game.Player.Give(buff, 1));
        game.Player.Hit(damage);
        game.Settle();
        Assert.Equal(layersLeft, game.Player.Layers(BuffType.Buff_HoldPosition));
    }

    [Fact]
    public void AFullyBlockedHitIsAnAttackAndABlockButNoHurt()
    {
        using var game = TestGame.InBattle();
        // The three handlers share one list, so the assertion checks the order of the events too.
        List<string> heard = [];
        EventManager.RegisterEvent(game.Player, EventEnum.E_EntityBeAttacked, _ => heard.Add("attacked"));
        EventManager.RegisterEvent(EventEnum.E_PlayerBlockDmg, _ => heard.Add("blocked"));
        EventManager.RegisterEvent(game.Player, EventEnum.E_EntityGetHurt, e => heard.Add($"{((SimpleEventData)e!).intValue}"));
        game.Player.Give(BuffType.Buff_Defence, 1);

        game.Player.Hit(3);
        game.Player.Hit(5);

        Assert.Equal(["attacked", "blocked", "attacked", "blocked", "2"], heard);
    }

    /// <summary>
    /// Health rises with the ceiling by the same amount, but a falling ceiling only trims it: 40
    /// fits under 45 and stays. The ceiling stops at 1.
    /// </summary>
    [Theory]
    [InlineData(-100, 1, 1)]
    [InlineData(-5, 45, 40)]
    [InlineData(10, 60, 50)]
    public void MovingTheHealthCeiling(int change, int max, int health)
    {
        var attr = new EntityAttr { MaxHealth = 50, Health = 40 };
        attr.VarifyMaxHealth(change);
        Assert.Equal((max, health), (attr.MaxHealth, attr.Health));
    }

    [Fact]
    public void EndlessAmountsSaturate()
    {
        // Faith starts at 5 because int.MaxValue added to zero would not overflow.
        using var game = TestGame.InBattle(monsters: ["Monster_998", "Monster_998"], faith: 5);
        game.Player.PlayerAttr.AddFaith(int.MaxValue);
        game.Player.PlayerAttr.RecoveryHealth(int.MaxValue);
        // The second pass forces the overflow: int.MaxValue twice would wrap to -2 in plain int
        // arithmetic.
        for (var i = 0; i < 2; i++)
        {
            game.Player.Give(BuffType.Buff_Power, int.MaxValue);
            game.Monster(0).Give(BuffType.Buff_BrokenArmor, int.MaxValue);
        }

        Assert.Equal((int.MaxValue, 50, int.MaxValue), (game.Faith, game.Player.Health, game.Player.PowerBuff));
        Assert.Equal(int.MaxValue, game.Monster(0).Layers(BuffType.Buff_BrokenArmor));
        Assert.Equal(int.MaxValue, game.Monster(0).Hit(int.MaxValue));
        Assert.True(game.Monster(0).IsDead);
    }
}
