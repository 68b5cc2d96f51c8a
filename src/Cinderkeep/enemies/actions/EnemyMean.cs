namespace Cinderkeep;

/// <summary>What an action announces besides its attack.</summary>
[Flags]
public enum Intent { None = 0, Buff = 1, Debuff = 2, Stun = 4, Special = 8 }

public abstract partial class EnemyBase
{
    /// <summary>An action. By default the monster steps forward and jumps once, and the effect lands with the jump.</summary>
    public abstract class EnemyMean(Intent intent)
    {
        public EnemyBase thisEnemy { get; private set; } = null!;

        /// <summary>The digit that ends the class name. It picks the action's effect asset and lines in the template.</summary>
        public int Number => GetType().Name[^1] - '0';

        public virtual bool ItWillBreakDefence => !thisEnemy.KeepsStance;

        public virtual bool IsNeedUpdateByBuffChange => false;

        protected EnemyBaseCtrl Ctrl => thisEnemy.enemyCtrl;

        protected BaseEffectConfig? Config => Ctrl.ActionConfig(Number);

        /// <summary>The monsters on whom the effect asset plays.</summary>
        protected virtual IEnumerable<EnemyBase> Targets => [];

        /// <summary>What follows the monster's name in the developer log when the action starts.</summary>
        protected virtual string? LogLine => null;

        public static int GetRealDamage(EnemyBase enemy, int baseDmg) =>
            GetRealDamage(enemy, baseDmg, enemy.PowerBuff, enemy.PowUpRate());

        public static int GetRealDamage(EnemyBase enemy, int baseDmg, int power, float rate)
        {
            var damage = UnfrozenDamage(baseDmg, power, rate);
            return enemy.HasBuff(BuffType.Buff_Freeze) ? Math.Min(damage, 1) : damage;
        }

        /// <summary>Shows the intent above the monster.</summary>
        public virtual void OnSetMean() => Ctrl.AddMean([.. Intents()]);

        /// <summary>Shows the intent again, with its present numbers.</summary>
        public virtual void UpdateMean() => OnSetMean();

        /// <summary>Restores the action's counters at the start of a battle.</summary>
        public virtual void ResetMean() { }

        /// <summary>Starts the action.</summary>
        public virtual void OnLogic()
        {
            Ctrl.Speak(Number);
            Play([.. Targets.Select(target => target.enemyCtrl.Node)], thisEnemy.NextAction);
            if (LogLine is { } line)
            {
                thisEnemy.Report(line);
            }
        }

        internal EnemyMean BelongingTo(EnemyBase enemy)
        {
            thisEnemy = enemy;
            return this;
        }

        protected static int UnfrozenDamage(int baseDmg, int power, float rate) =>
            Math.Max(0, Saturating.Floor((1.0 + rate) * ((long)baseDmg + power)));

        protected virtual IEnumerable<MeanHandler> Intents() =>
            Enum.GetValues<Intent>().Where(kind => (intent & kind) != 0).Select(Describe);

        /// <summary>Starts the animation, which calls <see cref="Land"/> at the hit and then completes.</summary>
        protected virtual void Play(Node[] targets, Action over) => Ctrl.ActionAnim_WithJump(Config, targets, Land, over);

        /// <summary>What the action does. An attack runs this after its last hit, dodged or not.</summary>
        protected virtual void Effect() { }

        protected void Land()
        {
            // Idle first: a summoning makes the monster busy again until the newcomers stand.
            thisEnemy.SetEnemyState(EnemyIdleState);
            Effect();
        }

        /// <summary>One blow at the player. Gives the health that it cost, or nothing if it was dodged.</summary>
        protected int? Strike(int damage, bool isAbsDmg = false)
        {
            if (IsPlayerCanDodgeAttack(out var dodge))
            {
                dodge.TakeEffect(Player);
                return null;
            }

            return EnemyAttackPlayer(damage, thisEnemy, isAbsDmg);
        }

        private static MeanHandler Describe(Intent kind) => kind switch
        {
            Intent.Buff => new BuffMeanHandler(),
            Intent.Debuff => new DeBuffMeanHandler(),
            Intent.Stun => new StunMeanHandler(),
            _ => new SpecialMeanHandler(),
        };
    }
}
