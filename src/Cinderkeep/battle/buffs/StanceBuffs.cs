namespace Cinderkeep;

/// <summary>The defence stance: block comes off every hit. Defending again adds 1 block for as long as it holds.</summary>
public sealed class Buff_Defence(EntityBase holder, int round) : BaseBuff(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_Defence;

    private BattleUI? PlayerScreen => isPlayer ? UIManager.Get<BattleUI>() : null;

    public override void HandleNewBuffAdd()
    {
        Listen(isPlayer ? EventEnum.E_PlayerBlockDmg : EventEnum.E_EnemyBlockDmg, OnEntityBlocked);
        entityBase.EntityAttr.BlockChanged += RefreshIcon;
        PlayerScreen?.SetPlayerDefenceHeadPortrait();
    }

    public override void HandleBuffRemove()
    {
        entityBase.EntityAttr.BlockChanged -= RefreshIcon;
        entityBase.LoseBuff(BuffType.Buff_DefenceRestrik);
        entityBase.LoseBuff(BuffType.Buff_Stable);
        base.HandleBuffRemove();
        PlayerScreen?.SetPlayerNormalHeapPortrait();
    }

    public override void TakeEffect(EntityBase entity) => PlayInPlace(null, entity);

    public override void HandleSameBuffAdd(BaseBuff buff) => entityBase.GetBuff(new Buff_Stable(entityBase, 1));

    public override string GetBuffHint() => Hint(NormalColor, entityBase.EntityAttr.Block);

    private void OnEntityBlocked(EventData? data) => TakeEffect(entityBase);
}

/// <summary>A buff that lends its amount to the holder's block, and takes it back when it ends.</summary>
public abstract class ExtraBlockBuff(EntityBase holder, int block, int count) : AmountBuff(holder, block, count)
{
    protected abstract string LogName { get; }

    public override void HandleNewBuffAdd()
    {
        entityBase.EntityAttr.AddBlock(Amount);
        Report($"的{LogName}buff效果触发，获得额外的格挡值：{Amount}");
    }

    public override void HandleBuffRemove()
    {
        entityBase.EntityAttr.ReduceBlock(Amount);
        Report($"的{LogName}buff失效，移除额外的格挡值：{Amount}");
    }

    public override void HandleSameBuffAdd(BaseBuff buff)
    {
        entityBase.EntityAttr.AddBlock(((AmountBuff)buff).Amount);
        base.HandleSameBuffAdd(buff);
    }
}

/// <summary>Stability: extra block until the stance ends.</summary>
public sealed class Buff_Stable(EntityBase holder, int blockAdd) : ExtraBlockBuff(holder, blockAdd, count: 1)
{
    public int BlockAdd => Amount;

    public override BuffType BuffType => BuffType.Buff_Stable;
    protected override string LogName => "稳固";
    protected override string StackedText => "的稳固buff效果提升，当前回合额外的格挡值为：";
}

/// <summary>Steadfastness: extra block for the rest of the battle.</summary>
public sealed class Buff_JianShou(EntityBase holder, int blockAddAmount) : ExtraBlockBuff(holder, blockAddAmount, blockAddAmount)
{
    public override BuffType BuffType => BuffType.Buff_JianShou;
    protected override string LogName => "坚守";
    protected override string StackedText => "的坚守buff的效果获得提升，当前获得的格挡值的提升为：";

    public override string GetBuffHint() => Hint(BuffColor, Amount);
}

/// <summary>Strength: added to every hit the holder deals. A debuff while negative, and gone when stacked to 0.</summary>
public sealed class Buff_Power(EntityBase holder, int power) : AmountBuff(holder, power)
{
    public int Power => Amount;

    public override BuffType BuffType => BuffType.Buff_Power;
    public override bool IsDebuff => Power < 0;
    protected override string StackedText => "的力量发生变化，当前的力量值为：";

    public override void HandleSameBuffAdd(BaseBuff buff)
    {
        Amount = Saturating.Add(Power, ((Buff_Power)buff).Power);
        Report(StackedText + Power);
        if (Power == 0)
        {
            RemoveSelf();
        }
        else
        {
            RefreshIcon();
        }
    }

    public override string GetBuffHint() => Hint(Power > 0 ? BuffColor : DeBuffColor, Power);
}

/// <summary>Thorns: every attacker takes the count as absolute damage. A giver takes thorns back with a negative count.</summary>
public sealed class Buff_DamageRestrik(EntityBase holder, int round) : BaseBuff(holder, round)
{
    private const int ShownAsEndless = 100;

    private EntityBase? targetEntity;

    public override BuffType BuffType => BuffType.Buff_DamageRestrik;

    public override void HandleNewBuffAdd() => ListenToHolder(EventEnum.E_EntityBeAttacked, OnEntityBeAttacked);

    public override void TakeEffect(EntityBase entity)
    {
        if (targetEntity is { } attacker)
        {
            // The thorns may have been taken back by the time the answer lands.
            Play(() => attacker.TakeDamage(Math.Max(0, BuffRemainRound), null, isAbsDmg: true), attacker);
            Report($"的反伤buff触发，对{attacker.EntityName}造成{BuffRemainRound}的真实伤害");
            EventManager.BroadcastEvent(entity, EventEnum.E_EntityDamageRestrick, new SimpleEventData { objValue = attacker });
        }
    }

    public override void HandleSameBuffAdd(BaseBuff buff)
    {
        buffRemainRound += buff.BuffRemainRound;
        Report($"的反伤buff层数发生变化，当前的buff层数剩余：{BuffRemainRound}");
        RefreshOrExpire();
    }

    public override string GetBuffHint() =>
        BuffRemainRound >= ShownAsEndless ? $"{NormalColor}∞</color>" : Hint(NormalColor, BuffRemainRound);

    private void OnEntityBeAttacked(EventData? data)
    {
        targetEntity = AttackerOf(data);
        TakeEffect(entityBase);
    }
}

/// <summary>Rage: every hit that costs the holder armour or health gives it the count in strength.</summary>
public sealed class Buff_Angry(EntityBase holder, int round) : CountedBuff(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_Angry;
    protected override string StackedText => "的愤怒buff的效果提升，受到攻击能获得的力量：";
    protected override string? EffectName => isPlayer ? base.EffectName : null;

    public override void HandleNewBuffAdd() => ListenToHolder(EventEnum.E_EntityGetHurt, OnEntityGetHurt);

    public override void TakeEffect(EntityBase entity) => Play(() => entity.GetBuff(new Buff_Power(entity, BuffRemainRound)));

    public override string GetBuffHint() => $"{BuffRemainRound}";

    private void OnEntityGetHurt(EventData? data) => TakeEffect(entityBase);
}
