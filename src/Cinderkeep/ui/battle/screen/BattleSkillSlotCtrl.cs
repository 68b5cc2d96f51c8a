/*
 * Drives one skill slot from press to release. LoadSkill binds the skill and registers for the
 * events that can change whether it may be cast, and RecycleSkillSlot undoes the registration. A
 * press starts a routine that passes the pointer position to the skill each frame. The release
 * only clears a flag; the routine notices it and calls EndHold, which hands the skill both a use
 * and a cancel callback.
 */
namespace Cinderkeep;

/// <summary>An equipped skill: pressed to read it, dragged up to cast it, grey while it cannot be cast.</summary>
public sealed class BattleSkillSlotCtrl : Component, IPressHandler, IHoverHandler
{
    public const string SkillIconPath = ResourceManager.SkillIconPath;

    private static readonly EventEnum[] CastConditionEvents =
    [
        EventEnum.E_UpdateApAmount, EventEnum.E_UpdateFaith, EventEnum.E_PlayerGetNewBuff, EventEnum.E_PlayerRemoveBuff,
        EventEnum.E_PlayerHandCardChanged,
    ];

    private ImageExtent skillIconImg = null!;
    private Node lockImg = null!;
    private SkillCard currentSkill = null!;
    private BattleUI battleUI = null!;
    /// <summary>
    /// Set from the press until EndHold, so IsHeld stays true after the pointer is up until the
    /// routine has noticed.
    /// </summary>
    private Routine? hold;
    private bool isPointDown;
    /// <summary>
    /// The zone seen on the last frame, true when outside the casting area. The cast hint changes
    /// only when this flips.
    /// </summary>
    private bool isMouseBottom;

    /// <summary>
    /// The lock is static, so it has to be cleared on a reset or it would carry over into the next
    /// session.
    /// </summary>
    static BattleSkillSlotCtrl() => Session.OnReset(() => isLocked = false);

    /// <summary>The tutorial's lock on all skills. It outlives battles.</summary>
    public static bool isLocked { get; set; }

    public string SkillCode { get; private set; } = "";

    public bool IsHeld => hold is not null;

    private static Player Player => Current.Player;

    /// <summary>
    /// Each call registers the condition handlers, so pair it with one RecycleSkillSlot. The code
    /// must be known to the factory, because the skill is used without a null check.
    /// </summary>
    public void LoadSkill(string skillCode, BattleUI battleUi)
    {
        SkillCode = skillCode;
        battleUI = battleUi;
        currentSkill = FactoryManager.GetSkillCard(skillCode)!;
        skillIconImg.Sprite = ResourceManager.Instance.LoadSprite(currentSkill.SkillCardAttr.IllustrationName, SkillIconPath);
        Array.ForEach(CastConditionEvents, change => EventManager.RegisterEvent(change, OnConditionChanged));
        if (isLocked)
        {
            LockSkill();
        }
        else
        {
            UnlockSkill();
        }
    }

    public void RecycleSkillSlot()
    {
        if (IsHeld)
        {
            // Cancel is passed as the use action too, so a slot recycled in mid-drag does not cast
            // its skill.
            EndHold(CancelUseSkill);
        }

        Array.ForEach(CastConditionEvents, change => EventManager.UnregisterEvent(change, OnConditionChanged));
    }

    /// <summary>
    /// Shows the lock image only. Presses are refused by the static isLocked, which this does not
    /// change.
    /// </summary>
    public void LockSkill() => lockImg.Active = true;

    public void UnlockSkill()
    {
        lockImg.Active = false;
        CheckCastCondition();
    }

    public void CheckCastCondition()
    {
        if (!isLocked && currentSkill.IsCanCast(Player, out _))
        {
            SetCanCast();
        }
        else
        {
            SetCanNotCast();
        }
    }

    public void SetCanCast() => skillIconImg.toggleTint = false;

    public void SetCanNotCast() => skillIconImg.toggleTint = true;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (isLocked || !Current.Battle.IsPlayerRound || battleUI.IsHolding)
        {
            return;
        }

        isPointDown = true;
        // A skill that cannot be cast may still be held and read. The player is told the reason,
        // and the release checks again.
        var isCanCast = currentSkill.IsCanCast(Player, out var reason);
        UIManager.Show<SkillDescriptionUI>()
            .ShowSkillDescription(SkillCode, battleUI.SkillDesPoint.Position, isOnBattle: true);
        hold = StartRoutine(SkillPointDown_IE());
        if (isCanCast)
        {
            battleUI.HighlightSkillCards(SkillCode);
        }
        else
        {
            battleUI.Say(reason);
        }

        AudioManager.Instance.PlaySound(SoundStatic.ChooseSkillOnBattle);
        Player.IsPlayerCastingCard = true;
    }

    public void OnPointerUp(PointerEvent pointer) => isPointDown = false;

    public void OnPointerEnter() { }

    public void OnPointerExit()
    {
        // Leaving the slot closes the description but not the hold, which goes on until the
        // pointer is up.
        if (isPointDown)
        {
            EndDescription();
        }
    }

    protected override void OnCreate()
    {
        skillIconImg = Child<ImageExtent>("Icon");
        lockImg = Child("Lock");
    }

    private static void CancelUseSkill() => Player.IsPlayerCastingCard = false;

    private void OnConditionChanged(EventData? data) => CheckCastCondition();

    private IEnumerable<Wait> SkillPointDown_IE()
    {
        while (isPointDown)
        {
            var point = Input.PointerViewport;
            var isBottom = !PointDownHandler.IsInCastingArea(point);
            if (isBottom && !isMouseBottom)
            {
                currentSkill.HandleEndCastHint();
            }
            else if (!isBottom && isMouseBottom)
            {
                currentSkill.HandleShowCastHint(Node);
            }

            isMouseBottom = isBottom;
            currentSkill.HandlePointDown(point);
            yield return Wait.Frame;
        }

        EndHold(TryUseSkill);
    }

    private void EndHold(Action use)
    {
        // RecycleSkillSlot gets here while the routine is still running, and it must not end the
        // hold a second time.
        hold?.Stop();
        hold = null;
        isPointDown = false;
        // The next hold then counts as starting outside the casting area, so dragging into it
        // shows the hint.
        isMouseBottom = true;
        currentSkill.HandleEndCastHint();
        EndDescription();
        currentSkill.HandlePointUp(Input.PointerViewport, use, CancelUseSkill);
    }

    private void EndDescription()
    {
        battleUI.EndSkillDescription();
        battleUI.HideAllKeyCtrl();
        UIManager.Hide<SkillDescriptionUI>();
    }

    private void TryUseSkill()
    {
        // The round or the player's means may have changed during the drag, so both are checked
        // again. The casting flag below is cleared whether or not the skill was used.
        if (Current.Battle.IsPlayerRound && currentSkill.IsCanCast(Player, out _))
        {
            Player.PlayerUseASkillCard(currentSkill);
        }

        Player.IsPlayerCastingCard = false;
    }
}
