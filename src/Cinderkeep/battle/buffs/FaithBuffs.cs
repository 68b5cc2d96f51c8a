/*
 * Turns battle events into gains for the player: faith, armour, damage to the monsters or shock on
 * an attacker. BuffSystem calls HandleNewBuffAdd once it has stored a buff, and that call
 * subscribes the buff to its event; the handler then runs TakeEffect, which pays out directly or
 * hands an action to Play that runs when the effect lands. Faith and armour go to Current.Player
 * whoever the holder is, since the entity argument is not used. Buff_FaithProtect has no handler
 * and matters only by being held.
 */
namespace Cinderkeep;

/// <summary>A buff that gives its amount at the start of every player round.</summary>
public abstract class HaloBuff(EntityBase holder, int amount, int count = BaseBuff.Forever) : AmountBuff(holder, amount, count)
{
    /// <summary>
    /// Runs only for the halo that BuffSystem keeps. A second one of the same type goes to the held
    /// buff's HandleSameBuffAdd and never subscribes, so two halos still pay out once a round.
    /// </summary>
    public override void HandleNewBuffAdd() => Listen(EventEnum.E_PlayerRound, OnPlayerRound);

    public override string GetBuffHint() => Hint(BuffColor, Amount);

    private void OnPlayerRound(EventData? data) => TakeEffect(entityBase);
}

/// <summary>Halo of faith: faith every round.</summary>
public sealed class Buff_FaithHalo(EntityBase holder, int faithAmount) : HaloBuff(holder, faithAmount)
{
    public int FaithAmount => Amount;

    public override BuffType BuffType => BuffType.Buff_FaithHalo;
    protected override string StackedText => "的信仰光环buff效果获得提升，每回合能获得的额外信仰值为：";

    public override void TakeEffect(EntityBase entity)
    {
        // Added at once rather than in a Play action, so the faith is there before the icon, sound
        // and report follow.
        Current.Player.PlayerAttr.AddFaith(Amount);
        PulseIcon();
        AudioManager.Instance.PlaySound(SoundStatic.FaithRecover);
        Report($"的信仰buff效果触发，获得额外的信仰值为：{Amount}");
    }
}

/// <summary>Halo of protection: armour every round.</summary>
public sealed class Buff_ProtectHalo(EntityBase holder, int armorAmount) : HaloBuff(holder, armorAmount)
{
    public int ArmorAmounr => Amount;

    public override BuffType BuffType => BuffType.Buff_ProtectHalo;
    protected override string StackedText => "的守护光环buff效果获得提升，每回合能获得的护甲值为：";

    public override void TakeEffect(EntityBase entity)
    {
        // The lambda reads Amount when it runs, not when it is queued.
        Play(() => Current.Player.PlayerAttr.AddArmor(Amount));
        Report($"的守护光环buff效果触发，获得护甲值：{Amount}");
    }
}

/// <summary>Halo of punishment: absolute damage to every monster every round. It counts as the player's attack.</summary>
public sealed class Buff_PunishmentHalo(EntityBase holder, int dmg) : HaloBuff(holder, dmg)
{
    public int Damage => Amount;

    public override BuffType BuffType => BuffType.Buff_PunishmentHalo;
    protected override string StackedText => "的惩戒光环buff效果获得提升，每回合能对所有的敌人造成的真实伤害为：";

    public override void TakeEffect(EntityBase entity)
    {
        Report($"的惩戒光环buff效果触发，所有敌人受到的真实伤害为：{Amount}");
        // Read once, so the monsters the effect is aimed at are the same ones the damage goes to
        // when it lands.
        var targetEnemies = Current.Enemies;
        Play(BuffEffect, targetEnemies);

        void BuffEffect() => Array.ForEach(targetEnemies, monster => monster.TakeDamage(Amount, Current.Player, isAbsDmg: true));
    }
}

/// <summary>Baptism: faith once, at the start of the next player round.</summary>
public sealed class Buff_Baptism(EntityBase holder, int faithAmount) : HaloBuff(holder, faithAmount, count: faithAmount)
{
    public int FaithAmount => Amount;

    public override BuffType BuffType => BuffType.Buff_Baptism;
    protected override string StackedText => "的洗礼buff的效果提升，当前能获得信仰的层数为：";

    public override void TakeEffect(EntityBase entity)
    {
        Play(BuffEffect);
        Report($"的洗礼buff效果触发，buff获得信仰为：{Amount}");
    }

    public override string GetBuffHint() => Hint(NormalColor, Amount);

    /// <summary>
    /// Removal belongs here, after the payment: the inherited round listener would otherwise pay
    /// the faith again at each player round. Until the effect lands the buff is still held.
    /// </summary>
    private void BuffEffect()
    {
        Current.Player.PlayerAttr.AddFaith(Amount);
        RemoveSelf();
    }
}

/// <summary>Holy favour: faith for every hit the player blocks.</summary>
public sealed class Buff_ShengYou(EntityBase holder, int faithAddAmount) : AmountBuff(holder, faithAddAmount)
{
    public int FaithAddAmount => Amount;

    public override BuffType BuffType => BuffType.Buff_ShengYou;
    protected override string StackedText => "的圣佑buff效果提升，每次格挡反击将会获得的信仰值为：";

    public override void HandleNewBuffAdd() => Listen(EventEnum.E_PlayerBlockDmg, OnPlayerBlockDmg);

    public override void TakeEffect(EntityBase entity)
    {
        Play(() => Current.Player.PlayerAttr.AddFaith(Amount));
        Report($"的圣佑buff效果触发，获得信仰：{Amount}");
    }

    private void OnPlayerBlockDmg(EventData? data) => TakeEffect(entityBase);
}

/// <summary>Guard of light: every monster whose hit the player blocks is shocked for the count in rounds.</summary>
public sealed class Buff_SeekChance(EntityBase holder, int round) : CountedBuff(holder, round)
{
    /// <summary>
    /// Set by the block handler just before TakeEffect. It stays null when the attacker is not a
    /// monster, and then nothing happens.
    /// </summary>
    private EnemyBase? targetEnemy;

    public override BuffType BuffType => BuffType.Buff_SeekChance;
    protected override string StackedText => "的光明守卫buff效果提升，这回合每次格挡都会为敌人施加震荡的层数：";

    public override void HandleNewBuffAdd() => Listen(EventEnum.E_PlayerBlockDmg, OnPlayerBlockDmg);

    public override void TakeEffect(EntityBase entity)
    {
        // The local copy keeps each shock on its own attacker, because another block may overwrite
        // the field before this effect lands. With 2 rounds left, the attacker gets a shock of 2,
        // which lasts four round switches at half a round each.
        if (targetEnemy is { } attacker)
        {
            Report("的光明守卫buff效果触发，为对方施加震荡buff");
            Play(() => attacker.GetBuff(new Buff_Shocked(attacker, BuffRemainRound)), attacker);
        }
    }

    public override string GetBuffHint() => Hint(BuffColor, BuffRemainRound);

    private void OnPlayerBlockDmg(EventData? data)
    {
        targetEnemy = AttackerOf(data) as EnemyBase;
        TakeEffect(entityBase);
    }
}

/// <summary>Strong faith, the knight's own gift: 1 faith for every hand card played.</summary>
public sealed class Buff_StrongFaith(EntityBase holder, int round) : BaseBuff(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_StrongFaith;

    public override void HandleNewBuffAdd() => Listen(EventEnum.E_PlayerUseUsualCard, OnPlayerUseAUsualCard);

    /// <summary>
    /// The gain is a fixed 1 whatever the round count, which is only passed on to the base.
    /// </summary>
    public override void TakeEffect(EntityBase entity) => Play(() => Current.Player.PlayerAttr.AddFaith(1));

    private void OnPlayerUseAUsualCard(EventData? data) => TakeEffect(entityBase);
}

/// <summary>Guarded faith: storing force costs no faith.</summary>
public sealed class Buff_FaithProtect(EntityBase holder, int round) : BaseBuff(holder, round)
{
    public override BuffType BuffType => BuffType.Buff_FaithProtect;
}
