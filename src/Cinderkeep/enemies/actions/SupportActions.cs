namespace Cinderkeep;

public abstract partial class EnemyBase
{
    /// <summary>An action that plays on the monster itself.</summary>
    protected abstract class SelfAction(Intent intent = Intent.Buff) : EnemyMean(intent)
    {
        protected override IEnumerable<EnemyBase> Targets => [thisEnemy];
    }

    /// <summary>A gain for every monster that stands when the action lands, the acting one included.</summary>
    protected abstract class GroupAction() : EnemyMean(Intent.Buff)
    {
        protected override IEnumerable<EnemyBase> Targets => Roster;

        protected abstract void Benefit(EnemyBase ally);

        protected override void Effect() => Targets.ToList().ForEach(Benefit);
    }

    /// <summary>A gain for an ally named when the action is chosen; for the monster itself if that ally has gone since.</summary>
    protected abstract class AllyAction() : EnemyMean(Intent.Buff)
    {
        protected EnemyBase targetEnemy { get; private set; } = null!;

        protected override IEnumerable<EnemyBase> Targets => [targetEnemy];

        public EnemyMean SetTarget(EnemyBase ally)
        {
            targetEnemy = ally;
            return this;
        }

        public override void ResetMean() => targetEnemy = thisEnemy;

        public override void OnLogic()
        {
            targetEnemy = targetEnemy.IsOnField ? targetEnemy : thisEnemy;
            base.OnLogic();
        }
    }

    /// <summary>Takes the defence pose and the stance that goes with it.</summary>
    protected abstract class StanceAction(int count = BaseBuff.Forever) : SelfAction
    {
        public override bool ItWillBreakDefence => false;

        protected override void Play(Node[] targets, Action over) => Ctrl.DefenceAnim(Config, targets, Land, over);

        protected override void Effect() => thisEnemy.GetBuff(new Buff_Defence(thisEnemy, count));
    }

    /// <summary>A lost turn: the monster stays where it is, with its intent in view.</summary>
    protected abstract class StunAction() : SelfAction(Intent.Stun)
    {
        protected override void Play(Node[] targets, Action over) => Ctrl.ActionAnim_InPlace(Config, targets, Land, over);
    }
}
