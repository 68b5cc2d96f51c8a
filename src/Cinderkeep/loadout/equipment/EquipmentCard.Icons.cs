namespace Cinderkeep;

// The two kinds of piece that keep a number during a battle and show it on an icon.
public abstract partial class EquipmentCard
{
    /// <summary>Counts an event during each battle, and rewards every time that the count reaches the goal.</summary>
    protected void Every(int goal, EventEnum counted, Action reward, bool withinOneRound = false)
    {
        var count = AddGauge(isAlwaysLit: true);
        if (withinOneRound)
        {
            On(EventEnum.E_PlayerRound, _ => count.Set(0));
        }

        On(counted, _ =>
        {
            if (count.Set((count.Value + 1) % goal) && count.Value == 0)
            {
                reward();
                ShowPlayerEquipEffectHint();
            }
        });
    }

    /// <summary>Lends the wearer a buff for as long as a condition holds, testing it again at each of the given events.</summary>
    protected void While(Func<bool> holds, EventEnum[] changesAt, int amount, Func<int, BaseBuff> makeBuff, bool flash = true)
    {
        var lent = AddGauge(isAlwaysLit: false);
        On(EventEnum.E_OnBattleStart, Settle);
        Array.ForEach(changesAt, id => On(id, Settle));

        void Settle(SimpleEventData? _)
        {
            var due = holds();
            if (!lent.Set(due ? amount : 0))
            {
                return;
            }

            Wearer.GetBuff(makeBuff(due ? amount : -amount));
            if (due && flash)
            {
                ShowPlayerEquipEffectHint();
            }
        }
    }

    protected void WhileDefending(int amount, Func<int, BaseBuff> makeBuff, bool flash = true) => While(
        () => Wearer.HasBuff(BuffType.Buff_Defence),
        changesAt: [EventEnum.E_PlayerGetNewBuff, EventEnum.E_PlayerRemoveBuff],
        amount,
        makeBuff,
        flash);

    private EquipGauge AddGauge(bool isAlwaysLit)
    {
        var gauge = new EquipGauge(this, isAlwaysLit);
        On(EventEnum.E_OnBattleStart, _ => gauge.Open());
        Listen(EventEnum.E_OnBattleEnd, _ => gauge.Close());
        return gauge;
    }
}
