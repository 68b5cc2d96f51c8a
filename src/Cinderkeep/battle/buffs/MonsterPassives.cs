namespace Cinderkeep;

/// <summary>A monster's ability, shown among its buffs. It neither ticks nor stacks.</summary>
public abstract class MonsterPassive(EntityBase holder, int round) : BaseBuff(holder, round)
{
    protected static Player Player => Current.Player;

    /// <summary>Plays the ability's effect from the monster itself; the action runs when the effect lands.</summary>
    protected void Cast(Action action, params IEnumerable<EntityBase> targets) =>
        PlayFrom((entityBase as EnemyBase)?.EnemyCtrl.Node, action, targets);

    /// <summary>Casts at the whole roster, and acts on whoever is on it when the effect lands.</summary>
    protected void CastOnRoster(Action<EnemyBase> effect) => Cast(() => Array.ForEach(Current.Enemies, effect), Current.Enemies);

    /// <summary>Casts at the other monsters now on the field, and acts on just those.</summary>
    protected void CastOnOthers(Action<EnemyBase> effect)
    {
        var allTargets = Array.FindAll(Current.Enemies, monster => monster != entityBase);
        Cast(() => Array.ForEach(allTargets, effect), allTargets);
    }
}

/// <summary>Every monsters' round the player gains 1 poison.</summary>
public sealed class Buff_PoisonSpread(EntityBase holder, int round) : MonsterPassive(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_PoisonSpread;

    public override void HandleNewBuffAdd() => ActEveryOwnRound();

    public override void TakeEffect(EntityBase entity)
    {
        Report("被动触发：给玩家上1层致命毒药");
        PulseIcon();
        Cast(() => Player.GetBuff(new Buff_DeadPoison(Player, 1)));
    }
}

/// <summary>The holder gains 1 strength for every dire wolf that dies.</summary>
public sealed class Buff_WolfRelationship(EntityBase holder, int round) : MonsterPassive(holder, round)
{
    private const string DireWolf = "Monster_3";

    public override BuffType BuffType => BuffType.Buff_WolfRelationship;

    public override void HandleNewBuffAdd() => Listen(EventEnum.E_EnemyDead, OnEnemyDead);

    public override void TakeEffect(EntityBase entity)
    {
        GameReportUI.Game("狼族血缘buff效果触发：每有一只恐狼死亡, 自身力量+1)");
        PlayInPlace(() => entity.GetBuff(new Buff_Power(entity, 1)), entity);
    }

    private void OnEnemyDead(EventData? data)
    {
        if (data is SimpleEventData { objValue: EnemyBase { EnemyCode: DireWolf } })
        {
            TakeEffect(entityBase);
        }
    }
}

/// <summary>Set off by its monster on wounding the player, who drops a random card.</summary>
public sealed class Buff_FastAttack(EntityBase holder, int round) : MonsterPassive(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_FastAttack;

    public override void TakeEffect(EntityBase entity)
    {
        PulseIcon();
        Cast(Player.PlayerBattleInfo.RandomDropHandCard);
    }
}

/// <summary>Set off by its monster as the battle opens: a round of holy protection for every monster.</summary>
public sealed class Buff_HighPriestProtect(EntityBase holder, int round) : MonsterPassive(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_HighPriestProtect;

    public override void TakeEffect(EntityBase entity)
    {
        GameReportUI.Game("大祭司被动触发，为所有己方目标添加一回合的神圣庇护");
        PulseIcon();
        CastOnRoster(monster => monster.GetBuff(new Buff_HolyProtect(monster, 1)));
    }
}

/// <summary>Set off by its monster when it stands unarmoured: 10 armour, and 4 more each time after.</summary>
public sealed class Buff_MultipleArmor(EntityBase holder, int round) : MonsterPassive(holder, round)
{
    private const int Growth = 4;

    private int armorAmout = 10;

    public int ArmorAmout => armorAmout;

    public override BuffType BuffType => BuffType.Buff_MultipleArmor;

    public override void TakeEffect(EntityBase entity) => Play(BuffEffect, entity);

    public override string GetBuffHint() => Hint(NormalColor, armorAmout);

    private void BuffEffect()
    {
        entityBase.EntityAttr.AddArmor(armorAmout);
        armorAmout += Growth;
        RefreshIcon();
    }
}

/// <summary>Shows how often the two-sided monster has turned since it last acted.</summary>
public sealed class Buff_DoubleSide(EntityBase holder, int round) : MonsterPassive(holder, round)
{
    /// <summary>Kept up to date by the monster.</summary>
    public int SwitchTime
    {
        get;
        set
        {
            field = value;
            RefreshIcon();
        }
    }

    public override BuffType BuffType => BuffType.Buff_DoubleSide;

    public override string GetBuffHint() => Hint(NormalColor, SwitchTime);
}

/// <summary>The frost beast's mark, which does nothing by itself.</summary>
public sealed class Buff_FreezeArmor(EntityBase holder, int round) : MonsterPassive(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_FreezeArmor;
}
