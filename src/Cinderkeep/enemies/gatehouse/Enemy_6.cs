namespace Cinderkeep;

/// <summary>Elementalist: summons three elements, then in turn shoots them at the player or makes them bloom.</summary>
public sealed class Enemy_6 : Summoner
{
    private const int ElementsPerSummon = 3;

    public override void Dead()
    {
        base.Dead();
        DismissSummons();
    }

    protected override EnemyMean[] CreateActions() =>
        [new Enemy6_Action1(this), new Enemy6_Action2(this), new Enemy6_Action3(this)];

    protected override EnemyMean GetFirstAction() => Mean(1);

    protected override EnemyMean GetNextAction() => Cycle(1, 2, 1, 3);

    protected override void OnSummonDied() => currentEnemyMean?.UpdateMean();

    private sealed class Enemy6_Action1(Enemy_6 mage) : EnemyMean(Intent.Special)
    {
        protected override string LogLine => "执行行为1：元素召唤，随机的元素";

        protected override void Effect() =>
            mage.Summon(Enumerable.Range(0, ElementsPerSummon).Select(_ => RandomElement()), waitForNextRound: false);

        private static string RandomElement() =>
            Rng.Value switch { < 0.33f => Enemy_7.Code, < 0.66f => Enemy_8.Code, _ => Enemy_9.Code };
    }

    private sealed class Enemy6_Action2(Enemy_6 mage) : AttackAction(damage: 6)
    {
        protected override int Hits => mage.Summons.Count;

        protected override string LogLine => $"执行行为2：元素发射，造成{Hits}次{DamageText}";

        protected override void Effect() => mage.DismissSummons();
    }

    private sealed class Enemy6_Action3(Enemy_6 mage) : EnemyMean(Intent.Buff | Intent.Debuff)
    {
        protected override void Effect()
        {
            var power = 2 * mage.Summons.OfType<Enemy_7>().Count();
            var shock = mage.Summons.OfType<Enemy_8>().Count();
            var armor = 4 * mage.Summons.OfType<Enemy_9>().Count();
            if (power > 0)
            {
                mage.GetBuff(new Buff_Power(mage, power));
            }

            if (shock > 0)
            {
                Player.GetBuff(new Buff_Shocked(Player, shock));
            }

            mage.enemyAttr.AddArmor(armor);
            mage.Report($"执行行为3：元素绽放，自身获得力量：{power},对玩家施加的震荡buff的层数{shock}，自身获得的护甲值：{armor}");
            mage.DismissSummons();
        }
    }
}

public sealed class EnemyCtrl_6 : EnemyBaseCtrl<Enemy_6>;
