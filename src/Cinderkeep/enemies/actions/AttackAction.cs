namespace Cinderkeep;

public abstract partial class EnemyBase
{
    /// <summary>A hit that was not dodged: which one it was, from 0, its damage, and the health that the player lost.</summary>
    protected readonly record struct Blow(int Index, int Damage, int Wound);

    /// <summary>An attack with one jump for each hit. Every hit tests the player's dodge and works its damage out anew.</summary>
    protected abstract class AttackAction(int damage, int hits = 1, Intent also = Intent.None) : EnemyMean(also)
    {
        public override bool IsNeedUpdateByBuffChange => true;

        /// <summary>An attack that grows raises this in its effect; the next battle restores it.</summary>
        protected int ExtraDmg { get; set; }

        /// <inheritdoc cref="ExtraDmg"/>
        protected int ExtraHits { get; set; }

        protected int BaseDmg => damage + ExtraDmg;

        protected virtual int Hits => hits + ExtraHits;

        /// <summary>The damage of one hit at this moment.</summary>
        protected virtual int RealDmg => GetRealDamage(thisEnemy, BaseDmg);

        /// <summary>How the developer log names the base damage.</summary>
        protected virtual string BaseDmgText => $"{BaseDmg}";

        protected string AtkDes => thisEnemy.GetEnemyAtkDes(BaseDmgText, out _, out _);

        /// <summary>The phrase with which log lines state the damage of one hit.</summary>
        protected string DamageText => $"{RealDmg}的非真实伤害({AtkDes})";

        public override void ResetMean() => (ExtraDmg, ExtraHits) = (0, 0);

        protected override IEnumerable<MeanHandler> Intents() => [new AttackMeanHandler(RealDmg, Hits), .. base.Intents()];

        protected override void Play(Node[] targets, Action over) => Ctrl.ActionAnim_WithJump(Config, Hits, targets, Hit, over);

        /// <summary>What a hit adds unless it was dodged.</summary>
        protected virtual void OnLanded(Blow blow) { }

        /// <summary>What follows every hit, dodged or not.</summary>
        protected virtual void AfterHit(int index) { }

        private void Hit(int index)
        {
            // The count is read at every hit: a volley's can shrink under way, even to none.
            var realDmg = RealDmg;
            if (Hits > 0 && Strike(realDmg) is { } wound)
            {
                OnLanded(new Blow(index, realDmg, wound));
            }

            AfterHit(index);
            if (index + 1 >= Hits)
            {
                Land();
            }
        }
    }
}
