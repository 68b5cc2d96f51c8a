namespace Cinderkeep;

public abstract partial class EnemyBase
{
    /// <summary>The phrase with which log lines state the damage of one hit.</summary>
    private static string DescribeDamage(int damage, string atkDes) => $"{damage}的非真实伤害({atkDes})";

    /// <summary>A hit that was not dodged: which one it was, from 0, its damage, and the health that the player lost.</summary>
    protected readonly record struct Blow(int Index, int Damage, string AtkDes, int Wound)
    {
        public string DamageText => DescribeDamage(Damage, AtkDes);
    }

    /// <summary>An attack with one jump for each hit. Every hit tests the player's dodge and works its damage out anew.</summary>
    protected abstract class AttackAction(int damage, int hits = 1, Intent also = Intent.None) : EnemyMean(also)
    {
        public override bool IsNeedUpdateByBuffChange => true;

        /// <summary>An attack that grows raises this in its effect; the next battle restores it.</summary>
        protected int extraDmg { get; set; }

        /// <summary>The number of hits, which may grow in the same way.</summary>
        protected virtual int atkTime { get; set; }

        protected virtual int BaseDmg => damage + extraDmg;

        /// <summary>How the developer log names the base damage.</summary>
        protected virtual string BaseDmgText => $"{BaseDmg}";

        protected string DamageText => DescribeDamage(RealDmg(out var atkDes), atkDes);

        public override void ResetMean() => (extraDmg, atkTime) = (0, hits);

        /// <summary>The damage of one hit at this moment.</summary>
        protected virtual int RealDmg() => GetRealDamage(thisEnemy, BaseDmg);

        /// <summary>The same, with how it comes about.</summary>
        protected int RealDmg(out string atkDes)
        {
            atkDes = thisEnemy.GetEnemyAtkDes(BaseDmgText, out _, out _);
            return RealDmg();
        }

        protected override IEnumerable<MeanHandler> Intents() => [new AttackMeanHandler(RealDmg(), atkTime), .. base.Intents()];

        protected override void Play(Node[] targets, Action over) =>
            Ctrl.ActionAnim_WithJump(Config, atkTime, targets, Hit, over);

        /// <summary>What a hit adds unless it was dodged.</summary>
        protected virtual void OnLanded(Blow blow) { }

        /// <summary>What follows every hit, dodged or not.</summary>
        protected virtual void AfterHit(int index) { }

        private void Hit(int index)
        {
            // The count is read at every hit: a volley's can shrink under way, even to none.
            var realDmg = RealDmg(out var atkDes);
            if (atkTime > 0 && Strike(realDmg) is { } wound)
            {
                OnLanded(new Blow(index, realDmg, atkDes, wound));
            }

            AfterHit(index);
            if (index + 1 >= atkTime)
            {
                Land();
            }
        }
    }
}
