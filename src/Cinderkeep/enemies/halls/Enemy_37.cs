/*
 * Runs a boss as a small state machine. Handler holds the method that makes the next choice: fixed
 * opening steps lead to a random loop, which gives way to the frenzy once health is below half.
 * The first death is turned into a revival in Dead, which heals the beast, announces a cleanse and
 * points Handler at the way into the final cycle. The second death goes through to the base class.
 * ResetState has to restore the bag, the counter and the handler before a pooled beast fights
 * again.
 */
namespace Cinderkeep;

/// <summary>
/// The frost beast, a boss: grows thorns, falls below half into a frenzy that wounds itself, and revives once for a
/// last stand.
/// </summary>
public sealed class Enemy_37 : EnemyBase
{
    /// <summary>
    /// These numbers are one-based places in CreateActions, so reordering that table means changing
    /// them too.
    /// </summary>
    private const int IceBreath = 1;
    private const int BitingCold = 2;
    private const int IceShards = 3;
    private const int IceSplash = 6;
    private const int Cleanse = 7;
    private const int LastStand = 8;
    private const int DespairIce = 9;

    private List<EnemyMean> randomList = [];
    /// <summary>
    /// Place within the three-step loop: 1 and 2 are draws from the bag, 0 is the fixed ice shards.
    /// </summary>
    private int loopCounter;
    private bool isEverRevived;
    private int battleRoundOffset;

    /// <summary>Makes the next choice. Each stage of the fight has its handler, which passes on to the next stage's.</summary>
    private Func<EnemyMean> Handler = null!;

    protected override bool KeepsStance => true;

    public override void StartBattle()
    {
        base.StartBattle();
        GetBuff(new Buff_FreezeArmor(this, BaseBuff.Forever));
    }

    public override void Dead()
    {
        // The flag is still false at the first death, so base.Dead is skipped and the beast stays
        // in the fight. Handler is replaced whatever the stage, so a beast killed before its
        // frenzy goes straight to the last stand.
        if (isEverRevived)
        {
            base.Dead();
            return;
        }

        (isEverRevived, Handler) = (true, Action6Loop);
        enemyAttr.RecoveryHealth(enemyAttr.MaxHealth);
        Announce(Mean(Cleanse));
    }

    protected override EnemyMean[] CreateActions() =>
    [
        new Enemy37_Action1(), new Enemy37_Action2(), new Enemy37_Action3(),
        new Enemy37_Action4(), new Enemy37_Action5(), new Enemy37_Action6(),
        new Enemy37_Action7(), new Enemy37_Action8(), new Enemy37_Action9(),
    ];

    protected override void ResetState()
    {
        // Built anew because the loop removes and adds entries, and would otherwise leave its
        // changes to the next battle.
        randomList = [Mean(IceBreath), Mean(BitingCold), Mean(IceShards)];
        (isEverRevived, loopCounter, Handler) = (false, 0, Action3);
    }

    protected override EnemyMean GetFirstAction() => Mean(IceShards);

    protected override EnemyMean GetNextAction() => Handler();

    /// <summary>
    /// Sets the handler for the choice after this one, then returns the present action.
    /// </summary>
    private EnemyMean Choose(int action, Func<EnemyMean> then)
    {
        Handler = then;
        return Mean(action);
    }

    private EnemyMean Action3() => Choose(IceShards, then: Action1);

    private EnemyMean Action1() => Choose(IceBreath, then: Loop);

    /// <summary>
    /// Health is looked at between any two steps of the loop. Once it is below half, one use of ice
    /// shards leads into the frenzy, and no handler leads back.
    /// </summary>
    private EnemyMean Loop() => HealthRate < 0.5f ? Choose(IceShards, then: Action6Loop) : HighHealthLoop();

    /// <summary>Two draws from the bag, then the ice shards. Shards that come first out of the bag do not return to it.</summary>
    private EnemyMean HighHealthLoop()
    {
        // Has to be the action chosen last time, since it is what goes back into the bag below.
        var last = currentEnemyMean!;
        // Runs 0, 1, 2, 0: two calls draw, and the third returns the second draw to the bag and
        // gives the shards.
        loopCounter = (loopCounter + 1) % 3;
        if (loopCounter == 0)
        {
            randomList.Add(last);
            return Mean(IceShards);
        }

        var index = Rng.Range(0, randomList.Count);
        var drawn = randomList[index];
        randomList.RemoveAt(index);
        // The last draw goes back after the new one is taken, so that entry cannot be drawn twice
        // running. The fixed shards are kept out, or the bag would gain a copy each time round.
        if (last != Mean(IceShards))
        {
            randomList.Add(last);
        }

        return drawn;
    }

    /// <summary>The frenzy, which lasts until the revival.</summary>
    private EnemyMean Action6Loop()
    {
        // Handler is left as it is, so ice splash repeats until Dead sets the flag. The first
        // choice after that stores the round's remainder by 3, so round 8 gives 2, and hands over
        // to ReviveLoop for good.
        if (!isEverRevived)
        {
            return Mean(IceSplash);
        }

        (battleRoundOffset, Handler) = (RoundNumber % 3, ReviveLoop);
        return ReviveLoop();
    }

    private EnemyMean ReviveLoop() => CycleFrom(battleRoundOffset, BitingCold, LastStand, DespairIce);

    private sealed class Enemy37_Action1() : AttackAction(damage: 6, also: Intent.Debuff)
    {
        protected override string LogLine => $"执行行为1：寒冰吐息，造成1次{DamageText}";

        protected override void OnLanded(Blow blow) => Player.GetBuff(new Buff_Freeze(Player, 1));
    }

    private sealed class Enemy37_Action2() : EnemyMean(Intent.Debuff)
    {
        protected override string LogLine => "执行行为2：刺骨寒意，对玩家施加3层破甲buff，1层震荡buff，1层沉默buff";

        protected override void Effect()
        {
            Player.GetBuff(new Buff_BrokenArmor(Player, 3));
            Player.GetBuff(new Buff_Shocked(Player, 1));
            Player.GetBuff(new Buff_Silence(Player, 1));
        }
    }

    private sealed class Enemy37_Action3 : SelfAction
    {
        protected override string LogLine => "执行行为3：冰棱，对自己施加1层反伤buff";

        protected override void Effect() => thisEnemy.GetBuff(new Buff_DamageRestrik(thisEnemy, 1));
    }

    /// <summary>Like the shatter after it, this is played only when test mode forces it.</summary>
    private sealed class Enemy37_Action4() : AttackAction(damage: 10, hits: 2)
    {
        protected override string LogLine => $"执行行为4：冰霜之拳，造成2次{DamageText}";
    }

    private sealed class Enemy37_Action5() : SelfAction(Intent.Special)
    {
        protected override string LogLine => "执行行为5：碎裂，移除自身身上除了反伤外的所有效果";

        protected override void Effect()
        {
            // A null answer is treated as no buffs.
            var buffs = Battle.BuffSystem.GetAllBuff(thisEnemy) ?? [];
            foreach (var buff in buffs.Where(buff => buff.BuffType != BuffType.Buff_DamageRestrik))
            {
                thisEnemy.RemoveBuff(buff);
            }
        }
    }

    private sealed class Enemy37_Action6() : RecklessAttack(damage: 4, hits: 1, recoil: 4)
    {
        /// <summary>
        /// The 4 is written out here, so it has to follow any change to the damage argument.
        /// </summary>
        protected override string BaseDmgText => $"4 + {extraDmg}(额外的使用次数增加后的伤害加成)";

        protected override string LogLine => $"执行行为6：寒冰溅射，造成{atkTime}次{DamageText}";

        /// <summary>
        /// Each use adds a hit and a point of damage: 1 hit at 4 + 0, then 2 at 4 + 1, then 3 at 4
        /// + 2.
        /// </summary>
        protected override void Effect()
        {
            atkTime++;
            extraDmg++;
        }
    }

    private sealed class Enemy37_Action7() : SelfAction(Intent.Special)
    {
        protected override string LogLine => "执行行为7：移除身上的所有效果";

        /// <summary>
        /// Unlike action 5 this spares nothing, so the thorns gathered before the revival go too.
        /// </summary>
        protected override void Effect() => RemoveAllBuff(thisEnemy);
    }

    private sealed class Enemy37_Action8() : RecklessAttack(damage: 8, hits: 4, recoil: 4)
    {
        private int castTime;

        public override bool ItWillBreakDefence => true;

        /// <summary>
        /// Grows by one with each use, from 8 to 9 to 10. ResetMean brings it back to 8.
        /// </summary>
        protected override int BaseDmg => base.BaseDmg + castTime;

        protected override string LogLine => $"执行行为8：破釜沉舟，造成4次{DamageText}";

        public override void ResetMean()
        {
            base.ResetMean();
            castTime = 0;
        }

        protected override void Effect() => castTime++;
    }

    private sealed class Enemy37_Action9() : RecklessAttack(damage: 20, hits: 1, recoil: 10)
    {
        public override bool ItWillBreakDefence => true;

        protected override string LogLine => $"执行行为9：绝望寒冰，造成1次{DamageText}";
    }
}

public sealed class EnemyCtrl_37 : EnemyBaseCtrl<Enemy_37>;
