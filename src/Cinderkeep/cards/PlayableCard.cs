namespace Cinderkeep;

/// <summary>
/// What hand cards and skills share: they are aimed, play an effect asset, and change the battle when it lands.
/// A card gives its aim and keywords, its <see cref="BaseDamage"/> if it has one, and its <see cref="Effect"/>.
/// </summary>
public abstract class PlayableCard : BaseCard
{
    private const float VolleyInterval = 0.2f;

    private readonly Aim aim;
    private readonly IReadOnlyDictionary<string, string>? allKeyInfo;

    // Fixed at the release and read at the landing. One object serves every copy, so the latest play's numbers count.
    protected int realDmg;
    protected string atkDes = "";

    protected PlayableCard(BaseCardAttr attr, Aim aim, Keyword[] keywords) : base(attr)
    {
        this.aim = aim;
        allKeyInfo = Keyword.Table(keywords);
        (pointdownHandler, pointupHandler) = HandlersFor(aim);
    }

    public PointDownHandler pointdownHandler { get; }

    public PointUpHandler pointupHandler { get; }

    /// <summary>Whether the player's defence stance ends when the effect is over.</summary>
    public virtual bool IsWillBreakDefence => true;

    public BaseEffectConfig? EffectConfig => BaseEffectConfig.Load(EffectConfigName);

    protected abstract string EffectConfigName { get; }

    protected static BattleUI? BattleScreen => UIManager.Get<BattleUI>();

    public sealed override IReadOnlyDictionary<string, string>? GetKeyDescription() => allKeyInfo;

    public void HandlePointDown(Vector2 pointViewRect) => pointdownHandler.HandleDown(pointViewRect);

    public void HandleShowCastHint(Node target) => pointdownHandler.HandleShowCastHint(target);

    public void HandleEndCastHint() => pointdownHandler.HandleEndCastHit();

    public static void HandleEffect(BaseEffectConfig? config, Node[]? targets, Action handler) =>
        BattleEffectManager.Instance.HandleEffectConfing(config, null, targets, handler);

    /// <summary>What the damage is built on; null for a card whose numbers power does not change.</summary>
    protected virtual DamageBase? BaseDamage(Player player) => null;

    /// <summary>What equipment and set bonuses add to this card's number.</summary>
    protected abstract int ExtraPower(Player player);

    /// <summary>The arguments of the battle description: by default the damage's sources, its colour and the damage.</summary>
    protected virtual object[] LiveValues(Player player)
    {
        if (BaseDamage(player) is not { } basis)
        {
            return [];
        }

        var damage = RealDmg(player);
        return [.. basis.Sources.Cast<object>(), GetValueColor(basis.Value, damage), damage];
    }

    protected string LiveDescription(Player player) => baseCardAttr.DesKeyOnBattle.LocalizeText(LiveValues(player));

    /// <summary>Starts the effect. The handler must be called exactly once, when the play is over.</summary>
    protected virtual void Begin(Player player, Play play, Action handler) => PlayEffect(EffectConfig, player, play, handler);

    /// <summary>The change to the battle, made when the effect asset lands.</summary>
    protected abstract void Effect(Player player, Play play);

    protected void Use(Player player, bool isMain, Action handler)
    {
        EnemyBase[] targets = aim switch
        {
            Aim.Self => [],
            Aim.OneEnemy => [Current.Battle.EnemyPlayerChoose ?? throw new InvalidOperationException("No monster is chosen")],
            _ => Current.Enemies,
        };
        realDmg = RealDmg(player, out atkDes);
        Begin(player, new Play(targets, isMain), handler);
    }

    protected void PlayEffect(BaseEffectConfig? config, Player player, Play play, Action? handler = null)
    {
        Node[]? nodes = aim == Aim.Self ? null : [.. play.Targets.Select(target => target.enemyCtrl.Node)];
        HandleEffect(config, nodes, () =>
        {
            Effect(player, play);
            handler?.Invoke();
        });
    }

    /// <summary>
    /// Plays the effect once for each of <paramref name="targets"/>, a moment apart, while the player goes on.
    /// The sequence is read one hit at a time, so it can react to the hits before.
    /// </summary>
    protected void StartVolley(Player player, Play play, IEnumerable<EnemyBase> targets) =>
        Game.Instance.StartRoutine(Effect_IE(player, play, targets));

    /// <summary>Random monsters, each drawn only when it is asked for, until none is left.</summary>
    protected static IEnumerable<EnemyBase> RandomEnemies()
    {
        while (Current.Enemies is [_, ..] enemies)
        {
            yield return Rng.Pick(enemies);
        }
    }

    /// <summary>The damage that a hit would have now.</summary>
    protected int RealDmg(Player player) => GetRealDamage(player, BaseDamage(player)?.Value ?? 0, ExtraPower(player));

    /// <summary>The damage of a play, and how it came about; 0 for a card without a <see cref="BaseDamage"/>.</summary>
    protected int RealDmg(Player player, out string breakdown)
    {
        if (BaseDamage(player) is not { } basis)
        {
            breakdown = "";
            return 0;
        }

        var extra = ExtraPower(player);
        breakdown = GetRealDamageAtkDes(player, basis.Label, extra, out var power, out var rate);
        return GetRealDamage(player, basis.Value, extra, power, rate);
    }

    /// <summary>The test before every hit: a target that can dodge does so, and spends a layer on it.</summary>
    protected static bool Dodges(EntityBase target)
    {
        if (!IsEntityCanDodgeAttack(target, out var dodge))
        {
            return false;
        }

        dodge.TakeEffect(target);
        return true;
    }

    /// <summary>Hits for the damage fixed at the release; false if the target dodged.</summary>
    protected bool Strike(Player player, EnemyBase target) => Strike(player, target, realDmg);

    protected bool Strike(Player player, EnemyBase target, out int healthLost) =>
        Hit(player, target, realDmg, isTrueDmg: false, out healthLost);

    protected static bool Strike(Player player, EnemyBase target, int damage) =>
        Hit(player, target, damage, isTrueDmg: false, out _);

    /// <summary>Hits for a fixed amount of true damage; false if the target dodged.</summary>
    protected static bool StrikeTrue(Player player, EnemyBase target, int damage) =>
        Hit(player, target, damage, isTrueDmg: true, out _);

    /// <summary>The rounds or layers that are left of a buff; 0 when it is not held.</summary>
    protected static int CountOf(EntityBase entity, BuffType buff) => entity.FindBuff(buff)?.BuffRemainRound ?? 0;

    protected static Buff_Stable? StableOf(Player player) => player.FindBuff(BuffType.Buff_Stable) as Buff_Stable;

    protected static void DiscardMainHand(Player player)
    {
        player.PlayerBattleInfo.ClearMainHandCards_KeptByCardType(null);
        BattleScreen?.RecycleMainHandCards(null);
    }

    protected static void DiscardSupHand(Player player)
    {
        player.PlayerBattleInfo.ClearSupHandCards(null);
        BattleScreen?.RecycleSupHandCards(null);
    }

    /// <summary>Tells the developer log what the card did.</summary>
    protected void Report(string outcome) => GameReportUI.Game($"{CardName}效果触发：{outcome}");

    protected void ReportHit(Play play, string rider = "") =>
        Report($"对{play.Target.EntityName}造成1次非真实的{realDmg}点伤害({atkDes}){rider}");

    protected void ReportVolleyHit(Play play, string rider = "") =>
        Report($"对{play.Target.EntityName}造成第{play.HitNumber}次非真实的{realDmg}点伤害({atkDes}){rider}");

    private static bool Hit(Player player, EnemyBase target, int damage, bool isTrueDmg, out int healthLost)
    {
        var lands = !Dodges(target);
        healthLost = lands ? player.PlayerAtkEnemy(target, damage, isTrueDmg) : 0;
        return lands;
    }

    private IEnumerable<Wait> Effect_IE(Player player, Play play, IEnumerable<EnemyBase> targets)
    {
        foreach (var (index, target) in targets.Index())
        {
            PlayEffect(EffectConfig, player, play with { Targets = [target], HitNumber = index + 1 });
            yield return Wait.Seconds(VolleyInterval);
        }
    }

    private static (PointDownHandler, PointUpHandler) HandlersFor(Aim aim) => aim switch
    {
        Aim.Self => (new SelfDownHandler(), new SelfUpHandler()),
        Aim.OneEnemy => (new SingleEnemyDownHandler(), new SingleEnemyUpHandler()),
        Aim.AllEnemies => (new AllEnemyDownHandler(), new AllEnemyUpHandler()),
        _ => (new AllTargetDownHandler(), new AllTargetUpHandler()),
    };
}
