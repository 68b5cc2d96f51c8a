/*
 * Shows an event one page at a time: picture, text, health, coins and up to six option buttons,
 * whose clicks run the callbacks handed to LoadEvent. ShowView takes the map lock, then the first
 * LoadEvent plays the intro and later ones swap the page in place, until HideView drops the
 * callbacks and fades the dialog out. Two locks are kept apart: isBtnActive gates the options,
 * while the map's lock in RoomUI is released here only when the dialog is hidden and
 * rewardsInFlight is zero.
 */
namespace Cinderkeep;

/// <summary>The event dialog. The map is locked from its opening until it has closed and the last reward has landed.</summary>
public sealed class GameEventUI : UIView
{
    public const string AssetPath = "Sprites/GameEvent/OptIcon";
    /// <summary>
    /// Caps the buttons collected in OnSpawnUI and sizes the callback array, so a page with more
    /// options than this would index past the end in LoadEvent.
    /// </summary>
    public const int OptionMaxAmount = 6;

    /// <summary>
    /// Indexed by the numeric value of OptionIcon, so the order here must match that enum; an icon
    /// of value 0 loads the first name.
    /// </summary>
    public static readonly string[] OptIconNameArray =
    [
        "离开", "放弃", "随机", "装备", "技能", "卡牌", "问号", "金币+", "金币-",
        "宝箱", "战斗", "圣骑士", "祝福", "诅咒", "搜索", "心+", "心-", "心++",
    ];

    private const float HideTime = 0.4f;

    private readonly Action?[] optionalActionArray = new Action?[OptionMaxAmount];
    private Button[] optionalBtnArray = [];
    private Text[] optionalTextArray = [];
    private Image[] optionalIconArray = [];
    private UsualHealthBarCtrl _healthBarCtrl = null!;
    private Text coinAmountText = null!;
    private Image eventIllustration = null!;
    private Text titleText = null!;
    private Text contentText = null!;
    private Node eventBgRectTransform = null!;
    private Node illustrationBgCg = null!;
    private Node btnListCg = null!;
    private Sequence? intro;
    /// <summary>
    /// True from the first LoadEvent until HideView, which is how LoadEvent tells an opening page
    /// from a replacement.
    /// </summary>
    private bool isShowingUI;
    /// <summary>
    /// Flights launched and not yet landed. ReInitUI zeroes it because a flight that is cut off
    /// never reaches its decrement, and a leftover count would keep the map locked.
    /// </summary>
    private int rewardsInFlight;

    public override string UILayerName => UIManager.UINormalLayer;

    public UsualHealthBarCtrl HealthBarCtrl => _healthBarCtrl;

    public Node CoinAmountTrans => coinAmountText.Node;

    public Button[] OptionalBtnArray => optionalBtnArray;

    /// <summary>The option lock: a click chooses only while this is true.</summary>
    public bool isBtnActive { get; private set; }

    public override void OnSpawnUI()
    {
        eventBgRectTransform = Child("EventBg");
        _healthBarCtrl = Child<UsualHealthBarCtrl>("EventBg/DetailPanel/UsualHealthBar");
        coinAmountText = Child<Text>("EventBg/DetailPanel/CoinAmount");
        titleText = Child<Text>("EventBg/DetailPanel/Title");
        contentText = Child<Text>("EventBg/DetailPanel/Content");
        illustrationBgCg = Child("EventBg/DetailPanel/EventIllustration");
        eventIllustration = illustrationBgCg.Child<Image>("Illustration");
        btnListCg = Child("EventBg/EventBtnList");
        optionalBtnArray = [.. btnListCg.Children.Take(OptionMaxAmount).Select(button => button.Get<Button>())];
        optionalTextArray = Array.ConvertAll(optionalBtnArray, button => button.Child<Text>("Text"));
        optionalIconArray = Array.ConvertAll(optionalBtnArray, button => button.Child<Image>("Icon"));
        foreach (var (index, button) in optionalBtnArray.Index())
        {
            // The loop makes a fresh index for each pass, so every handler keeps its own button's
            // number.
            button.Clicked += () => OnClickBtn(index);
        }
    }

    public override void ShowView(object[] objs)
    {
        // The last event's fade may still be running, and would deactivate this one.
        Node.KillTweens();
        Node.PassThrough = false;
        base.ShowView(objs);
        RoomUI.IsAnyBlockInteractiong = true;
    }

    public override void HideView()
    {
        // Without this, an intro still running would reach its last callback and unlock the
        // options of a closing dialog.
        intro?.Kill();
        Array.Clear(optionalActionArray);
        isShowingUI = isBtnActive = false;
        Node.PassThrough = true;
        Node.FadeTo(0, HideTime).OnComplete(() => Node.Active = false);
        // With nothing in flight the map opens now, without waiting for the fade; otherwise the
        // last arrival in Launch opens it.
        UnlockMapIfDone();
    }

    /// <summary>Leaving a run cuts its flights off.</summary>
    public override void ReInitUI() => rewardsInFlight = 0;

    public override void OnDestroyUI() => Log.Info("Destroy Game event ui...");

    /// <summary>Fades an event in, or replaces the one that is showing at once. The lists have an entry per option.</summary>
    public void LoadEvent(
        Sprite? sprite,
        string titleStr,
        string contentStr,
        IReadOnlyList<Action> options,
        IReadOnlyList<string> optionDes,
        IReadOnlyList<OptionIcon> eventIconList,
        IReadOnlyList<bool> optionInteracitve,
        IReadOnlyList<bool> occupationLimit)
    {
        (eventIllustration.Sprite, titleText.Value, contentText.Value) = (sprite, titleStr, contentStr);
        UpdatePlayerCoinAmount();
        _healthBarCtrl.LoadHealth(Current.Player.PlayerAttr.Health, Current.Player.PlayerAttr.MaxHealth);
        foreach (var (index, button) in optionalBtnArray.Index())
        {
            // The count is tested first so that occupationLimit is not read past its end. A barred
            // option disappears, while one that only fails optionInteracitve stays visible but
            // cannot be pressed.
            button.Node.Active = index < options.Count && occupationLimit[index];
        }

        for (var index = 0; index < options.Count; index++)
        {
            var icon = OptIconNameArray[(int)eventIconList[index]];
            optionalIconArray[index].Sprite = ResourceManager.Instance.LoadSprite(icon, AssetPath);
            optionalTextArray[index].Value = optionDes[index];
            optionalActionArray[index] = options[index];
            SetBtnInteractive(index, optionInteracitve[index]);
        }

        Layout.Rebuild(eventBgRectTransform);
        // On an opening page this is false, and the intro's end unlocks the options. On a
        // replacement it is true at once, which also lifts a lock set through SetBtnActive.
        isBtnActive = isShowingUI;
        if (!isShowingUI)
        {
            isShowingUI = true;
            PlayIntro();
        }
    }

    public void OnClickBtn(int index)
    {
        if (isBtnActive)
        {
            // The next page, or the map, comes up under the pointer at once.
            Input.IgnoreRepeatClicks();
            optionalActionArray[index]?.Invoke();
            AudioManager.Instance.PlaySound(SoundStatic.UsualButtonSound);
        }
    }

    public void SetBtnInteractive(int index, bool interavtive) => optionalBtnArray[index].Interactable = interavtive;

    public void SetBtnActive(bool isActive) => isBtnActive = isActive;

    public void UpdatePlayerCoinAmount() => coinAmountText.Value = $"{Current.Player.PlayerInventory.PlayerMoney}G";

    /// <summary>Sends a reward from an option's button. Its arrival may end the event, so the map waits for it.</summary>
    public void Launch(RewardFlight flight, string effect, int optIndex, Node target, Action arrived)
    {
        rewardsInFlight++;
        flight.Fly(effect, optionalBtnArray[optIndex].Node.Position, target.Position, () =>
        {
            // Lowered before the check so that the last landing counts as done. With the dialog
            // hidden and two flights out, the first leaves 1 and the map locked; the second
            // reaches 0 and unlocks it, before its own arrived callback runs.
            rewardsInFlight--;
            UnlockMapIfDone();
            arrived();
        });
    }

    private void UnlockMapIfDone()
    {
        if (!isShowingUI && rewardsInFlight == 0)
        {
            RoomUI.IsAnyBlockInteractiong = false;
        }
    }

    /// <summary>
    /// The callbacks only start their fades, and the sequence does not wait for them: title at 0.2
    /// s, text and picture at 0.35 s, buttons from 0.55 s to 0.75 s, when clicks begin to count.
    /// </summary>
    private void PlayIntro()
    {
        Node.Alpha = titleText.Node.Alpha = contentText.Node.Alpha = illustrationBgCg.Alpha = btnListCg.Alpha = 0;
        intro = new Sequence(Node)
            .Append(Node.FadeTo(1, 0.2f))
            .AppendCallback(() => titleText.Node.FadeTo(1, 0.4f))
            .AppendInterval(0.15f)
            .AppendCallback(() =>
            {
                contentText.Node.FadeTo(1, 0.4f);
                illustrationBgCg.FadeTo(1, 0.4f);
            })
            .AppendInterval(0.2f)
            .Append(btnListCg.FadeTo(1, 0.2f))
            .AppendCallback(() => isBtnActive = true);
    }
}
