namespace Cinderkeep;

/// <summary>A gift that helps, and says so in the developer log.</summary>
public abstract class Blessing(BaseGift.GiftName name, string logLine) : BaseGift
{
    public override GiftType giftType => GiftType.Blessing;

    public override GiftName giftName => name;

    protected sealed override void Effect()
    {
        GameReportUI.Game(logLine);
        Bless();
    }

    protected abstract void Bless();
}

/// <summary>Three more action points in the first round.</summary>
public sealed class EnduraceBlessing() : Blessing(GiftName.EnduranceBlessing, "玩家耐力祝福生效：获得额外的3点体力")
{
    protected override Keyword[] Keywords => [Keyword.ActionPoint];

    protected override void Bless() => Player.PlayerAttr.RecoveryApAmount(3);
}

/// <summary>Three power for the battle.</summary>
public sealed class PowerBlessing() : Blessing(GiftName.PowerBlessing, "玩家力量祝福生效：获得3点力量")
{
    protected override Keyword[] Keywords => [BuffType.Buff_Power];

    protected override void Bless() => Player.GetBuff(new Buff_Power(Player, 3));
}

/// <summary>Two skills free of action points.</summary>
public sealed class AgileBlessing() : Blessing(GiftName.AgileBlessing, "玩家迅捷祝福生效：获得2层迅捷buff")
{
    protected override Keyword[] Keywords => [BuffType.Buff_Agile];

    protected override void Bless() => Player.GetBuff(new Buff_Agile(Player, 2));
}

/// <summary>Four layers of healing.</summary>
public sealed class LifeBlessing() : Blessing(GiftName.LifeBlessing, "玩家生命祝福生效：获得4层治愈buff")
{
    protected override string NameKey => "LiftBlessing_Name";

    protected override string DesKey => "LiftBlessing_Des";

    protected override Keyword[] Keywords => [BuffType.Buff_Heal];

    protected override void Bless() => Player.GetBuff(new Buff_Heal(Player, 4));
}

/// <summary>Two rounds of holy protection.</summary>
public sealed class ProtectBlessing() : Blessing(GiftName.ProtectBlessing, "玩家守护祝福生效：获得2层神圣庇护")
{
    protected override Keyword[] Keywords => [BuffType.Buff_HolyProtect];

    protected override void Bless() => Player.GetBuff(new Buff_HolyProtect(Player, 2));
}

/// <summary>Strikes a random monster for twenty absolute damage.</summary>
public sealed class BattleBlessing() : Blessing(GiftName.BattleBlessing, "玩家战斗祝福生效：对随机的敌人造成20点绝对伤害")
{
    protected override void Bless()
    {
        if (Current.Enemies is { Length: > 0 } enemies)
        {
            Rng.Pick(enemies).TakeDamage(20, caster: null, isAbsDmg: true);
        }
    }
}
