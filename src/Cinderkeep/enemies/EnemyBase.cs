using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Cinderkeep;

/// <summary>
/// A monster as a combatant. Each kind is a subclass "Enemy_n" that lists its actions and chooses among them.
/// The object is pooled with its scene object, so one monster may fight many battles.
/// </summary>
public abstract partial class EnemyBase : EntityBase
{
    public const string EnemyAtkDesFormat = "基础伤害：{0}，额外的力量值{1}，额外的伤害提升率{2}";

    private const float NumberScale = 0.5f;

    private readonly Subscriptions subscriptions = new();
    private BaseBuff? deathPassive;
    private bool isStarted;

    public EnemyAttr enemyAttr { get; private set; } = null!;

    public EnemyBaseCtrl enemyCtrl { get; private set; } = null!;

    public EnemyBaseCtrl EnemyCtrl => enemyCtrl;

    public string EnemyCode => enemyAttr.EnemyCode;

    public override Camp Camp => Camp.Enemy;

    public override EntityAttr EntityAttr => enemyAttr;

    public override string EntityName => enemyAttr.NameKey.LocalizeText();

    public virtual bool isBoss => false;

    /// <summary>Alive and in the fight: neither a summon that has yet to appear, nor back in the pool.</summary>
    public bool IsOnField => isStarted && !IsDead;

    public float HealthRate => (float)enemyAttr.Health / enemyAttr.MaxHealth;

    protected static Player Player => Current.Player;

    protected static BattleSystem Battle => Current.Battle;

    protected static List<EnemyBase> Roster => EnemyController.Instance.AllEnemies;

    public static int EnemyAttackPlayer(int dmg, EnemyBase caster, bool isAbsDmg) => Player.TakeDamage(dmg, caster, isAbsDmg);

    public static bool IsPlayerCanDodgeAttack([NotNullWhen(true)] out BaseBuff? buff) =>
        BaseCard.IsEntityCanDodgeAttack(Player, out buff);

    /// <summary>Joins a battle as if newly made, and announces the first action.</summary>
    public virtual void StartBattle()
    {
        (isDead, isStarted) = (false, true);
        enemyAttr.StartBattle();
        enemyCtrl.ShowEnemyMean();
        enemyCtrl.StartBattle();
        SetEnemyState(EnemyIdleState);
        ResetActions();
        ResetState();
        Announce(GetFirstAction());
    }

    /// <summary>Runs once the whole group has started. Kinds give themselves their passives here.</summary>
    public virtual void OnBattleReady()
    {
        if ((deathPassive = CreateDeathPassive()) is not null)
        {
            GetBuff(deathPassive);
        }
    }

    /// <summary>Runs shortly into the death animation. The last monster's passive is lost: the battle is over.</summary>
    public virtual void OnEnemyDeadEffect()
    {
        if (Battle.IsInBattle)
        {
            deathPassive?.TakeEffect(this);
        }
    }

    public override int TakeDamage(int dmg, EntityBase? caster, bool isAbsDmg) =>
        IsOnField ? base.TakeDamage(dmg, caster, isAbsDmg) : 0;

    public override void GetBuff(BaseBuff buff)
    {
        if (IsOnField)
        {
            base.GetBuff(buff);
        }
    }

    public override void Dead()
    {
        base.Dead();
        StopListening();
        AudioManager.Instance.PlaySound($"VoiceAct/{EnemyCode}_Dead");
        Current.Buffs.RemoveBuff(this);
        EventManager.BroadcastEvent(EventEnum.E_EnemyDead, new SimpleEventData { objValue = this });
        enemyCtrl.OnEnemyDead(OnEnemyDeadEffect);
    }

    public override void OnEntityGetHurtOnBattle(int healthDmg, int armorDmg)
    {
        enemyCtrl.FlashWhite();
        var armorHolds = enemyAttr.Armor > 0;
        if (!armorHolds)
        {
            FloatingTexts().ShowDamageFlowingText(enemyCtrl.Node.Position, new Vector2(0.5f), healthDmg, NumberScale);
        }

        if (armorHolds || armorDmg > 0)
        {
            var badge = enemyCtrl.healthBarCtrl.ArmorTrans.Position;
            FloatingTexts().ShowArmorDamageFlowingText(badge, Vector2.Zero, armorDmg, NumberScale);
        }
    }

    public override void EntityRecoveryHealthOnBattle(int value)
    {
        base.EntityRecoveryHealthOnBattle(value);
        FloatingTexts().ShowHealingFlowingText(enemyCtrl.HealthBarTransform.Position, Vector2.Zero, value, NumberScale);
    }

    public override void OnImmueBuff(BuffType buffType)
    {
        var text = buffType.ImmunityNotice();
        FloatingTexts().AddFlowingText_WorldPos(text, Color.White, Color.Black, enemyCtrl.Node.Position, null);
    }

    public override void OnBlockDmg(EntityBase? caster) =>
        EventManager.BroadcastEvent(EventEnum.E_EnemyBlockDmg, new SimpleEventData { objValue = caster });

    public override void AddBuffIcon(BaseBuff buff)
    {
        base.AddBuffIcon(buff);
        enemyCtrl.AddBuffIcon(buff);
        RefreshIntent();
    }

    public override void RemoveBuffIcon(BaseBuff buff)
    {
        base.RemoveBuffIcon(buff);
        enemyCtrl.RemoveBuffIcon(buff);
        RefreshIntent();
    }

    public override void UpdateBuffIcon(BaseBuff buff)
    {
        enemyCtrl.UpdateBuffIcon(buff);
        RefreshIntent();
    }

    public void TryRemoveDefence() => LoseBuff(BuffType.Buff_Defence);

    /// <summary>How an attack's damage comes about, for the developer log.</summary>
    public string GetEnemyAtkDes(string baseDmg, out int power, out float rate)
    {
        (power, rate) = (PowerBuff, PowUpRate());
        return HasBuff(BuffType.Buff_Freeze)
            ? EntityName + "因为冻结buff伤害被降低至1"
            : string.Format(CultureInfo.InvariantCulture, EnemyAtkDesFormat, baseDmg, power, rate);
    }

    /// <summary>Writes the monster's name and then the text to the developer log.</summary>
    public void Report(string text) => GameReportUI.Game(EntityName + text);

    internal void Bind(EnemyData data, EnemyBaseCtrl ctrl) => (enemyAttr, enemyCtrl) = (new EnemyAttr(data, this), ctrl);

    /// <summary>The scene object has gone back to the pool.</summary>
    internal void LeaveField()
    {
        isStarted = false;
        StopListening();
    }

    /// <summary>Restores what the kind remembers during a battle. Runs before the first action is chosen.</summary>
    protected virtual void ResetState() { }

    /// <summary>A buff that the monster wears all battle and that takes effect when it dies.</summary>
    protected virtual BaseBuff? CreateDeathPassive() => null;

    /// <summary>Hears an event until the monster dies or leaves the field.</summary>
    protected void Listen(EventEnum gameEvent, EventManager.EventHandler handler) => subscriptions.Add(gameEvent, handler);

    protected void StopListening() => subscriptions.Clear();

    private static FlowingTextUI FloatingTexts() => UIManager.Show<FlowingTextUI>();
}
