namespace Cinderkeep;

/// <summary>An event told in a dialog: a picture, a few lines and some options. Its number finds its texts.</summary>
/// <param name="stages">The floors that may draw it; none for all of them.</param>
public abstract class DialogEvent(int number, BaseGameEvent.RepeatType repeat, params string[] stages) : BaseGameEvent
{
    /// <summary>The button last clicked, from which the rewards fly.</summary>
    private int chosen;

    public sealed override string GameEventCode => $"Event_{number}";

    public sealed override RepeatType repeatType => repeat;

    protected static PlayerAttr Attr => Current.Player.PlayerAttr;

    protected static int Coins => Bag.PlayerMoney;

    protected static int MissingHealth => Attr.MaxHealth - Attr.Health;

    /// <summary>Closes the screen; the event waits on its cell.</summary>
    protected static EventOption Leave => new(OptionIcon.Leave, HideGameEventView);

    /// <summary>Ends the event with nothing gained.</summary>
    protected EventOption GiveUp => new(OptionIcon.GiveUp, Finish);

    protected abstract string IllustrationName { get; }

    /// <summary>The lists that its options draw from, filled at every start and emptied at the end.</summary>
    protected virtual Prizes[] Candidates => [];

    private string TitleKey => $"Event_{number}_Title";

    private string ContentKey => $"Event_{number}_Content";

    public sealed override bool IsCanTrigger(string mapLayer) => stages.Length == 0 || stages.Contains(mapLayer);

    protected static EventOption KnightOnly(Action choose) =>
        new(OptionIcon.Paladin, choose, IsShown: Current.Player.PlayerOccupation == PlayerOccupation.Knight);

    protected static void Play(string sound) => AudioManager.Instance.PlaySound(sound);

    protected static void SaveRun() => GameSave.SaveGame(true);

    /// <summary>Turns the showing screen to another event, whose options take clicks at once.</summary>
    protected static void FollowWith(int followUp) =>
        GameEventManager.Instace.GetEvent($"Event_{followUp}")!.StartEvent(Rng.NextSeed(), null);

    protected static void Hurt(int health, bool thenHide = true) =>
        Event_ReduceHealth(health, thenHide, () => Attr.ReduceHealth(health));

    /// <summary>A wound of the full amount, or as much of it as leaves the player alive.</summary>
    protected static int Survivable(int wound) => Math.Min(wound, Attr.Health - 1);

    /// <summary>The options in button order, asked for anew at every start.</summary>
    protected abstract EventOption[] Options();

    protected override void OnStartEvent()
    {
        Array.ForEach(Candidates, prizes => prizes.Fill());
        Tell(Options());
    }

    protected override void OnEventOver() => Array.ForEach(Candidates, prizes => prizes.Clear());

    protected void Tell(EventOption[] options) => UIManager.Show<GameEventUI>().LoadEvent(
        ResourceManager.Instance.LoadSprite(IllustrationName, GameEventAssetPath),
        TitleKey.LocalizeText(),
        ContentKey.LocalizeText(),
        [.. options.Select(OnButton)],
        [.. options.Select((_, button) => OptionKey(button).LocalizeText())],
        [.. options.Select(option => option.Icon)],
        [.. options.Select(option => option.IsEnabled)],
        [.. options.Select(option => option.IsShown)]);

    /// <summary>Closes the screen and ends the event.</summary>
    protected void Finish()
    {
        HideGameEventView();
        EventOver();
    }

    /// <summary>Grants one of the prizes, if there is any, and finishes.</summary>
    protected void FinishWith(Prizes prizes)
    {
        prizes.GrantOne();
        Finish();
    }

    /// <summary>Sells one of the prizes, which ends the event.</summary>
    protected void Buy(Prizes prizes, int price)
    {
        Pay(price, thenHide: true);
        prizes.GrantOne();
        EventOver();
    }

    protected void Pay(int coins, bool thenHide = false)
    {
        Play(SoundStatic.PurchaseItemSoundName);
        Event_LossMoney(coins, chosen, thenHide, () => Bag.PlayerComsumeMoney(coins));
    }

    protected void Earn(int coins, Action then, bool thenHide = true)
    {
        Play(SoundStatic.GainCoinSoundName);
        Event_GainMoney(coins, chosen, thenHide, () =>
        {
            Bag.PlayerEarnMoney(coins);
            then();
        });
    }

    /// <summary>The event ends when the healing arrives.</summary>
    protected void HealAndEnd(int health, bool thenHide = true) => Event_RecoveryHealth(health, chosen, thenHide, () =>
    {
        Attr.RecoveryHealth(health);
        EventOver();
    });

    protected void HealFullyAndEnd()
    {
        if (MissingHealth > 0)
        {
            HealAndEnd(MissingHealth);
        }
        else
        {
            Finish();
        }
    }

    /// <summary>Raises the maximum health, which heals as much. The event ends when it arrives.</summary>
    protected void ToughenAndEnd(int maxHealth, bool thenHide = true) => Event_RecoveryHealth(maxHealth, chosen, thenHide, () =>
    {
        Attr.VarifyMaxHealth(maxHealth);
        EventOver();
    });

    protected void Bless(Action? then = null)
    {
        Play(SoundStatic.GainBlessingSoundName);
        Event_GetGift(GiftManager.Instace.GetRandomBlessingGift(), chosen, then);
    }

    protected void Curse(Action? then = null)
    {
        Play(SoundStatic.GainDamnationSoundName);
        Event_GetGift(GiftManager.Instace.GetRandomDamnationGift(), chosen, then);
    }

    /// <summary>Closes the screen; the event ends when the damnation has struck.</summary>
    protected void FinishCursed()
    {
        Curse(then: EventOver);
        HideGameEventView();
    }

    /// <summary>Grants one of the prizes, and a damnation with it.</summary>
    protected void FinishCursedWith(Prizes prizes)
    {
        prizes.GrantOne();
        FinishCursed();
    }

    private string OptionKey(int button) => $"Event{number}_Option{button}";

    private Action OnButton(EventOption option, int button) => () =>
    {
        chosen = button;
        option.Choose();
    };
}

/// <summary>What another event leads on to: one last page, with a single option.</summary>
public abstract class FollowUpEvent(int number, OptionIcon icon = OptionIcon.Leave) : DialogEvent(number, RepeatType.FollowUp)
{
    protected sealed override EventOption[] Options() => [new(icon, Option0)];

    protected virtual void Option0() => Finish();
}
