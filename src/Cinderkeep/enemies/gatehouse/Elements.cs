namespace Cinderkeep;

/// <summary>A summoned element. It never acts; its passive takes effect when it is killed.</summary>
public abstract class Element : EnemyBase
{
    protected override EnemyMean[] CreateActions() => [];

    protected override EnemyMean? GetNextAction() => null;
}

/// <summary>Fire element: burns the player when it dies.</summary>
public sealed class Enemy_7 : Element
{
    public const string Code = "Monster_7";

    protected override BaseBuff CreateDeathPassive() => new Buff_FireSprite(this, BaseBuff.Forever);
}

public sealed class EnemyCtrl_7 : EnemyBaseCtrl<Enemy_7>;

/// <summary>Water element: heals the other monsters when it dies.</summary>
public sealed class Enemy_8 : Element
{
    public const string Code = "Monster_8";

    protected override BaseBuff CreateDeathPassive() => new Buff_OceanSprite(this, BaseBuff.Forever);
}

public sealed class EnemyCtrl_8 : EnemyBaseCtrl<Enemy_8>;

/// <summary>Earth element: armours the other monsters when it dies.</summary>
public sealed class Enemy_9 : Element
{
    public const string Code = "Monster_9";

    protected override BaseBuff CreateDeathPassive() => new Buff_RockSprite(this, BaseBuff.Forever);
}

public sealed class EnemyCtrl_9 : EnemyBaseCtrl<Enemy_9>;
