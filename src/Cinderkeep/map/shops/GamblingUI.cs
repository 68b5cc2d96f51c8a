/*
 * Runs the gambling screen, which serves a coin table and a health table with the same nodes.
 * ShowView resets the screen, and then ShowCoinGambling or ShowHealthGambling stores the event and
 * sets the two delegates that the shared button and status code call. A play collects the last
 * result, takes the stake, locks both buttons and lets the gems fly into the ball before the draw.
 * EndPlay unlocks the table once the prize is credited or the hand is empty.
 */
namespace Cinderkeep;

/// <summary>The fortune-teller's table. By day a play costs coins, one more each time; by night it costs health.</summary>
public sealed partial class GamblingUI : UIView
{
    public const string VfxEquipCardDrag = RewardFlight.PrizeTrail;
    public const string VfxHealthDrag = RewardFlight.HealthTrail;
    public const string VfxGamlingVFx = "赌博水晶球";

    private const int HealthStake = 5;
    private const float GemAppearTime = 0.35f;
    private const float GemFlightTime = 0.3f;
    private const float GemInterval = 0.15f;
    private const float SwallowedGemScale = 0.6f;

    private static readonly string[] DayEnterBubbleKeys =
        ["GAMBLINGENTERDAYKEY0", "GAMBLINGENTERDAYKEY1", "GAMBLINGENTERDAYKEY2", "GAMBLINGENTERDAYKEY3"];

    private static readonly string[] NightEnterBubbleKeys =
    [
        "GAMBLINGENTERNIGHTKEY0", "GAMBLINGENTERNIGHTKEY1", "GAMBLINGENTERNIGHTKEY2", "GAMBLINGENTERNIGHTKEY3",
        "GAMBLINGENTERNIGHTKEY4",
    ];

    public Sprite? coinGamblingBgSprite;
    public Sprite? healthGamblingBgSprite;
    public Sprite? coin_HighlightSprite;
    public Sprite? coin_DiableSprite;
    public Sprite? health_HighlightSprite;
    public Sprite? health_DisableSprite;

    private Image bgImg = null!;
    private Figure host = null!;
    private Button startGamblingBtn = null!;
    private Text gamblingBtnText = null!;
    private Button quitBtn = null!;
    private Text playerCoinRemainText = null!;
    private Node gemCentrePoint = null!;
    private Node[] gemImgArray = [];
    private Image[] gemsImg = [];
    private Node[] gemImgStartPointArray = [];
    private Image resultImg = null!;
    private UsualHealthBarCtrl _usualHealthBarCtrl = null!;
    private Image comsumeTypeIconImg = null!;
    private Image bottomLightImg = null!;
    private Node bubblePoint = null!;

    /// <summary>
    /// Only the event of the table on show is current; the other may be null or left from an
    /// earlier visit. It carries the seed and, for coins, the rising stake.
    /// </summary>
    private GameEvent_14 _gameEvent14 = null!;
    private GameEvent_15 _gameEvent15 = null!;
    /// <summary>
    /// Set as soon as a stake is paid, whatever the draw brings, so that leaving saves the loss as
    /// well as the win.
    /// </summary>
    private bool isEverGambling;
    /// <summary>
    /// Set together with GamblingStatusUpdateAction by the two Show methods. Until then it is null
    /// and the play button does nothing.
    /// </summary>
    private Action? GamblingAction;
    private Action? GamblingStatusUpdateAction;

    public override string UILayerName => UIManager.UINormalLayer;

    private static PlayerInventory Inventory => Current.Player.PlayerInventory;

    private static PlayerAttr Knight => Current.Player.PlayerAttr;

    /// <summary>
    /// Paying the last coin is allowed here, unlike the last of the health.
    /// </summary>
    private bool CanPayCoins => Inventory.PlayerMoney >= _gameEvent14.Coin;

    /// <summary>The stake is never the last of the player's health.</summary>
    private static bool CanPayHealth => Knight.Health > HealthStake;

    public override void OnSpawnUI()
    {
        bgImg = Child<Image>("Bg");
        host = Child<Figure>("Bg/Host");
        startGamblingBtn = OnClick("Bg/StartGambling", OnClickStartGamling);
        gamblingBtnText = Child<Text>("Bg/StartGambling/Text");
        quitBtn = OnClick("Bg/QuitBtn", EndGambling);
        playerCoinRemainText = Child<Text>("Bg/CoinRemain");
        gemCentrePoint = Child("Bg/GemRoot");
        // The gems are children of the centre point, which is why moving them to local zero takes
        // them into the ball.
        gemImgArray = [.. gemCentrePoint.Children];
        gemsImg = [.. gemImgArray.Select(gem => gem.Get<Image>())];
        gemImgStartPointArray = [.. Child("Bg/GemPoint").Children];
        resultImg = OnClick("Bg/ResultImg", OnClickResultImg).Node.Get<Image>();
        _usualHealthBarCtrl = Child<UsualHealthBarCtrl>("Bg/UsualHealthBar_Gambling");
        comsumeTypeIconImg = Child<Image>("Bg/ComsumeTypeIcon");
        bottomLightImg = Child<Image>("Bg/BottomLight");
        bubblePoint = Child("Bg/BubblePoint");
    }

    public override void ShowView(object[] objs)
    {
        base.ShowView(objs);

        // The play button opens over the map's bottom row.
        Input.IgnoreRepeatClicks();
        // This and ClearResult remove what an earlier visit left behind, such as swallowed gems or
        // an uncollected picture.
        ResetGemPosAndRotation();
        // Switches the play button on without looking at the purse. Welcome corrects it through
        // the status update, so the table must be shown after this method has run.
        startGamblingBtn.Interactable = quitBtn.Interactable = true;
        ClearResult();
        UpdatePlayerCoin();
        _usualHealthBarCtrl.LoadHealth(Knight.Health, Knight.MaxHealth);
        AudioManager.Instance.PlayMainBGM(SoundStatic.GamblingBGMName, isReplaceMainBgm: false);
    }

    public override void HideView()
    {
        base.HideView();
        // Done here rather than in EndGambling, so that the flag and the music are restored
        // however the screen comes to be hidden.
        RoomUI.IsAnyBlockInteractiong = false;
        AudioManager.Instance.RecoveryToMainBGM();
        // Dropping an uncollected result costs the player nothing, since its reward was credited
        // when the picture appeared.
        ClearResult();
        UIManager.Hide<BubbleTalkUI>();
    }

    public override void OnDestroyUI() => Log.Info("Destroy Coin Gambling UI ...");

    public void ShowCoinGambling(GameEvent_14 gameEvent)
    {
        _gameEvent14 = gameEvent;
        (GamblingAction, GamblingStatusUpdateAction) = (OnClickStartGambling_Coin, UpdateGamblingStatus_Coin);
        // The label needs the event stored above, and it is written again after each play because
        // the stake grows.
        WriteCoinStake();
        Welcome("Day", coinGamblingBgSprite, DayEnterBubbleKeys, gameEvent);
    }

    public void ShowHealthGambling(GameEvent_15 gameEvent)
    {
        _gameEvent15 = gameEvent;
        (GamblingAction, GamblingStatusUpdateAction) = (StartGambling_Health, UpdateGamblingStatus_Health);
        // The health stake is fixed, so this label is written once per visit.
        gamblingBtnText.Value = $"{"startgambling".LocalizeText()}（-{HealthStake}HP）";
        Welcome("Night", healthGamblingBgSprite, NightEnterBubbleKeys, gameEvent);
        AudioManager.Instance.PlaySound(SoundStatic.BatSwarm);
    }

    public void OnClickStartGamling() => GamblingAction?.Invoke();

    public void EndGambling()
    {
        AudioManager.Instance.PlaySound(SoundStatic.LeaveShopSoundName);
        // A visit without a play has changed nothing here that needs saving.
        if (isEverGambling)
        {
            GameSave.SaveGame(true);
        }

        Close();
    }

    public void UpdatePlayerCoin() => playerCoinRemainText.Value = $"{Inventory.PlayerMoney}G";

    public void UpdatePlayerHealth() => _usualHealthBarCtrl.UpdateHealth(Knight.Health, Knight.MaxHealth);

    private static void ShowChange(string change, Color color, Component counter) =>
        UIManager.Show<FlowingTextUI>().AddFlowingText_WorldPos(change, color, Color.Black, counter.Node.Position);

    /// <param name="hour">Names the host's skin and the texts of the table.</param>
    private void Welcome(string hour, Sprite? background, string[] lineKeys, GamblingEvent table)
    {
        isEverGambling = false;
        bgImg.Sprite = background;
        host.Skin = hour;
        Child<Text>("Bg/Title/Label").Value = $"Gambling_Title{hour}".LocalizeText();
        Child<Text>("Bg/Notice/Rules").Value = $"Gambling_Rules{hour}".LocalizeText(HealthStake);
        // Must agree with the outcome tables: only CoinOutcomes contains a health prize.
        Child("Bg/Notice/Prizes/Healing").Active = table is GameEvent_14;
        AudioManager.Instance.PlaySound(SoundStatic.EnterGamblingSoundName);
        // The delegates and the event must be set by now, because this decides whether the first
        // stake can be paid.
        GamblingStatusUpdateAction?.Invoke();
        Say(lineKeys, gesture: "greet");
        // Comes after the greeting, whose random pick would otherwise move the generator on from
        // the table's seed.
        Rng.Seed(table.RandomSeed);
    }

    private void Say(string[] lineKeys, string gesture)
    {
        UIManager.Show<BubbleTalkUI>().ShowWitchBubble(Rng.Pick(lineKeys).LocalizeText(), bubblePoint.Position);
        Gesture(gesture);
    }

    private void Gesture(string clip)
    {
        host.Play(clip);
        // The queued idle loop takes over when the gesture ends, so callers need not reset the
        // host.
        host.Queue("idle", loop: true);
    }

    private void WriteCoinStake() => gamblingBtnText.Value = $"{"startgambling".LocalizeText()}（-{_gameEvent14.Coin}G）";

    private void UpdateGamblingStatus_Coin()
    {
        // The icon and the button follow the same test, and it runs again after each play because
        // both the purse and the stake have changed.
        comsumeTypeIconImg.Sprite = CanPayCoins ? coin_HighlightSprite : coin_DiableSprite;
        startGamblingBtn.Interactable = CanPayCoins;
    }

    private void UpdateGamblingStatus_Health()
    {
        comsumeTypeIconImg.Sprite = CanPayHealth ? health_HighlightSprite : health_DisableSprite;
        startGamblingBtn.Interactable = CanPayHealth;
    }

    private void OnClickStartGambling_Coin()
    {
        // Tested before the result is collected, so a refused click leaves the picture on the
        // dish.
        if (!CanPayCoins)
        {
            return;
        }

        // The last result must leave the dish before a new one can take its place. After a first
        // or empty play there is none, and this does nothing but hide the picture.
        Collect(NoViewCollectAction);
        Inventory.PlayerComsumeMoney(_gameEvent14.Coin);
        AudioManager.Instance.PlaySound(SoundStatic.PurchaseItemSoundName);
        ShowChange($"-{_gameEvent14.Coin}", CoinColor, playerCoinRemainText);
        UpdatePlayerCoin();
        // Raised only after the old stake was charged and shown. From a stake of 10, the player
        // pays 10, sees -10, and the label then asks for 11.
        _gameEvent14.Coin++;
        WriteCoinStake();
        StartPlay(Gambling_Coin);
    }

    private void StartGambling_Health()
    {
        // The comparison is strict: with a stake of 5, a knight at 5 health is refused and one at
        // 6 may play.
        if (!CanPayHealth)
        {
            return;
        }

        Collect(NoViewCollectAction);
        // Paid before the animation starts, so the draw cannot be seen without its price.
        Knight.ReduceHealth(HealthStake);
        AudioManager.Instance.PlaySound(SoundStatic.HeartBeatSoundName);
        ShowChange($"-{HealthStake}", Color.Red, _usualHealthBarCtrl);
        UpdatePlayerHealth();
        StartPlay(Gambling_Health);
    }

    private void StartPlay(Action draw)
    {
        // Both buttons stay off until EndPlay. This keeps a second play from starting over the
        // first, and keeps the player from quitting before the prize is credited.
        startGamblingBtn.Interactable = quitBtn.Interactable = false;
        isEverGambling = true;
        StartRoutine(GamblingAnim(draw));
    }

    /// <summary>
    /// Gems start 0.15 s apart and fly for 0.3 s, so their flights overlap. With three gems they
    /// start at 0, 0.15 and 0.30 s, and the draw comes at 0.45 s, while the last gem is still
    /// halfway in time.
    /// </summary>
    private IEnumerable<Wait> GamblingAnim(Action draw)
    {
        Gesture("scry");
        VfxManager.Instance.PlayAt(VfxGamlingVFx, gemCentrePoint.Position);
        foreach (var gem in gemImgArray)
        {
            // After a quick restart the gem may still be growing into place. Finishing that first
            // keeps the two scale tweens from competing.
            gem.CompleteTweens();
            gem.LocalMoveTo(Vector2.Zero, GemFlightTime).SetEase(Ease.InCubic);
            gem.ScaleTo(SwallowedGemScale, GemFlightTime);
            yield return Wait.Seconds(GemInterval);
        }

        draw();
    }

    /// <summary>Gives the table back to the player, once whatever was won is theirs.</summary>
    private void EndPlay()
    {
        // Reached when the prize trail lands, or straight from the draw if the hand is empty.
        quitBtn.Interactable = true;
        ResetGemPosAndRotation();
        // Runs after the reward was credited, so coins just won already count towards the next
        // stake. It also decides whether the play button comes back on.
        GamblingStatusUpdateAction?.Invoke();
    }

    private void ResetGemPosAndRotation()
    {
        // Gems and resting places are paired by child order. Zip stops at the shorter list, so a
        // gem without a resting place would stay in the ball.
        foreach (var (gem, restingPlace) in gemsImg.Zip(gemImgStartPointArray))
        {
            // An empty hand resets the gems while the last one is still flying. The colour tween
            // sits on the image and the move and scale tweens on the node, so both are finished
            // before new values are set.
            gem.CompleteTweens();
            gem.Node.CompleteTweens();
            // Starts transparent and at zero size, so the gem fades in and grows at its resting
            // place instead of flying back from the ball.
            gem.Color = Color.White with { A = 0 };
            (gem.Node.Position, gem.Node.Rotation, gem.Node.Scale) = (restingPlace.Position, 0, Vector2.Zero);
            gem.ColorTo(Color.White, GemAppearTime);
            gem.Node.ScaleTo(1, GemAppearTime);
        }
    }
}
