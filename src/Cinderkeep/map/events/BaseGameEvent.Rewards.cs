/*
 * Carries out what an option does to the player and shows it on screen. Skills, equipment and
 * cards go into the bag at once, and EventResultUI then pops up to present them. Gifts, healing
 * and earned coins fly from the option button numbered optIndex and count only on arrival, while
 * lost health and coins are taken before anything is drawn.
 */
namespace Cinderkeep;

// What options grant and take. The health and coin helpers only animate: their handler makes the change.
public abstract partial class BaseGameEvent
{
    private static readonly RewardFlight GiftFlight = new(Time: 0.65f) { IsLobbed = true };
    private static readonly RewardFlight CoinFlight = new(Time: 0.7f);
    private static readonly RewardFlight HealthFlight = new(Time: 0.75f);
    private static readonly Vector2 ThrowRange = new(0.75f, 1.25f);

    /// <summary>The event screen, which shows whenever an option is chosen.</summary>
    protected static GameEventUI Dialog => UIManager.Get<GameEventUI>()!;

    protected static PlayerInventory Bag => Current.Player.PlayerInventory;

    /// <summary>Hides the event screen. The map takes clicks again once nothing is in flight.</summary>
    public static void HideGameEventView() => UIManager.Hide<GameEventUI>();

    public static void Event_GetSkill(string skillCode)
    {
        Bag.AddSkill(skillCode, isNew: true);
        UIManager.Show<EventResultUI>().ShowSkillDes(skillCode);
    }

    public static void Event_GetEquipment(string equipCode) => Event_GetEquipments([equipCode]);

    public static void Event_GetEquipments(List<string> equipCodes)
    {
        // With an empty list the popup would open with no panel in it, since ShowEquip ignores
        // such a list.
        if (equipCodes.Count > 0)
        {
            equipCodes.ForEach(code => Bag.AddEquipment(code, isNew: true));
            UIManager.Show<EventResultUI>().ShowEquip(equipCodes);
        }
    }

    public static void Event_GetSpecialUsualCard(string cardCode)
    {
        Bag.AddSpecialUsualCards(cardCode, 1);
        UIManager.Show<EventResultUI>().ShowCard(cardCode);
    }

    /// <summary>There is no gift when its pool has run out; the callback then runs at once.</summary>
    public static void Event_GetGift(BaseGift? gift, int optIndex, Action? callback)
    {
        if (gift is null)
        {
            callback?.Invoke();
            return;
        }

        var strip = UIManager.ForceGet<CharacterInfoUI>()!;
        Dialog.Launch(GiftFlight, RewardFlight.PrizeTrail, optIndex, strip.HealtnImgTrans, () =>
        {
            // The gift is added before the callback because that may be EventOver, which saves the
            // run.
            Current.Player.PlayerBattleInfo.GetGift(gift);
            callback?.Invoke();
        });
    }

    public static void Event_RecoveryHealth(int value, int optIndex, bool isHideEventView, Action completeHandler)
    {
        // The arrival runs later, so it keeps this screen instead of looking it up again.
        var dialog = Dialog;
        dialog.SetBtnActive(false);
        dialog.Launch(HealthFlight, RewardFlight.HealthTrail, optIndex, dialog.HealthBarCtrl.Node, () =>
        {
            // Must run before the bar is redrawn. At 30 of 80 health, healing 20 then shows 50
            // beside the "+20"; in the other order the bar would still show 30.
            completeHandler();
            ShowHealthChange(dialog, $"+{value}", Color.Green, isHideEventView);
        });
    }

    public static void Event_ReduceHealth(int value, bool isHideEventView, Action completeHandler)
    {
        var dialog = Dialog;
        completeHandler();
        dialog.SetBtnActive(false);
        ShowHealthChange(dialog, $"-{value}", Color.Red, isHideEventView);
    }

    public static void Event_GainMoney(int amount, int optIndex, bool isHideEventView, Action completeHandler)
    {
        var dialog = Dialog;
        dialog.SetBtnActive(false);
        dialog.Launch(CoinFlight, RewardFlight.PrizeTrail, optIndex, dialog.CoinAmountTrans, () =>
        {
            completeHandler();
            ShowCoinChange(dialog, $"+{amount}", dialog.CoinAmountTrans, isHideEventView);
        });
    }

    public static void Event_LossMoney(int amount, int optIndex, bool isHideEventView, Action completeHandler)
    {
        var dialog = Dialog;
        // Taken at once, with no flight to wait for: DialogEvent.Buy ends the event right after
        // this call, and the run it saves must already have the coins gone.
        completeHandler();
        dialog.SetBtnActive(false);
        ShowCoinChange(dialog, $"-{amount}", dialog.OptionalBtnArray[optIndex].Node, isHideEventView);
    }

    /// <summary>
    /// The text repeats the caller's amount while the bar reads the player, so the two agree only
    /// if the handler made that same change.
    /// </summary>
    private static void ShowHealthChange(GameEventUI dialog, string change, Color color, bool thenHide)
    {
        var (attr, bar) = (Current.Player.PlayerAttr, dialog.HealthBarCtrl);
        bar.UpdateHealth(attr.Health, attr.MaxHealth);
        UIManager.Show<FlowingTextUI>().AddFlowingText_WorldPos(
            change, color, Color.Black, bar.Node.Position, ThrowRange, ThrowRange, thenHide ? HideGameEventView : null);
    }

    private static void ShowCoinChange(GameEventUI dialog, string change, Node at, bool thenHide)
    {
        dialog.UpdatePlayerCoinAmount();
        // When thenHide is false the screen stays open and nothing here turns its buttons back on,
        // so the caller must load another page or hide it.
        UIManager.Show<FlowingTextUI>()
            .AddFlowingText_WorldPos(change, Color.Yellow, Color.Black, at.Position, thenHide ? HideGameEventView : null);
    }
}
