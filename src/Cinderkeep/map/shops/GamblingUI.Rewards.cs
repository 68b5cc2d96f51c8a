/*
 * Credits a won reward, shows its picture on the dish and animates its collection. When the trail
 * from the crystal ball lands, one of the Gain methods changes the inventory or health and calls
 * ShowResult, which stores two ways to collect. A click on the picture uses CollectAction, while
 * starting another play uses NoViewCollectAction; both go through Collect, which empties the dish
 * first.
 */
namespace Cinderkeep;

// A reward is the player's as soon as its picture shows. Collecting it is only for show, so leaving early loses nothing.
public sealed partial class GamblingUI
{
    private const float ResultPopTime = 0.4f;

    private static readonly RewardFlight ResultFlight = new(Time: 0.5f) { LimitX = (0.4f, 0.6f), LimitY = (0.5f, 0.7f) };
    private static readonly RewardFlight CollectFlight = new(Time: 0.4f) { LimitX = (0.4f, 0.6f) };

    public Sprite? CoinGainResultSprite;
    public Sprite? HealthGainResultSprite;
    public Sprite? CardGainResultSprite;
    public Sprite? EquipGainResultSprite;

    /// <summary>Collects the result when its picture is clicked.</summary>
    private Action? CollectAction;

    /// <summary>Collects it without a popup, when the next play starts.</summary>
    private Action? NoViewCollectAction;

    public void OnClickResultImg() => Collect(CollectAction);

    /// <summary>From the crystal ball to the dish.</summary>
    private void GamblingResultVfxMove(string effect, Action gain) =>
        ResultFlight.Fly(effect, gemCentrePoint.Position, resultImg.Node.Position, gain + EndPlay);

    /// <summary>From the dish to where the reward belongs. The player may have left before it arrives.</summary>
    private void GamblingResultVfxMove(string effect, Component target, Action? arrive) =>
        CollectFlight.Fly(effect, resultImg.Node.Position, target.Node.Position, () =>
        {
            if (Node.Active)
            {
                arrive?.Invoke();
            }
        });

    private void GainCoin()
    {
        var amount = Rng.Range(10, 21);
        // The money is real from here on, but the counter on screen waits for the collecting trail
        // or the next payment to be rewritten.
        Inventory.PlayerEarnMoney(amount);
        ShowResult(CoinGainResultSprite, () => GainCoinAnim(amount));
    }

    private void GainHealth()
    {
        var amount = Rng.Range(10, 20);
        Knight.RecoveryHealth(amount);
        ShowResult(HealthGainResultSprite, () => GainHealthAnim(amount));
    }

    private void GainCard(string code)
    {
        Inventory.AddSpecialUsualCards(code, 1);
        // A click opens the card in a popup. The next play takes the overload without a parameter,
        // a mere trail, so that no popup covers the table.
        ShowResult(CardGainResultSprite, () => GainCardAnim(code), withoutPopup: GainCardAnim);
    }

    private void GainEquip(string code)
    {
        Inventory.AddEquipment(code, isNew: true);
        ShowResult(EquipGainResultSprite, () => GainEquipAnim(code), withoutPopup: GainEquipAnim);
    }

    private void GainCoinAnim(int amount) => GamblingResultVfxMove(VfxEquipCardDrag, playerCoinRemainText, () =>
    {
        // Writes the current balance instead of adding the amount, so it stays right if a new
        // stake was paid while the trail was in flight.
        UpdatePlayerCoin();
        ShowChange($"+{amount}", Color.Yellow, playerCoinRemainText);
    });

    private void GainHealthAnim(int amount) => GamblingResultVfxMove(VfxHealthDrag, _usualHealthBarCtrl, () =>
    {
        UpdatePlayerHealth();
        ShowChange($"+{amount}", Color.Green, _usualHealthBarCtrl);
    });

    private static void GainCardAnim(string code) => UIManager.Show<EventResultUI>().ShowCard(code);

    private static void GainEquipAnim(string code) => UIManager.Show<EventResultUI>().ShowEquip(code);

    /// <summary>
    /// Cards and equipment have no counter on this screen, so their trail ends at the play button
    /// and changes nothing there.
    /// </summary>
    private void GainCardAnim() => GamblingResultVfxMove(VfxEquipCardDrag, startGamblingBtn, arrive: null);

    private void GainEquipAnim() => GainCardAnim();

    /// <summary>
    /// Coins and health pass no second action, so they are collected in the same way by a click and
    /// by the next play.
    /// </summary>
    private void ShowResult(Sprite? picture, Action collect, Action? withoutPopup = null)
    {
        (CollectAction, NoViewCollectAction) = (collect, withoutPopup ?? collect);
        resultImg.Sprite = picture;
        resultImg.Node.Active = bottomLightImg.Node.Active = true;
        // A pop still running from an earlier result would go on changing the scale, so it is
        // stopped before the picture starts again from 0.
        resultImg.Node.KillTweens();
        resultImg.Node.SetScale(0);
        resultImg.Node.ScaleTo(1, ResultPopTime).SetEase(Ease.OutBack);
    }

    private void Collect(Action? show)
    {
        // The action came in as an argument, so clearing the fields does not lose it. Clearing
        // first also means that a second click on the picture finds nothing to collect.
        ClearResult();
        show?.Invoke();
    }

    private void ClearResult()
    {
        resultImg.Node.Active = bottomLightImg.Node.Active = false;
        CollectAction = NoViewCollectAction = null;
    }
}
