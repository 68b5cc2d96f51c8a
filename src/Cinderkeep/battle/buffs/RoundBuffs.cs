namespace Cinderkeep;

/// <summary>A buff that lasts a number of rounds. A round is both sides' turns, so each switch costs half of one.</summary>
public abstract class RoundBuff(EntityBase holder, int round) : CountedBuff(holder, round)
{
    public override void UpdateRoundTurn()
    {
        buffRemainRound -= 0.5f;
        if (buffRemainRound <= 0 || float.IsInteger(buffRemainRound))
        {
            RefreshOrExpire();
        }
    }
}

/// <summary>Shock: the holder deals half damage.</summary>
public sealed class Buff_Shocked(EntityBase holder, int round) : RoundBuff(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_Shocked;
    public override bool IsDebuff => true;
    protected override string StackedText => "的震荡buff层数提升，当前的buff的层数为：";
}

/// <summary>Broken armour: the holder takes half as much again from every hit that is not absolute.</summary>
public sealed class Buff_BrokenArmor(EntityBase holder, int round) : RoundBuff(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_BrokenArmor;
    public override bool IsDebuff => true;
    protected override string StackedText => "的破甲buff层数获得提升，当前的buff层数剩余：";
}

/// <summary>Silence: the holder casts no skills.</summary>
public sealed class Buff_Silence(EntityBase holder, int round) : RoundBuff(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_Silence;
    public override bool IsDebuff => true;
    protected override string StackedText => "的沉默buff层数提升，当前的buff的层数为：";
}

/// <summary>Freeze: the holder's hits deal at most 1.</summary>
public sealed class Buff_Freeze(EntityBase holder, int round) : RoundBuff(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_Freeze;
    public override bool IsDebuff => true;
    protected override string StackedText => "的冻结buff效果提升，当前冻结buff剩余的回合数：";
}

/// <summary>Thrown shield: the holder cannot take up the defence stance. It does not stack.</summary>
public sealed class Buff_ThrowShield(EntityBase holder, int round) : RoundBuff(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_ThrowShield;
    public override bool IsDebuff => true;
    protected override string StackedText => "";

    public override void HandleNewBuffAdd() => entityBase.AddImmuneBuff(BuffType.Buff_Defence);

    public override void HandleBuffRemove() => entityBase.RemoveImmuneBuff(BuffType.Buff_Defence);

    public override void HandleSameBuffAdd(BaseBuff buff) { }

    public override string GetBuffHint() => Hint(DeBuffColor, BuffRemainRound);
}

/// <summary>Holy protection: every hit on the holder is cancelled, absolute ones too.</summary>
public sealed class Buff_HolyProtect(EntityBase holder, int round) : RoundBuff(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_HolyProtect;
    protected override string StackedText => "的神圣庇护buff层数获得提升，当前的buff层数剩余：";

    public override void TakeEffect(EntityBase entity) => PulseIcon();
}

/// <summary>Shadow escape: a hit on the holder that is not absolute deals at most 1.</summary>
public sealed class Buff_ShadowEscape(EntityBase holder, int round) : RoundBuff(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_ShadowEscape;
    protected override string StackedText => "的影遁buff效果提升，当前的buff的剩余层数为: ";

    public override void TakeEffect(EntityBase entity) => PulseIcon();
}

/// <summary>Block counter: every attacker takes the holder's block as absolute damage. It ends with the stance.</summary>
public sealed class Buff_DefenceRestrik(EntityBase holder, int round) : RoundBuff(holder, round)
{
    private EntityBase? targetEntity;

    public override BuffType BuffType => BuffType.Buff_DefenceRestrik;
    protected override string StackedText => "的格挡反击的效果获得提升，当前的格挡反击剩余次数：";
    protected override string? EffectName => isPlayer ? base.EffectName : null;

    public override void HandleNewBuffAdd() => ListenToHolder(EventEnum.E_EntityBeAttacked, OnEntityBeAttacked);

    public override void TakeEffect(EntityBase entity)
    {
        // Each answer keeps its own attacker: another may strike before this one lands.
        if (targetEntity is { } attacker)
        {
            Report($"的格挡反击的效果触发，反弹的真实伤害为：{entity.EntityAttr.Block}");
            Play(() => BuffEffect(attacker), attacker);
        }
    }

    public override void UpdateRoundTurn()
    {
        buffRemainRound -= 0.5f;
        RefreshOrExpire();
    }

    private void OnEntityBeAttacked(EventData? data)
    {
        targetEntity = AttackerOf(data);
        TakeEffect(entityBase);
    }

    private void BuffEffect(EntityBase attacker)
    {
        attacker.TakeDamage(entityBase.EntityAttr.Block, null, isAbsDmg: true);
        EventManager.BroadcastEvent(entityBase, EventEnum.E_EntityDefenceRestrick);
    }
}

/// <summary>Revenge: every attacking monster takes a fixed absolute damage. A restack adds only its rounds.</summary>
public sealed class Buff_BianCe(EntityBase holder, int round, int dmg) : RoundBuff(holder, round)
{
    private EnemyBase? targetEnemy;

    public override BuffType BuffType => BuffType.Buff_BianCe;
    protected override string StackedText => "的复仇buff层数获得提升，当前的buff层数剩余：";
    protected override string EffectName => "Buff_BianCe_Player";

    public override void HandleNewBuffAdd() => ListenToHolder(EventEnum.E_EntityBeAttacked, PlayerBeAttacked);

    public override void TakeEffect(EntityBase entity)
    {
        if (targetEnemy is { } attacker)
        {
            PlayInPlace(() => attacker.TakeDamage(dmg, null, isAbsDmg: true), attacker);
            Report($"的复仇buff的效果触发，对{attacker.EntityName}造成{dmg}的真实伤害");
        }
    }

    private void PlayerBeAttacked(EventData? data)
    {
        targetEnemy = AttackerOf(data) as EnemyBase;
        TakeEffect(entityBase);
    }
}

/// <summary>Defence into attack: lasts one round, and pays its action points when it ends.</summary>
public sealed class Buff_DefenceToAttack(EntityBase holder, int ap) : RoundBuff(holder, 1)
{
    public int Ap { get; private set; } = ap;

    public override BuffType BuffType => BuffType.Buff_DefenceToAttack;
    protected override string StackedText => "的转守为攻buff效果获得提升，下回合能获得额外体力值为：";

    public override void HandleBuffRemove() => TakeEffect(entityBase);

    public override void TakeEffect(EntityBase entity)
    {
        Play(() => Current.Player.PlayerAttr.RecoveryApAmount(Ap));
        Report($"的转守为攻buff效果触发，获得额外的体力值为：{Ap}");
    }

    public override void HandleSameBuffAdd(BaseBuff buff)
    {
        Ap = Saturating.Add(Ap, ((Buff_DefenceToAttack)buff).Ap);
        ShowStacked(StackedText + Ap);
    }

    public override string GetBuffHint() => Hint(NormalColor, Ap);
}
