namespace Cinderkeep.Tests;

/// <summary>A real battle in which a knight of great health and no armour only stands and watches the monsters.</summary>
internal sealed class Fight : IDisposable
{
    private const int KnightHealth = 5000;

    /// <summary>The armour that the cases are worked out with, however the table is tuned.</summary>
    private static readonly (int Kind, int Armor)[] Armors = [(10, 3), (17, 6), (41, 14)];

    /// <summary>Likewise the block of the kinds that take a stance.</summary>
    private static readonly (int Kind, int Block)[] Blocks = [(0, 2), (11, 3), (28, 4), (34, 4)];

    /// <param name="rolls">The first fractional draws, which the monsters' opening choices use.</param>
    public Fight(int[] kinds, params float[] rolls)
    {
        Game = TestGame.InBattle(monsters: ["Monster_998"]);
        Knight.EntityAttr.VarifyMaxHealth(KnightHealth);
        Array.ForEach(Armors, pinned => Row(pinned.Kind).BaseArmor = pinned.Armor);
        Array.ForEach(Blocks, pinned => Row(pinned.Kind).BaseBlock = pinned.Block);
        Begin(kinds, rolls);
    }

    public static Player Knight => Current.Player;

    public static List<EnemyBase> Roster => EnemyController.Instance.AllEnemies;

    /// <summary>The kinds on the roster in turn order, such as "4 3 3".</summary>
    public static string Kinds => KindsOf(Roster);

    public TestGame Game { get; }

    public EnemyBase this[int place] => Roster[place];

    public static EnemyData Row(int kind) => DataManager.Instance.GetAllEnemyAttrs()[$"Monster_{kind}"];

    public static string KindsOf(IEnumerable<EnemyBase> monsters) =>
        string.Join(' ', monsters.Select(monster => monster.EnemyCode["Monster_".Length..]));

    /// <summary>What the markers above a monster say, such as "3 × 1, Debuff".</summary>
    public static string Intent(EnemyBase monster) => string.Join(", ", monster.enemyCtrl.allMeans.Select(mean =>
        mean is AttackMeanHandler
            ? $"{mean.GetSimpleDes0Str()} {mean.GetSimpleDes1Str()}"
            : mean.GetMeanTrigger().Replace("Trigger", "")));

    /// <summary>A fighter's armour and buffs with the numbers on their icons, such as "Armor 3, Power 1".</summary>
    public static string State(EntityBase fighter)
    {
        var buffs = (Current.Buffs.GetAllBuff(fighter) ?? []).Select(buff =>
            $"{buff.BuffType.ToString()["Buff_".Length..]} {RichText.Strip(buff.GetBuffHint())}".TrimEnd());
        return string.Join(", ", fighter.EntityAttr.Armor > 0 ? buffs.Prepend($"Armor {fighter.EntityAttr.Armor}") : buffs);
    }

    public static void SetHealth(EnemyBase monster, int health) =>
        monster.enemyAttr.ReduceHealth(monster.enemyAttr.Health - health);

    /// <summary>Makes the monster announce the action at that place of its list, from 1, by way of test mode.</summary>
    public static void Force(EnemyBase monster, int place)
    {
        (Cinderkeep.Game.Instance.isTest, monster.enemyCtrl.actionIndex) = (true, place);
        monster.NextAction();
        (Cinderkeep.Game.Instance.isTest, monster.enemyCtrl.actionIndex) = (false, 0);
    }

    /// <summary>Starts another battle in the same scene, so that the monsters come out of the pool.</summary>
    public void Begin(int[] kinds, params float[] rolls)
    {
        Rng.ScriptValues(rolls);
        Current.Battle.StartBattle(TestGame.GroupOf(TestGame.MonsterCodes(kinds)));
        AwaitKnight();
        Knight.EntityAttr.ReduceArmor(int.MaxValue);
    }

    /// <summary>Ends the knight's round and stops when the last monster is done. Gives the health that the knight lost.</summary>
    public int MonstersAct(params float[] rolls)
    {
        AwaitKnight();
        Rng.ScriptValues(rolls);
        var health = Knight.EntityAttr.Health;
        Current.Battle.EndPlayerRound();
        Game.RunUntil(() => Current.Battle.BattleRound == Round.EnemyRound || Current.Battle.IsPlayerRound || IsOver);
        Game.RunUntil(() => Current.Battle.BattleRound != Round.EnemyRound || IsOver, limit: 60);
        return health - Knight.EntityAttr.Health;
    }

    /// <summary>The numbers of the actions that a monster performs in the next rounds, such as "1 2 3".</summary>
    public string Actions(EnemyBase monster, int rounds) => Watch(rounds, () => $"{monster.currentEnemyMean!.Number}", " ");

    /// <summary>What a monster announces for each of the next rounds.</summary>
    public string Intents(EnemyBase monster, int rounds) => Watch(rounds, () => Intent(monster), " | ");

    public void AwaitKnight() => Game.RunUntil(() => Current.Battle.IsPlayerRound || IsOver);

    public void Dispose() => Game.Dispose();

    private static bool IsOver => !Current.Battle.IsInBattle;

    private string Watch(int rounds, Func<string> note, string separator)
    {
        List<string> notes = [];
        for (var i = 0; i < rounds; i++)
        {
            notes.Add(note());
            MonstersAct();
        }

        return string.Join(separator, notes);
    }
}
