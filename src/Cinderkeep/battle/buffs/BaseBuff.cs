namespace Cinderkeep;

/// <summary>A status effect on one combatant. Its count is rounds, layers or an amount, as its class decides.</summary>
public abstract class BaseBuff(EntityBase holder, int count)
{
    /// <summary>The count of a buff that lasts the whole battle.</summary>
    public const int Forever = int.MaxValue;

    public const string BuffColor = "<color=#27dd34ff>";
    public const string DeBuffColor = "<color=#EC2125ff>";
    public const string NormalColor = "<color=#e9e9e9ff>";
    public const string EffectAssetPath = "EffectConfigScriObj/Buff";

    protected readonly bool isPlayer = holder.Camp == Camp.Player;

    /// <summary>The count, which falls by halves in a buff counted in rounds.</summary>
    protected float buffRemainRound = count;

    private readonly Subscriptions subscriptions = new();

    public abstract BuffType BuffType { get; }

    public virtual bool IsDebuff => false;

    /// <summary>The holder.</summary>
    public EntityBase entityBase { get; } = holder;

    /// <summary>Set by the icon when it is bound to this buff; null where no screen shows one.</summary>
    public BuffIconCtrl? buffIconCtrl { get; set; }

    public float ExactlyBuffRemainRound => buffRemainRound;

    /// <summary>The count rounded up: the number that is shown and applied.</summary>
    public int BuffRemainRound => int.CreateSaturating(MathF.Ceiling(buffRemainRound));

    /// <summary>The effect asset that dresses this buff on the holder's side.</summary>
    protected virtual string? EffectName => $"{BuffType}_{entityBase.Camp}";

    public static BaseEffectConfig? LoadConfig(string? name) => BaseEffectConfig.Load(name, EffectAssetPath);

    /// <summary>The buff starts being held.</summary>
    public virtual void HandleNewBuffAdd() { }

    /// <summary>The buff stops being held, for whatever reason, and with that stops listening.</summary>
    public virtual void HandleBuffRemove() => subscriptions.Clear();

    /// <summary>The buff acts now.</summary>
    public virtual void TakeEffect(EntityBase entity) { }

    /// <summary>One round switch has passed.</summary>
    public virtual void UpdateRoundTurn() { }

    /// <summary>Absorbs another buff of the same type, which is then dropped.</summary>
    public virtual void HandleSameBuffAdd(BaseBuff buff) { }

    /// <summary>The text on the icon.</summary>
    public virtual string GetBuffHint() => "";

    public void SetUpdateBuffAction(BuffIconCtrl icon) => buffIconCtrl = icon;

    protected static string Hint(string color, int number) => $"{color}{number}</color>";

    /// <summary>Hears the event for as long as the buff is held.</summary>
    protected void Listen(EventEnum trigger, EventManager.EventHandler handler) => subscriptions.Add(trigger, handler);

    /// <summary>Takes effect at the start of every round of the holder's side.</summary>
    protected void ActEveryOwnRound() => Listen(isPlayer ? EventEnum.E_PlayerRound : EventEnum.E_EnemyRound, OnItRound);

    protected void ListenToHolder(EventEnum trigger, EventManager.EventHandler handler) =>
        subscriptions.Add(entityBase, trigger, handler);

    /// <summary>Who dealt the hit that an event tells of; none for damage without a source.</summary>
    protected static EntityBase? AttackerOf(EventData? data) => (data as SimpleEventData)?.objValue as EntityBase;

    /// <summary>Pulses the icon and plays the buff's effect from it; the action runs when the effect lands.</summary>
    protected void Play(Action? action, params IEnumerable<EntityBase> targets)
    {
        PulseIcon();
        PlayFrom(buffIconCtrl?.Node, action, targets);
    }

    /// <summary>The same for an effect that has no caster.</summary>
    protected void PlayInPlace(Action? action, params IEnumerable<EntityBase> targets)
    {
        PulseIcon();
        PlayFrom(null, action, targets);
    }

    /// <summary>Only monsters are passed on as targets: the assets find the player on the battle screen.</summary>
    protected void PlayFrom(Node? caster, Action? action, params IEnumerable<EntityBase> targets)
    {
        Node[] nodes = [.. targets.OfType<EnemyBase>().Select(monster => monster.EnemyCtrl.Node)];
        BattleEffectManager.Instance.HandleEffectConfing(LoadConfig(EffectName), caster, nodes, action);
    }

    protected void PulseIcon() => buffIconCtrl?.BuffEffectHint();

    protected void RefreshIcon() => buffIconCtrl?.UpdateBuff();

    /// <summary>Writes the holder's name and the text to the developer log.</summary>
    protected void Report(string text) => GameReportUI.Game(entityBase.EntityName + text);

    /// <summary>Shows and reports the number that a restack has changed.</summary>
    protected void ShowStacked(string text)
    {
        RefreshIcon();
        Report(text);
    }

    protected void RemoveSelf() => entityBase.RemoveBuff(this);

    protected void SpendLayer()
    {
        buffRemainRound--;
        RefreshOrExpire();
    }

    protected void RefreshOrExpire()
    {
        if (buffRemainRound <= 0)
        {
            RemoveSelf();
        }
        else
        {
            RefreshIcon();
        }
    }

    private void OnItRound(EventData? data) => TakeEffect(entityBase);
}

/// <summary>A buff that shows its count, and whose restack adds the incoming count.</summary>
public abstract class CountedBuff(EntityBase holder, int count) : BaseBuff(holder, count)
{
    /// <summary>The log text of a restack, between the holder's name and the new count.</summary>
    protected abstract string StackedText { get; }

    public override void HandleSameBuffAdd(BaseBuff buff)
    {
        buffRemainRound += buff.ExactlyBuffRemainRound;
        ShowStacked(StackedText + BuffRemainRound);
    }

    public override string GetBuffHint() => Hint(NormalColor, BuffRemainRound);
}

/// <summary>A buff that shows an amount which is never spent, and whose restack adds the incoming amount.</summary>
public abstract class AmountBuff(EntityBase holder, int amount, int count = BaseBuff.Forever) : BaseBuff(holder, count)
{
    public int Amount { get; protected set; } = amount;

    /// <summary>The log text of a restack, between the holder's name and the new amount.</summary>
    protected abstract string StackedText { get; }

    public override void HandleSameBuffAdd(BaseBuff buff)
    {
        Amount = Saturating.Add(Amount, ((AmountBuff)buff).Amount);
        ShowStacked(StackedText + Amount);
    }

    public override string GetBuffHint() => Hint(NormalColor, Amount);
}

/// <summary>The one hidden buff: held out of sight, and without any effect.</summary>
public sealed class Buff_HolyWords(EntityBase holder, int round) : BaseBuff(holder, round)
{
    public override BuffType BuffType => BuffType.Hidden;
}
