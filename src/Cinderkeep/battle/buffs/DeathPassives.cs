namespace Cinderkeep;

// A dying monster sets these off through the reference it kept: by then the buff has ended and its icon is gone.

/// <summary>On death the other monsters gain 8 armour.</summary>
public sealed class Buff_DeadProtect(EntityBase holder, int round) : MonsterPassive(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_DeadProtect;

    public override void TakeEffect(EntityBase entity)
    {
        Report("死亡被动触发：为所有己方的目标+8护甲");
        CastOnOthers(monster => monster.EntityAttr.AddArmor(8));
    }
}

/// <summary>On death the other monsters recover 10 health.</summary>
public sealed class Buff_HealBreath(EntityBase holder, int round) : MonsterPassive(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_HealBreath;

    public override void TakeEffect(EntityBase entity)
    {
        Report("死亡被动触发：所有己方目标恢复10点生命值");
        CastOnOthers(monster => monster.EntityAttr.RecoveryHealth(10));
    }
}

/// <summary>On death the player is shocked for 3 rounds.</summary>
public sealed class Buff_DeadSound(EntityBase holder, int round) : MonsterPassive(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_DeadSound;

    public override void TakeEffect(EntityBase entity)
    {
        Report("死亡被动触发：连续撕裂，给玩家施加3层震荡buff");
        Cast(() => Player.GetBuff(new Buff_Shocked(Player, 3)));
    }
}

/// <summary>On death the player is silenced for a round.</summary>
public sealed class Buff_DeadSilence(EntityBase holder, int round) : MonsterPassive(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_DeadSilence;

    public override void TakeEffect(EntityBase entity)
    {
        Report("死亡被动触发：给玩家施加1层沉默buff");
        Cast(() => Player.GetBuff(new Buff_Silence(Player, 1)));
    }
}

/// <summary>On death the player takes 3 absolute damage, which can be dodged.</summary>
public sealed class Buff_FireSprite(EntityBase holder, int round) : MonsterPassive(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_FireSprite;

    public override void TakeEffect(EntityBase entity)
    {
        Report("被动生效，对玩家造成3点绝对伤害");
        Cast(() =>
        {
            if (!Player.TryDodge())
            {
                Player.TakeDamage(3, null, isAbsDmg: true);
            }
        });
    }
}

/// <summary>On death every monster recovers 3 health.</summary>
public sealed class Buff_OceanSprite(EntityBase holder, int round) : MonsterPassive(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_OceanSprite;

    public override void TakeEffect(EntityBase entity)
    {
        Report("被动生效，所有友方+3生命");
        CastOnRoster(monster => monster.EntityAttr.RecoveryHealth(3));
    }
}

/// <summary>On death every monster gains 3 armour.</summary>
public sealed class Buff_RockSprite(EntityBase holder, int round) : MonsterPassive(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_RockSprite;

    public override void TakeEffect(EntityBase entity)
    {
        Report("被动生效，对所有己方+3护甲");
        CastOnRoster(monster => monster.EntityAttr.AddArmor(3));
    }
}

/// <summary>On death the player discards both hands.</summary>
public sealed class Buff_TimePunishment(EntityBase holder, int round) : MonsterPassive(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_TimePunishment;

    public override void TakeEffect(EntityBase entity)
    {
        Report("被动生效，玩家丢弃所有的手牌");
        Cast(() => Player.PlayerBattleInfo.DiscardBothHands());
    }
}
