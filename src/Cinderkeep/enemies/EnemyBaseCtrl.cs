namespace Cinderkeep;

/// <summary>The scene object of one kind of monster: "EnemyCtrl_n" makes an "Enemy_n" from the row "Monster_n".</summary>
public abstract class EnemyBaseCtrl<TEnemy> : EnemyBaseCtrl where TEnemy : EnemyBase, new()
{
    protected TEnemy Enemy => (TEnemy)enemyEntity;

    protected sealed override EnemyBase CreateEnemy() => new TEnemy();
}

/// <summary>A monster on the stage: its figure, health bar and intents, and its answer to the pointer.</summary>
public abstract partial class EnemyBaseCtrl : Component, IColliderHandler
{
    private const float HighlightDelay = 0.1f;
    private const float BobHeight = 20;
    private const float BobTime = 2;

    private static readonly string[] IgnoreTags = ["WorldCanvasUI", "IgnoreCollider"];
    private static Pool<MeanIconCtrl>? meanIconPool;

    private readonly List<MeanIconCtrl> showingMeanIcons = [];
    private Tween? meanMoveSequence;
    private Tween? slide;
    private float initValue;
    private bool isHighlight;
    private bool canHighlight;

    static EnemyBaseCtrl() => Session.OnReset(() => (LockEnemyMean, meanIconPool) = (false, null));

    /// <summary>While the tutorial sets this, pointing at a monster does not open its intent window.</summary>
    public static bool LockEnemyMean { get; set; }

    /// <summary>In test mode, the place from 1 of the action that replaces every choice but the first.</summary>
    public int actionIndex { get; set; }

    /// <summary>The scale of the target frame.</summary>
    public float EnemySize { get; set; } = 1;

    /// <summary>From the monster to its target frame, in world units.</summary>
    public Vector2 hintOffset { get; set; }

    public EnemyBase enemyEntity { get; private set; } = null!;

    public HealthBarCtrl healthBarCtrl { get; private set; } = null!;

    public MonsterAnimCtrlBase enemyAnimCtrl { get; private set; } = null!;

    public BoxCollider boxCollider2D { get; private set; } = null!;

    public Node meanRoot { get; private set; } = null!;

    public List<MeanHandler> allMeans { get; } = [];

    public Node ShadowTrans => Child("Shadow");

    public Node HealthBarTransform => healthBarCtrl.Node;

    private static Pool<MeanIconCtrl> MeanIcons => meanIconPool ??= ResourceManager.PoolOf<MeanIconCtrl>("MeanIcon");

    public void StartBattle()
    {
        healthBarCtrl.InitHealthBar(enemyEntity.EntityName, enemyEntity.enemyAttr.MaxHealth, enemyEntity.enemyAttr.Armor);
        enemyAnimCtrl.IdleAnim();
        canHighlight = false;
        After(HighlightDelay, () => canHighlight = true);
    }

    public virtual void UpdateArmor(int armor) => healthBarCtrl.UpdateAmor(armor);

    public void UpdateHealth(int health, int maxHealth) => healthBarCtrl.UpdateHealth(health, maxHealth);

    public void AddBuffIcon(BaseBuff buff) => healthBarCtrl.AddBuff(buff);

    public void RemoveBuffIcon(BaseBuff buff) => healthBarCtrl.RemoveBuff(buff);

    public void UpdateBuffIcon(BaseBuff buff) => healthBarCtrl.UpdateBuff(buff);

    /// <summary>Replaces the intents shown.</summary>
    public void AddMean(List<MeanHandler> means)
    {
        RecycleMeanIcon();
        foreach (var mean in means)
        {
            var icon = MeanIcons.Take(meanRoot);
            icon.SetMean(mean);
            showingMeanIcons.Add(icon);
            allMeans.Add(mean);
        }

        UIManager.Get<EnemyMeanHintUI>()?.Relist(this);
    }

    public void RecycleMeanIcon()
    {
        showingMeanIcons.ForEach(MeanIcons.Return);
        showingMeanIcons.Clear();
        allMeans.Clear();
    }

    public void ShowEnemyMean() => meanRoot.Active = true;

    public void HideEnemyMean() => meanRoot.Active = false;

    /// <summary>Makes the monster the player's chosen one and lists its intents.</summary>
    public void OnHighlight()
    {
        if (isHighlight || !canHighlight || !enemyEntity.IsOnField || UIUtilities.IsCursorOnUI(IgnoreTags))
        {
            return;
        }

        isHighlight = true;
        Current.Battle.SetEnemyPlayerChoose(enemyEntity);
        if (!LockEnemyMean)
        {
            // The window may still list the monster that the pointer has just left.
            UIManager.Hide<EnemyMeanHintUI>();
            UIManager.Show<EnemyMeanHintUI>().ShowEnemyMean(this, allMeans);
        }
    }

    public void OnCancelHighlight()
    {
        if (isHighlight)
        {
            // At the end of the frame: a card released in this one still needs its target.
            After(Wait.EndOfFrame, ClearHighlight);
        }
    }

    /// <summary>Leaves the stage at once, whatever the monster was doing.</summary>
    public void DeAtiveThisEntity()
    {
        ClearHighlight();
        RecycleMeanIcon();
        StopActing();
        enemyEntity.LeaveField();
        Node.KillTweens();
        Node.SetScale(1);
        Node.Active = false;
    }

    void IColliderHandler.OnColliderEnter() => OnHighlight();

    void IColliderHandler.OnColliderDown() => OnHighlight();

    void IColliderHandler.OnColliderExit() => OnCancelHighlight();

    void IColliderHandler.OnColliderUp() => OnCancelHighlight();

    internal void MoveInLine(Vector2 place, float duration)
    {
        slide?.Kill();
        slide = Node.MoveTo(place, duration);
        if (duration == 0)
        {
            slide.Complete();
        }
    }

    protected abstract EnemyBase CreateEnemy();

    protected virtual void InitComponent()
    {
        meanRoot = Child("MeanRoot");
        boxCollider2D = Get<BoxCollider>();
        healthBarCtrl = ResourceManager.Instance.LoadPrefabInstace<HealthBarCtrl>("HealthBar", "Prefabs", Child("HealthBarPos"));
        enemyEntity = CreateEnemy();
        var code = enemyEntity.GetType().Name.Replace("Enemy_", "Monster_");
        enemyEntity.Bind(DataManager.Instance.GetEnemyAttr(code)!, this);
    }

    protected override void OnCreate()
    {
        InitComponent();
        var body = Child("EnemyAnim");
        enemyAnimCtrl = body.TryGet<MonsterAnimCtrlBase>() ?? body.Add<MonsterAnimCtrlBase>();
        enemyAnimCtrl.Init();
        (initValue, restHeight) = (meanRoot.LocalPosition.Y, body.LocalPosition.Y);
    }

    protected override void OnEnable()
    {
        meanRoot.LocalPosition = meanRoot.LocalPosition with { Y = initValue };
        meanMoveSequence = new Sequence(meanRoot)
            .Append(meanRoot.LocalMoveYTo(initValue + BobHeight, BobTime).SetEase(Ease.Linear))
            .Append(meanRoot.LocalMoveYTo(initValue, BobTime).SetEase(Ease.Linear))
            .Loop();
        enemyAnimCtrl.ChangeBlackColor(Color.Black);
        enemyAnimCtrl.ChangeTintColor(Color.White);
        Node.Alpha = 1;
    }

    protected override void OnDisable() => meanMoveSequence?.Kill();

    protected override void OnDestroy() => RecycleMeanIcon();

    private void ClearHighlight()
    {
        if (!isHighlight)
        {
            return;
        }

        // The pointer may have gone straight onto another monster, whose choice stands.
        isHighlight = false;
        var battle = Current.Battle;
        if (battle.EnemyPlayerChoose is null || battle.EnemyPlayerChoose == enemyEntity)
        {
            battle.SetEnemyPlayerChoose(null);
            UIManager.Hide<EnemyMeanHintUI>();
        }
    }
}
