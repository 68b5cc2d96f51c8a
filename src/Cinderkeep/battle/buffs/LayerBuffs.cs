namespace Cinderkeep;

/// <summary>Bleeding: at the start of its side's round the holder loses the layers in health, then one layer.</summary>
public sealed class Buff_Bleeding(EntityBase holder, int round) : CountedBuff(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_Bleeding;
    public override bool IsDebuff => true;
    protected override string StackedText => "的流血buff效果增加，当前的流血层数：";

    public override void HandleNewBuffAdd() => ActEveryOwnRound();

    public override void TakeEffect(EntityBase entity)
    {
        Play(BuffEffect, entity);
        Report($"的流血buff效果触发，减少生命值：{BuffRemainRound}");
    }

    public override string GetBuffHint() => Hint(DeBuffColor, BuffRemainRound);

    private void BuffEffect()
    {
        var loss = BuffRemainRound;
        entityBase.EntityAttr.ReduceHealth(loss);
        SpendLayer();
        BuffTexts.ShowHealthLoss(entityBase, loss);
    }
}

/// <summary>Deadly poison: at the start of its side's round the holder loses the amount in health. It never wears off.</summary>
public sealed class Buff_DeadPoison(EntityBase holder, int poisonAmount) : AmountBuff(holder, poisonAmount, count: 999)
{
    public int PoisonAmount => Amount;

    public override BuffType BuffType => BuffType.Buff_DeadPoison;
    public override bool IsDebuff => true;
    protected override string StackedText => "的致命毒药buff效果获得提升，现在每回合能减少的生命值为：";

    public override void HandleNewBuffAdd() => ActEveryOwnRound();

    public override void TakeEffect(EntityBase entity)
    {
        Play(BuffEffect, entity);
        Report($"的致命毒药buff效果触发，减少的生命值：{Amount}");
    }

    public override string GetBuffHint() => Hint(DeBuffColor, Amount);

    private void BuffEffect()
    {
        entityBase.EntityAttr.ReduceHealth(Amount);
        BuffTexts.ShowHealthLoss(entityBase, Amount);
    }
}

/// <summary>Healing: at the start of its side's round the holder recovers the layers in health and loses one layer.</summary>
public sealed class Buff_Heal(EntityBase holder, int round) : CountedBuff(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_Heal;
    protected override string StackedText => "的治愈buff层数获得提升，当前的buff层数剩余：";

    public override void HandleNewBuffAdd() => ActEveryOwnRound();

    public override void TakeEffect(EntityBase entity)
    {
        var amount = BuffRemainRound;
        Report($"的治愈buff效果触发，恢复生命值{amount}");
        buffRemainRound--;
        Play(BuffEffect, entity);

        void BuffEffect()
        {
            entity.EntityRecoveryHealthOnBattle(amount);
            RefreshOrExpire();
        }
    }

    public override string GetBuffHint() => Hint(BuffColor, BuffRemainRound);
}

/// <summary>Dodge: each layer avoids one hit entirely.</summary>
public sealed class Buff_Dodge(EntityBase holder, int round) : CountedBuff(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_Dodge;
    protected override string StackedText => "的躲闪buff层数获得提升，当前的buff的效果层数剩余：";

    public override void TakeEffect(EntityBase entity)
    {
        Report($"的躲闪buff效果触发，闪躲当前的攻击，当前的buff的效果层数剩余：{BuffRemainRound}");
        PulseIcon();
        SpendLayer();
        PlayFrom(buffIconCtrl?.Node, null, entity);
    }
}

/// <summary>Parry: each layer cuts one hit down to 1. The layer is spent only when the effect lands.</summary>
public sealed class Buff_HoldPosition(EntityBase holder, int round) : CountedBuff(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_HoldPosition;
    protected override string StackedText => "的招架buff次数获得提升，当前的次数剩余：";

    public override void TakeEffect(EntityBase entity) => Play(SpendLayer, entity);
}

/// <summary>Agility: each layer pays the action points of one skill.</summary>
public sealed class Buff_Agile(EntityBase holder, int agileAmount) : CountedBuff(holder, agileAmount)
{
    public int AgileAmount => BuffRemainRound;

    public override BuffType BuffType => BuffType.Buff_Agile;
    protected override string StackedText => "的迅捷buff的层数增加，当前层数为：";

    public override void TakeEffect(EntityBase entity)
    {
        Report($"的迅捷buff效果触发，剩余层数：{AgileAmount - 1}");
        SpendLayer();
        if (AgileAmount > 0)
        {
            PlayInPlace(null);
        }
    }
}
