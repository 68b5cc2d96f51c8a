namespace Cinderkeep;

/// <summary>One of the pair of boss wolves. Both grow stronger with every dire wolf that dies.</summary>
public abstract class WolfLord : Summoner
{
    protected const int Shrill = 7;

    public override bool isBoss => true;

    public override void OnBattleReady() => GetBuff(new Buff_WolfRelationship(this, BaseBuff.Forever));

    /// <summary>Neither wolf comes to this howl in ordinary play.</summary>
    protected abstract class ShrillHowl() : SelfAction(Intent.Buff | Intent.Debuff)
    {
        protected override string LogLine => "执行行为7：刺耳嚎叫，自身+3力量，并对玩家施加2层破甲buff和2层震荡buff";

        protected override void Effect()
        {
            thisEnemy.GetBuff(new Buff_Power(thisEnemy, 3));
            Player.GetBuff(new Buff_Shocked(Player, 2));
            Player.GetBuff(new Buff_BrokenArmor(Player, 2));
        }
    }

    /// <summary>A bite that grows after every second use.</summary>
    protected abstract class GrowingBite(int damage, int hits) : AttackAction(damage, hits)
    {
        private int useCounter;

        public override void ResetMean()
        {
            base.ResetMean();
            useCounter = 0;
        }

        protected abstract void Grow();

        protected override void Effect()
        {
            if (++useCounter % 2 == 0)
            {
                Grow();
            }
        }
    }
}
