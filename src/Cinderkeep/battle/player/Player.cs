/*
 * Ties the player's numbers, piles, equipment and bag to the shared combatant behaviour and to the
 * battle screen. A hit passes through MeetHit, then LoseArmorThenHealth, then AnnounceHurt; when
 * health reaches 0, PlayerAttr calls Dead, which ends the game. Buff changes go to the base first
 * and are then shown or broadcast. Battle screen updates are skipped when there is no BattleUI.
 */
namespace Cinderkeep;

/// <summary>The knight: the player's combatant, and the owner of all that is carried through a run.</summary>
public sealed partial class Player : EntityBase
{
    private static readonly Vector2 DamageNumberSpread = new(0.7f);

    /// <summary>
    /// Each part receives a player that is still being built, so its constructor must not reach for
    /// a part created after it. PlayerEffectContainer already exists, since property initializers
    /// run before this body.
    /// </summary>
    public Player()
    {
        PlayerAttr = new PlayerAttr(this);
        PlayerBattleInfo = new PlayerBattleInfo(this);
        PlayerEquipment = new PlayerEquipment(this);
        PlayerInventory = new PlayerInventory(this);
    }

    public PlayerAttr PlayerAttr { get; }

    public PlayerBattleInfo PlayerBattleInfo { get; }

    public PlayerEquipment PlayerEquipment { get; }

    public PlayerInventory PlayerInventory { get; }

    public PlayerEffectContainer PlayerEffectContainer { get; } = new();

    public PlayerOccupation PlayerOccupation { get; private set; } = PlayerOccupation.Knight;

    public override bool IsActionOver => true;

    public override Camp Camp => Camp.Player;

    public override EntityAttr EntityAttr => PlayerAttr;

    public override string EntityName => "玩家";

    /// <summary>
    /// Looked up again on each use and possibly null, so callers must check it.
    /// </summary>
    private static BattleUI? Screen => UIManager.Get<BattleUI>();

    public override int TakeDamage(int dmg, EntityBase? caster, bool isAbsDmg)
    {
        // A dead player loses nothing, and no report or hurt announcement follows.
        if (IsDead)
        {
            return 0;
        }

        // From here on dmg is what MeetHit made of the hit, not the amount the caller passed.
        dmg = MeetHit(dmg, caster, isAbsDmg, out var report);
        GameReportUI.Game(report);
        var healthDmg = LoseArmorThenHealth(dmg);
        AnnounceHurt(dmg, caster);

        var screenEffect = UIManager.Show<ScreenEffectUI>();
        if (dmg > 0)
        {
            // Any health lost makes the blink blood; a hit that cost no health makes it shield.
            var kind = healthDmg > 0 ? TakeDmgBlinkCtrl.BlinkType.blood : TakeDmgBlinkCtrl.BlinkType.shield;
            // The cast keeps the fraction: 5 damage on 50 maximum health gives 0.1, where integer
            // division would give 0.
            screenEffect.ShowDmgBlink((float)dmg / PlayerAttr.MaxHealth, kind);
        }

        return healthDmg;
    }

    public override void OnEntityGetHurtOnBattle(int healthDmg, int armorDmg)
    {
        if (!Current.Battle.IsInBattle || Screen is not { } screen)
        {
            return;
        }

        var texts = UIManager.Show<FlowingTextUI>();
        // With armour left only the armour number shows. If armour was lost and none is left, both
        // numbers show. With no armour before or after, only the health number shows.
        var isArmorLeft = PlayerAttr.Armor > 0;
        if (!isArmorLeft)
        {
            texts.ShowDamageFlowingText(screen.PlayerHeadProtraitTrans.Position, DamageNumberSpread, healthDmg, 1);
        }

        if (isArmorLeft || armorDmg > 0)
        {
            texts.ShowArmorDamageFlowingText(screen.ArmorTransform.Position, Vector2.Zero, armorDmg, 1);
        }
    }

    public override void EntityRecoveryHealthOnBattle(int value)
    {
        base.EntityRecoveryHealthOnBattle(value);
        if (Current.Battle.IsInBattle && Screen is { } screen)
        {
            var at = screen.PlayerHealthTransform.Position;
            // Shows the value passed in, not the health actually gained.
            UIManager.Show<FlowingTextUI>().ShowHealingFlowingText(at, Vector2.Zero, value, 1);
        }
    }

    public override void OnBlockDmg(EntityBase? caster) =>
        EventManager.BroadcastEvent(EventEnum.E_PlayerBlockDmg, new SimpleEventData { objValue = caster });

    /// <summary>
    /// Reached from PlayerAttr.OnHealthChanged, which checks IsDead and the tutorial before calling
    /// it.
    /// </summary>
    public override void Dead()
    {
        base.Dead();
        GameManager.Instance.GameOver();
    }

    public override void GetBuff(BaseBuff buff)
    {
        base.GetBuff(buff);
        // Sent after the base has handled the buff, so listeners that rebuild card texts see the
        // result.
        EventManager.BroadcastEvent(EventEnum.E_CardDescriptionUpdate);
    }

    public override void RemoveBuff(BaseBuff buff)
    {
        base.RemoveBuff(buff);
        EventManager.BroadcastEvent(EventEnum.E_CardDescriptionUpdate);
    }

    public override void OnImmueBuff(BuffType buffType)
    {
        if (Screen is { } screen)
        {
            BuffTexts.ShowImmune(buffType, screen.PlayerHeadProtraitTrans);
        }
    }

    public override void AddBuffIcon(BaseBuff buff)
    {
        base.AddBuffIcon(buff);
        Screen?.AddBuff(buff);
        // The buff type travels as an int in intValue, so listeners must cast it back to BuffType.
        EventManager.BroadcastEvent(EventEnum.E_PlayerGetNewBuff, new SimpleEventData { intValue = (int)buff.BuffType });
    }

    public override void RemoveBuffIcon(BaseBuff buff)
    {
        base.RemoveBuffIcon(buff);
        Screen?.RemoveBuff(buff);
        EventManager.BroadcastEvent(EventEnum.E_PlayerRemoveBuff, new SimpleEventData { intValue = (int)buff.BuffType });
    }

    public override void UpdateBuffIcon(BaseBuff buff) => Screen?.UpdateBuff(buff);
}
