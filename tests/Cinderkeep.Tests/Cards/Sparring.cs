namespace Cinderkeep.Tests;

/// <summary>
/// A real battle for trying out one card or skill. The knight has the starting gear (weapon 4, block 3, armour 3),
/// 50 health, 9 action points and 16 faith, and faces monsters A and B of 200 health each.
/// Situations and outcomes are written as lists such as "A.health -4, A.BrokenArmor +1, faith +2".
/// </summary>
internal sealed class Sparring : IDisposable
{
    private Sparring(string given, string[] hand, string[] offHand, string[] skills)
    {
        Game = TestGame.InBattle(hand, offHand, ["Monster_998", "Monster_998"], skills, ap: 9, faith: 16, monsterHealth: 200);
        foreach (var (name, amount) in Parse(given))
        {
            Set(name, amount);
        }
    }

    public TestGame Game { get; }

    public static Sparring WithCards(string given, string[] hand, string[]? offHand = null) =>
        new(given, hand, offHand ?? [], []);

    /// <summary>The hands hold what the skill consumes, and one more card each.</summary>
    public static Sparring WithSkill(string given, string code)
    {
        var row = Tables.Shipped.GetAllSkillCardDatas()[code];
        return new Sparring(
            given,
            [.. Enumerable.Repeat(row.MainHandCardCode, row.MainHandCardConsumeAmount), "BC_M_2"],
            [.. Enumerable.Repeat(row.SupHandCardCode, row.SupHandCardConsumeAmount), "BC_O_2"],
            [code]);
    }

    /// <summary>Plays a card on A. What every card does (its cost, leaving the hand, 1 faith) is checked and left out.</summary>
    public void AssertPlay(string code, string outcome, bool offHand = false) => AssertOutcome(
        outcome,
        $"ap {-FactoryManager.GetUsualCard(code)!.ApCost}, faith 1, {(offHand ? "off" : "main")} -1",
        () => Game.Play(code, offHand: offHand));

    /// <summary>Casts a skill on A. Its price is checked and left out.</summary>
    public void AssertCast(string code, string outcome)
    {
        var skill = FactoryManager.GetSkillCard(code)!;
        var cards = $"main {-skill.MainHandCardConsumeAmount}, off {-skill.SupHandCardConsumeAmount}";
        AssertOutcome(outcome, $"ap {-skill.ApCost}, faith {-skill.FaithCost}, {cards}", () => Game.Cast(code));
    }

    public void Dispose() => Game.Dispose();

    private static IEnumerable<(string Name, int Amount)> Parse(string list) =>
        from item in list.Split(", ", StringSplitOptions.RemoveEmptyEntries)
        let words = item.Split(' ')
        select (words[0], int.Parse(words[1]));

    private static string Describe(IEnumerable<(string Name, int Amount)> changes) => string.Join(", ",
        from change in changes
        group change.Amount by change.Name into amounts
        where amounts.Sum() != 0
        orderby amounts.Key
        select $"{amounts.Key} {amounts.Sum():+0;-0}");

    private void AssertOutcome(string outcome, string price, Action move)
    {
        var before = Measure().ToList();
        move();
        var changes = Measure().Concat(before.Concat(Parse(price)).Select(value => (value.Name, -value.Amount)));
        Assert.Equal(Describe(Parse(outcome)), Describe(changes));
        Assert.Equal(Game.Hand.Concat(Game.OffHand).Order(), Game.ShownCards.Order());
    }

    private IEnumerable<(string Name, int Amount)> Measure() =>
    [
        ("ap", Game.Ap), ("faith", Game.Faith), ("main", Game.Hand.Count), ("off", Game.OffHand.Count),
        ("block", Game.Player.Block), ("maxHealth", Game.Player.PlayerAttr.MaxHealth),
        .. Measure("", Game.Player), .. Measure("A.", Game.Monster(0)), .. Measure("B.", Game.Monster(1)),
    ];

    private static IEnumerable<(string, int)> Measure(string prefix, EntityBase entity) =>
    [
        (prefix + "health", Math.Max(0, entity.Health)),
        (prefix + "armor", entity.Armor),
        .. from type in Enum.GetValues<BuffType>()
           where entity.HasBuff(type)
           select (prefix + type.ToString()["Buff_".Length..], type == BuffType.Buff_Defence ? 1 : entity.Layers(type)),
    ];

    private void Set(string path, int amount)
    {
        (EntityBase Entity, string Name) target = path.Split('.') switch
        {
            [var monster, var name] => (Game.Monster(monster == "A" ? 0 : 1), name),
            _ => (Game.Player, path),
        };
        switch (target.Name)
        {
            case "health":
                target.Entity.EntityAttr.Health = amount;
                break;
            case "armor":
                target.Entity.EntityAttr.Armor = amount;
                break;
            case "ap":
                Game.Player.PlayerAttr.ApAmount = amount;
                break;
            case "faith":
                Game.Player.PlayerAttr.Faith = amount;
                break;
            default:
                target.Entity.Give(Enum.Parse<BuffType>("Buff_" + target.Name), amount);
                break;
        }
    }
}
