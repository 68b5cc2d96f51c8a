namespace Cinderkeep;

/// <summary>The event dialog. The map is locked from its opening until it has closed and the last reward has landed.</summary>
public sealed class GameEventUI : UIView
{
    public const string AssetPath = "Sprites/GameEvent/OptIcon";
    public const int OptionMaxAmount = 6;

    public static readonly string[] OptIconNameArray =
    [
        "离开", "放弃", "随机", "装备", "技能", "卡牌", "问号", "金币+", "金币-",
        "宝箱", "战斗", "圣骑士", "祝福", "诅咒", "搜索", "心+", "心-", "心++",
    ];

    private const float HideTime = 0.4f;

    private IReadOnlyList<EventOption> options = [];
    private Text coinAmountText = null!;
    private Text titleText = null!;
    private Text contentText = null!;
    private Node illustrationFrame = null!;
    private Node btnList = null!;
    private Sequence? intro;
    private bool isShowingUI;
    private int rewardsInFlight;

    public override string UILayerName => UIManager.UINormalLayer;

    public UsualHealthBarCtrl HealthBarCtrl { get; private set; } = null!;

    public Node CoinAmountTrans => coinAmountText.Node;

    public Button[] OptionalBtnArray { get; private set; } = [];

    /// <summary>The option lock: a click chooses only while this is true.</summary>
    public bool isBtnActive { get; private set; }

    public override void OnSpawnUI()
    {
        HealthBarCtrl = Child<UsualHealthBarCtrl>("EventBg/DetailPanel/UsualHealthBar");
        coinAmountText = Child<Text>("EventBg/DetailPanel/CoinAmount");
        titleText = Child<Text>("EventBg/DetailPanel/Title");
        contentText = Child<Text>("EventBg/DetailPanel/Content");
        illustrationFrame = Child("EventBg/DetailPanel/EventIllustration");
        btnList = Child("EventBg/EventBtnList");
        OptionalBtnArray = [.. btnList.Children.Take(OptionMaxAmount).Select(button => button.Get<Button>())];
        foreach (var (index, button) in OptionalBtnArray.Index())
        {
            button.Clicked += () => OnClickBtn(index);
        }
    }

    public override void ShowView(object[] objs)
    {
        // The last event's fade may still be running, and would deactivate this one.
        Node.KillTweens();
        Node.PassThrough = false;
        Node.Active = true;
        RoomUI.IsAnyBlockInteractiong = true;
    }

    public override void HideView()
    {
        intro?.Kill();
        (options, isShowingUI, isBtnActive) = ([], false, false);
        Node.PassThrough = true;
        Node.FadeTo(0, HideTime).OnComplete(() => Node.Active = false);
        UnlockMapIfDone();
    }

    /// <summary>Leaving a run cuts its flights off.</summary>
    public override void ReInitUI() => rewardsInFlight = 0;

    public override void OnDestroyUI() => Log.Info("Destroy Game event ui...");

    /// <summary>Fades an event in, or replaces the one that is showing at once.</summary>
    public void LoadEvent(Sprite? sprite, string titleStr, string contentStr, IReadOnlyList<EventOption> eventOptions)
    {
        illustrationFrame.Child<Image>("Illustration").Sprite = sprite;
        (titleText.Value, contentText.Value, options) = (titleStr, contentStr, eventOptions);
        UpdatePlayerCoinAmount();
        HealthBarCtrl.LoadHealth(Current.Player.PlayerAttr.Health, Current.Player.PlayerAttr.MaxHealth);
        for (var index = 0; index < OptionMaxAmount; index++)
        {
            LoadOption(index, options.ElementAtOrDefault(index));
        }

        Layout.Rebuild(Node);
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
            options.ElementAtOrDefault(index)?.Choose();
            AudioManager.Instance.PlaySound(SoundStatic.UsualButtonSound);
        }
    }

    public void SetBtnInteractive(int index, bool interavtive) => OptionalBtnArray[index].Interactable = interavtive;

    public void SetBtnActive(bool isActive) => isBtnActive = isActive;

    public void UpdatePlayerCoinAmount() => coinAmountText.Value = $"{Current.Player.PlayerInventory.PlayerMoney}G";

    /// <summary>Sends a reward from an option's button. Its arrival may end the event, so the map waits for it.</summary>
    public void Launch(RewardFlight flight, int optIndex, Node target, float time, Action arrived)
    {
        rewardsInFlight++;
        flight.Fly(OptionalBtnArray[optIndex].Node.Position, target.Position, time, () =>
        {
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

    private void LoadOption(int index, EventOption? option)
    {
        var button = OptionalBtnArray[index].Node;
        button.Active = option is { IsShown: true };
        if (option is not null)
        {
            button.Child<Text>("Text").Value = option.Text;
            var icon = OptIconNameArray[(int)option.Icon];
            button.Child<Image>("Icon").Sprite = ResourceManager.Instance.LoadSprite(icon, AssetPath);
            SetBtnInteractive(index, option.IsEnabled);
        }
    }

    private void PlayIntro()
    {
        Node.Alpha = titleText.Node.Alpha = contentText.Node.Alpha = illustrationFrame.Alpha = btnList.Alpha = 0;
        intro = new Sequence(Node)
            .Append(Node.FadeTo(1, 0.2f))
            .AppendCallback(() => titleText.Node.FadeTo(1, 0.4f))
            .AppendInterval(0.15f)
            .AppendCallback(() =>
            {
                contentText.Node.FadeTo(1, 0.4f);
                illustrationFrame.FadeTo(1, 0.4f);
            })
            .AppendInterval(0.2f)
            .Append(btnList.FadeTo(1, 0.2f))
            .AppendCallback(() => isBtnActive = true);
    }
}
