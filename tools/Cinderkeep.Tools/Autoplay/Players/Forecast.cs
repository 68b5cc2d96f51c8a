using System.Collections.Immutable;

namespace Cinderkeep.Tools;

/// <summary>
/// The round as a player pictures it from the bars, icons and intents: rough, and blind to equipment and monsters' tricks.
/// Worth is counted in points of damage dealt.
/// </summary>
internal sealed class Forecast
{
    private const float HealthWorth = 1.8f;
    private const float ArmorWorth = 0.7f;
    private const float FaithWorth = 0.35f;
    private const int FaithEnough = 15;
    private const float CardWorth = 0.3f;
    private const float KillWorth = 4;
    private const float Fatal = 200;

    private Foe[] foes = [];
    private ImmutableList<string> hand = [];
    private Move[] moves = [];
    private int target;
    private int health;
    private int fullHand;
    private bool mayStore;
    private float haste = 1;

    public int Weapon { get; private init; }

    public int Ap { get; set; }

    public int Faith { get; set; }

    public int Armor { get; set; }

    public int Power { get; set; }

    public int BaseBlock { get; set; }

    public int Stable { get; set; }

    public bool IsDefending { get; set; }

    public bool Ripostes { get; set; }

    /// <summary>How many of the coming hits do next to nothing.</summary>
    public int Parries { get; set; }

    /// <summary>What the moves so far have brought, besides the numbers above.</summary>
    public float Gain { get; set; }

    public int Block => BaseBlock + Stable;

    public ref Foe Target => ref foes[target];

    /// <summary>About how many rounds the battle will last, by which lasting effects are judged.</summary>
    public float RoundsLeft => Math.Min(6, foes.Sum(foe => Math.Max(0, foe.Life)) / (3f * Weapon + 1));

    public int FoesLeft => foes.Count(foe => foe.Life > 0);

    public IEnumerable<Move> Options => FoesLeft == 0 ? [] : moves.Where(CanPay);

    public float Worth => mayStore ? Math.Max(WorthOfEnding, WorthOfStoring) : WorthOfEnding;

    public float WorthOfEnding => Gain + Math.Min(Faith, FaithEnough) * FaithWorth + hand.Count * CardWorth - Danger(IsDefending);

    /// <summary>Fresh hands probably hold a use for each action point that is left, and a shield for the last.</summary>
    public float WorthOfStoring => Gain + fullHand * CardWorth * 0.8f + (Ap == 0
        ? -Danger(false)
        : Math.Max(Ap * Blow - Danger(false), (Ap - 1) * Blow - float.Lerp(Danger(false), Danger(true, stable: false), 0.8f)));

    private float Blow => 0.9f * haste * (Weapon + Power);

    public static Forecast Of(Player player, IEnumerable<EnemyBase> monsters, Move[] moves, bool mayStore) => new()
    {
        foes = [.. monsters.Select(Foe.Of)],
        hand = [.. player.PlayerBattleInfo.MainHandCards, .. player.PlayerBattleInfo.SupHandCards],
        moves = [.. moves.DistinctBy(move => move.Card)],
        health = player.Health,
        fullHand = 2 * player.PlayerAttr.DrawCardAmount,
        mayStore = mayStore,

        // The longer a battle drags on, the less it pays to hide behind the shield.
        haste = 1 + Current.Battle.BattleRoundAmount / 20f,
        Weapon = player.PlayerAttr.AtkDmg,
        Ap = player.PlayerAttr.ApAmount,
        Faith = player.PlayerAttr.Faith,
        Armor = player.Armor,
        Power = player.PowerBuff,
        BaseBlock = player.Block - player.Layers(BuffType.Buff_Stable),
        Stable = player.Layers(BuffType.Buff_Stable),
        IsDefending = player.HasBuff(BuffType.Buff_Defence),
        Ripostes = player.HasBuff(BuffType.Buff_DefenceRestrik),
        Parries = player.Layers(BuffType.Buff_HoldPosition) + player.Layers(BuffType.Buff_Dodge)
            + (player.HasBuff(BuffType.Buff_HolyProtect) ? 99 : 0),
    };

    /// <summary>An everyday round against two monsters, in which to judge a card away from battle.</summary>
    public static Forecast Typical(PlayerAttr knight, bool isDefending) => new()
    {
        foes = [new Foe(Life: 30, Damage: 7, Hits: 1), new Foe(Life: 30, Damage: 4, Hits: 2)],
        health = knight.MaxHealth,
        Weapon = knight.AtkDmg,
        Ap = knight.BaseApAmount,
        Faith = 3,
        Armor = knight.BaseArmor / 2,
        BaseBlock = knight.BaseBlock,
        IsDefending = isDefending,
    };

    /// <summary>The round after a move at a monster, or at the next one standing if that has fallen.</summary>
    public Forecast After(Move move, int aim)
    {
        var next = (Forecast)MemberwiseClone();
        next.foes = [.. foes];
        next.target = foes[aim].Life > 0 ? aim : Array.FindIndex(foes, foe => foe.Life > 0);
        next.hand = hand.RemoveRange(move.Cards);
        next.Ap -= move.Ap;
        CardLore.Imagine(move.Card.CardCode, next);
        next.Faith -= move.Card is UsualCard ? -1 : move.Faith < 0 ? Faith : move.Faith;
        if (move.Card.IsWillBreakDefence)
        {
            (next.IsDefending, next.Ripostes, next.Stable) = (false, false, 0);
        }

        return next;
    }

    public Forecast Hit(int damage, int times = 1)
    {
        for (var i = 0; i < times && Target.Life > 0; i++)
        {
            var blow = (int)((damage + Power) * (Target.IsBroken ? 1.5f : 1));
            Pierce(Math.Clamp(blow - Target.Block, 0, Target.IsElusive ? 1 : int.MaxValue));
        }

        return this;
    }

    /// <summary>True damage. It is worth more on a monster that is dangerous for the life it has left.</summary>
    public Forecast Pierce(int damage)
    {
        var dealt = Target.IsShielded ? 0 : Math.Clamp(damage, 0, Math.Max(0, Target.Life));
        Gain += haste * dealt * (1 + Math.Min(0.5f, (Target.Damage * Target.Hits + 2f) / (Target.Life + 10)));
        Target.Life -= dealt;
        Gain += dealt > 0 && Target.Life == 0 ? KillWorth : 0;
        return Suffer(Target.Thorns);
    }

    public Forecast Suffer(int damage) => Plus(damage >= health + Armor ? -Fatal : -damage * HealthWorth);

    public Forecast Break()
    {
        Target.IsBroken = true;
        return this;
    }

    public Forecast Shock()
    {
        (Target.Damage, Target.IsShocked) = (Target.IsShocked ? Target.Damage : Target.Damage / 2, true);
        return this;
    }

    public Forecast Freeze()
    {
        Target.Damage = Math.Min(1, Target.Damage);
        return this;
    }

    public Forecast Defend()
    {
        (Stable, IsDefending) = (IsDefending ? Stable + 1 : 0, true);
        return this;
    }

    /// <summary>New cards are worth more while there are action points to play them with.</summary>
    public Forecast Draw(int cards) => Plus(cards * (Ap > 0 ? 0.9f : CardWorth));

    /// <summary>Something that pays this much in each round to come.</summary>
    public Forecast EachRound(float worth) => Plus(worth * RoundsLeft);

    public Forecast Plus(float worth)
    {
        Gain += worth;
        return this;
    }

    public Forecast OnEach(Action<Forecast> effect)
    {
        var aim = target;
        for (target = 0; target < foes.Length; target++)
        {
            effect(this);
        }

        target = aim;
        return this;
    }

    private bool CanPay(Move move) => move.Ap <= Ap && move.Faith <= Faith
        && (IsDefending || !CardLore.NeedsStance(move.Card.CardCode))
        && move.Cards.All(code => hand.Count(held => held == code) >= move.Cards.Count(needed => needed == code));

    /// <summary>What the announced attacks will cost, less the armour that is left and what a riposte pays back.</summary>
    private float Danger(bool defending, bool stable = true)
    {
        var (damage, paidBack, parries) = (0, 0, Parries);
        foreach (var foe in foes)
        {
            for (var hit = 0; hit < foe.Hits && foe.Life > 0; hit++)
            {
                damage += parries-- > 0 ? 0 : Math.Max(0, foe.Damage - (!defending ? 0 : stable ? Block : BaseBlock));
            }

            paidBack += defending && stable && Ripostes ? Math.Min(foe.Life, foe.Hits * Block) : 0;
        }

        var wound = Math.Max(0, damage - Armor);
        return wound * HealthWorth + (wound >= health ? Fatal : 0) - Math.Max(0, Armor - damage) * ArmorWorth - paidBack * haste;
    }

    /// <param name="Life">Health and armour together.</param>
    /// <param name="Damage">Of each hit that it announces.</param>
    public record struct Foe(
        int Life,
        int Damage,
        int Hits,
        int Block = 0,
        int Thorns = 0,
        bool IsBroken = false,
        bool IsShocked = false,
        bool IsElusive = false,
        bool IsShielded = false)
    {
        public static Foe Of(EnemyBase monster)
        {
            var attack = monster.EnemyCtrl.allMeans.OfType<AttackMeanHandler>().FirstOrDefault();
            return new Foe(
                monster.Health + monster.Armor,
                attack is null ? 0 : int.Parse(attack.GetSimpleDes0Str()),
                attack is null ? 0 : int.Parse(attack.GetSimpleDes1Str().TrimStart('×')),
                monster.HasBuff(BuffType.Buff_Defence) ? monster.Block : 0,
                monster.Layers(BuffType.Buff_DamageRestrik) + (monster.HasBuff(BuffType.Buff_DefenceRestrik) ? monster.Block : 0),
                monster.HasBuff(BuffType.Buff_BrokenArmor),
                monster.HasBuff(BuffType.Buff_Shocked),
                monster.HasBuff(BuffType.Buff_ShadowEscape),
                monster.HasBuff(BuffType.Buff_HolyProtect));
        }
    }
}
