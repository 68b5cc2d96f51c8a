/*
 * Runs a summoner whose elements are its ammunition. Action 1 calls three random ones, and the
 * next action spends them, either as hits on the player or as buffs, shock and armour according to
 * their kinds. The element list kept by the base class is what links the turns, and both spending
 * actions end by clearing it.
 */
namespace Cinderkeep;

/// <summary>Elementalist: summons three elements, then in turn shoots them at the player or makes them bloom.</summary>
public sealed class Enemy_6 : Elementalist
{
    private const int ElementsPerSummon = 3;
    private const int FirePower = 2;
    private const int WaterShock = 1;
    private const int EarthArmor = 4;

    protected override EnemyMean[] CreateActions() =>
        [new Enemy6_Action1(this), new Enemy6_Action2(this), new Enemy6_Action3(this)];

    protected override EnemyMean GetFirstAction() => Mean(1);

    protected override EnemyMean GetNextAction() => Cycle(1, 2, 1, 3);

    /// <summary>
    /// The bounds are exclusive: a roll of 0.33 already gives Enemy_8, and 0.66 or more gives
    /// Enemy_9.
    /// </summary>
    private static string RandomElement() =>
        Rng.Value switch { < 0.33f => Enemy_7.Code, < 0.66f => Enemy_8.Code, _ => Enemy_9.Code };

    /// <summary>
    /// Each element is rolled separately, so kinds may repeat. The sequence is lazy, and walking it
    /// twice would roll anew.
    /// </summary>
    private void SummorElementEntity() => SummonElements(Enumerable.Range(0, ElementsPerSummon).Select(_ => RandomElement()));

    private sealed class Enemy6_Action1(Enemy_6 enemy6) : EnemyMean(Intent.Special)
    {
        protected override string LogLine => "执行行为1：元素召唤，随机的元素";

        protected override void Effect() => enemy6.SummorElementEntity();
    }

    private sealed class Enemy6_Action2(Enemy_6 enemy6) : AttackAction(damage: 6)
    {
        /// <summary>
        /// Read live: three elements give three hits, and none gives 0.
        /// </summary>
        protected override int atkTime => enemy6.ElementAmount;

        protected override string LogLine => $"执行行为2：元素发射，造成{atkTime}次{DamageText}";

        protected override void Effect() => enemy6.RemoveAllMonster();
    }

    private sealed class Enemy6_Action3(Enemy_6 enemy6) : EnemyMean(Intent.Buff | Intent.Debuff)
    {
        protected override void Effect()
        {
            var (power, shock, armor) = (0, 0, 0);
            // Walks a copy, so changes to the elements cannot disturb the loop. Effects land one
            // element at a time while the sums serve the report: two Enemy_7 and one Enemy_9
            // report power 4, shock 0, armour 4.
            foreach (var element in enemy6.AllElementEntities.ToList())
            {
                switch (element)
                {
                    case Enemy_7:
                        power += FirePower;
                        enemy6.GetBuff(new Buff_Power(enemy6, FirePower));
                        break;
                    case Enemy_8:
                        shock += WaterShock;
                        Player.GetBuff(new Buff_Shocked(Player, WaterShock));
                        break;
                    case Enemy_9:
                        armor += EarthArmor;
                        enemy6.enemyAttr.AddArmor(EarthArmor);
                        break;
                }
            }

            enemy6.Report($"执行行为3：元素绽放，自身获得力量：{power},对玩家施加的震荡buff的层数{shock}，自身获得的护甲值：{armor}");
            enemy6.RemoveAllMonster();
        }
    }
}

public sealed class EnemyCtrl_6 : EnemyBaseCtrl<Enemy_6>;
