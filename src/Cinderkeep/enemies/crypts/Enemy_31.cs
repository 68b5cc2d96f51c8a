/*
 * Runs a boss as a small state machine: summon, absorb, strike, then change element, with a
 * barrage whenever the staff holds five. GetNextAction chooses by the staff and the last action;
 * the actions call back into the mage, whose list of codes, queue and current element they share.
 * AddElement and ClearAllElements keep the list and the slots shown by the controller in step,
 * except that the barrage empties the slots first and the list at its end. Changing element starts
 * an animation, and EndTurn holds the round open until that has called back.
 */
using SkinType = Cinderkeep.Monster31AnimCtrl.SkinType;

namespace Cinderkeep;

/// <summary>
/// The great elementalist, a boss: summons four elements, absorbs the survivors into his staff, strikes, and turns to
/// the next element. A full staff is fired as a barrage.
/// </summary>
public sealed class Enemy_31 : Elementalist
{
    public const string FireElement = Enemy_7.Code;
    public const string OceanElement = Enemy_8.Code;
    public const string EarthElement = Enemy_9.Code;
    public const int MaxAbsordAmount = 5;

    private const int ElementsPerSummon = 4;

    /// <summary>
    /// The indexer throws on an unknown code, so a new element needs an entry here before
    /// AddElement or TurnToNextElement can use it.
    /// </summary>
    private static readonly Dictionary<string, SkinType> Skins = new()
    {
        [FireElement] = SkinType.Fire,
        [OceanElement] = SkinType.Water,
        [EarthElement] = SkinType.Earth,
    };

    private readonly List<string> allAbsordElements = new(MaxAbsordAmount);
    /// <summary>
    /// Codes waiting their turn. TurnToNextElement takes one and the summon that follows puts the
    /// current one back, so the queue does not run dry.
    /// </summary>
    private Queue<string> summorQueue = [];
    private string currentElementName = FireElement;

    /// <summary>False while he changes his robes: the round waits for that.</summary>
    private bool isEndAction = true;

    /// <summary>The element codes on the staff, in the order they were placed.</summary>
    public IReadOnlyList<string> AllAbsordElements => allAbsordElements;

    protected override bool KeepsStance => true;

    private EnemyCtrl_31 enemy31Ctrl => (EnemyCtrl_31)enemyCtrl;

    public override void Dead()
    {
        base.Dead();
        ClearAllElements();
    }

    protected override EnemyMean[] CreateActions() =>
    [
        new Enemy31_Action1(this), new Enemy31_Action2(this), new Enemy31_Action3(this),
        new Enemy31_Action4(this), new Enemy31_Action5(this), new Enemy31_Action6(this),
    ];

    protected override void ResetState()
    {
        summorQueue = new([OceanElement, EarthElement, FireElement]);
        (currentElementName, isEndAction) = (FireElement, true);
        enemy31Ctrl.SetSkin(SkinType.Fire);
        ClearAllElements();
    }

    protected override EnemyMean GetFirstAction() => Mean(1);

    protected override EnemyMean GetNextAction()
    {
        // Tested before the last action, so a staff filled by absorbing skips the strike. With 2
        // on the staff and 3 survivors it holds 5 at once and the barrage comes next; with 2
        // survivors it holds 4, the strike adds the fifth and the barrage follows that.
        if (allAbsordElements.Count == MaxAbsordAmount)
        {
            return Mean(6);
        }

        switch (currentEnemyMean)
        {
            case Enemy31_Action1:
                return Mean(2);
            case Enemy31_Action2:
                return Mean(currentElementName switch { FireElement => 3, OceanElement => 4, _ => 5 });
            default:
                // Reached after a strike or a barrage. Choosing here also dequeues an element and
                // starts the robe change, so asking twice for one round would skip an element.
                TurnToNextElement();
                return Mean(1);
        }
    }

    protected override void EndTurn() => enemyCtrl.StartRoutine(TryEndEnemyRound_IE());

    private IEnumerable<Wait> TryEndEnemyRound_IE()
    {
        // During a robe change only the completion callback of ChangeSkin or ResetState turns
        // isEndAction true; without either the round would stay open.
        yield return Wait.Until(() => isEndAction);
        base.EndTurn();
    }

    private void TurnToNextElement()
    {
        (currentElementName, isEndAction) = (summorQueue.Dequeue(), false);
        enemy31Ctrl.ChangeSkin(() => enemy31Ctrl.SetSkin(Skins[currentElementName]), () =>
        {
            enemy31Ctrl.SetIdleAnim();
            isEndAction = true;
        });
    }

    private void SummorMonster()
    {
        SummonElements(Enumerable.Repeat(currentElementName, ElementsPerSummon));
        summorQueue.Enqueue(currentElementName);
    }

    private void AddElement(string element)
    {
        if (allAbsordElements.Count < MaxAbsordAmount)
        {
            // Count before the Add is the index of the next free slot: with 2 elements on the
            // staff the third goes to slot 2. A full staff drops the element silently.
            enemy31Ctrl.SetSlot(allAbsordElements.Count, Skins[element]);
            allAbsordElements.Add(element);
        }
    }

    private void ClearAllElements()
    {
        allAbsordElements.Clear();
        enemy31Ctrl.ClearAllSlots();
    }

    /// <summary>Every element is consumed, but only those that find room on the staff are rewarded.</summary>
    private void AbsordElement()
    {
        // Worked out before the loop, because AddElement uses up the room. With 3 on the staff and
        // 4 survivors it is min(4, 2) = 2, which gives 2 layers, 10 health or 8 armour; with no
        // survivors it is 0.
        var count = Math.Min(ElementAmount, MaxAbsordAmount - allAbsordElements.Count);
        foreach (var element in AllElementEntities)
        {
            AddElement(element.EnemyCode);
        }

        // Comes after the loop, which still needs the entities' codes.
        RemoveAllMonster();
        switch (currentElementName)
        {
            case FireElement:
                Report($"执行行为2：元素吸收，自身获得{count}层反伤buff");
                GetBuff(new Buff_DamageRestrik(this, count));
                break;
            case OceanElement:
                Report($"执行行为2：元素吸收，自身恢复{5 * count}点生命值");
                enemyAttr.RecoveryHealth(5 * count);
                break;
            default:
                Report($"执行行为2：元素吸收，自身获得{4 * count}点护甲");
                enemyAttr.AddArmor(4 * count);
                break;
        }
    }

    private sealed class Enemy31_Action1(Enemy_31 mage) : SelfAction(Intent.Special)
    {
        protected override string LogLine => "执行行为1：元素召唤，召唤4各相同的元素";

        protected override void Effect() => mage.SummorMonster();
    }

    private sealed class Enemy31_Action2(Enemy_31 mage) : SelfAction
    {
        protected override void Effect() => mage.AbsordElement();
    }

    private sealed class Enemy31_Action3(Enemy_31 mage) : AttackAction(damage: 5, hits: 2)
    {
        protected override string LogLine => $"执行行为3：烈焰冲击，对玩家造2次{DamageText}";

        protected override void Effect() => mage.AddElement(FireElement);
    }

    private sealed class Enemy31_Action4(Enemy_31 mage) : AttackAction(damage: 5, also: Intent.Debuff)
    {
        protected override string LogLine => $"执行行为4：寒流冲击，对玩家造1次{DamageText},并给玩家施加1层震荡buff";

        protected override void OnLanded(Blow blow) => Player.GetBuff(new Buff_Shocked(Player, 1));

        protected override void Effect() => mage.AddElement(OceanElement);
    }

    private sealed class Enemy31_Action5(Enemy_31 mage) : AttackAction(damage: 5, also: Intent.Buff)
    {
        protected override string LogLine => $"执行行为5：岩石冲击，对玩家造1次{DamageText},并为自己+4护甲";

        protected override void Effect()
        {
            mage.enemyAttr.AddArmor(4);
            mage.AddElement(EarthElement);
        }
    }

    private sealed class Enemy31_Action6(Enemy_31 mage) : AttackAction(damage: 5, MaxAbsordAmount, Intent.Buff | Intent.Debuff)
    {
        /// <summary>
        /// The mage's own list, not a copy. It is filled and cleared but never replaced, so the
        /// reference taken at construction stays current.
        /// </summary>
        private readonly IReadOnlyList<string> allElements = mage.AllAbsordElements;

        public override void OnLogic()
        {
            // Clears only the slots shown; the codes stay in the list because OnLanded picks each
            // hit's extra by blow.Index.
            mage.enemy31Ctrl.ClearAllSlots();
            base.OnLogic();
        }

        protected override void OnLanded(Blow blow)
        {
            // The staff is empty if the hit has just cost him his life.
            var hit = $"执行行为6：元素连弹，对玩家造成第{blow.Index + 1}次{blow.Damage}的非真实伤害({blow.AtkDes}";
            switch (allElements.ElementAtOrDefault(blow.Index))
            {
                case FireElement:
                    mage.Report($"{hit})，因为法杖上的火元素额外造成1点真实伤害");
                    EnemyAttackPlayer(1, mage, isAbsDmg: true);
                    break;
                case OceanElement:
                    mage.Report($"{hit}),因为法杖上的水元素额外给玩家施加1层震荡buff");
                    Player.GetBuff(new Buff_Shocked(Player, 1));
                    break;
                case EarthElement:
                    mage.Report($"{hit},因为法杖上的土元素额外给玩家施加1层破甲buff");
                    Player.GetBuff(new Buff_BrokenArmor(Player, 1));
                    break;
            }
        }

        protected override void Effect()
        {
            // A mage struck down during the barrage gets no power; Dead has emptied his staff
            // already.
            if (mage.IsOnField)
            {
                mage.Report("执行行为6：元素连弹，最后自身力量+1");
                mage.GetBuff(new Buff_Power(mage, 1));
                mage.ClearAllElements();
            }
        }
    }
}

public sealed class EnemyCtrl_31 : EnemyBaseCtrl<Enemy_31>
{
    /// <summary>
    /// The cast throws if this enemy's animation controller is of another type.
    /// </summary>
    private Monster31AnimCtrl Figure => (Monster31AnimCtrl)enemyAnimCtrl;

    public void SetIdleAnim() => Figure.IdleAnim();

    public void SetSlot(int index, SkinType type) => Figure.SetSlot(index, type);

    public void ClearAllSlots() => Figure.ClearAllSlots();

    public void SetSkin(SkinType type) => Figure.SetSkin(type);

    public void ChangeSkin(Action onChangeSkin, Action onComplete) => Figure.ChangeSkinAnim(onChangeSkin, onComplete);
}
