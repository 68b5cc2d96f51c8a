namespace Cinderkeep;

// A reward is the player's as soon as its picture shows. Collecting it is only for show, so leaving early loses nothing.
public sealed partial class GamblingUI
{
    private const float ResultFlightTime = 0.5f;
    private const float CollectFlightTime = 0.4f;
    private const float ResultPopTime = 0.4f;

    private static readonly RewardFlight VfxEquipCardDrag = RewardFlight.Coins;
    private static readonly RewardFlight VfxHealthDrag = RewardFlight.Health;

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
    private void GamblingResultVfxMove(RewardFlight trail, Action gain) =>
        trail.Fly(gemCentrePoint.Position, resultImg.Node.Position, ResultFlightTime, gain + EndPlay);

    /// <summary>From the dish to where the reward belongs. The player may have left before it arrives.</summary>
    private void GamblingResultVfxMove(RewardFlight trail, Component target, Action? arrive) =>
        trail.Fly(resultImg.Node.Position, target.Node.Position, CollectFlightTime, () =>
        {
            if (Node.Active)
            {
                arrive?.Invoke();
            }
        });

    private void GainCoin(int amount)
    {
        Inventory.PlayerEarnMoney(amount);
        ShowResult(CoinGainResultSprite, () => GainCoinAnim(amount));
    }

    private void GainHealth(int amount)
    {
        Knight.RecoveryHealth(amount);
        ShowResult(HealthGainResultSprite, () => GainHealthAnim(amount));
    }

    private void GainCard(string code)
    {
        Inventory.AddSpecialUsualCards(code, 1);
        ShowResult(CardGainResultSprite, () => GainCardAnim(code), withoutPopup: GainItemAnim);
    }

    private void GainEquip(string code)
    {
        Inventory.AddEquipment(code, isNew: true);
        ShowResult(EquipGainResultSprite, () => GainEquipAnim(code), withoutPopup: GainItemAnim);
    }

    private void GainCoinAnim(int amount) => GamblingResultVfxMove(VfxEquipCardDrag, playerCoinRemainText, () =>
    {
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

    private void GainItemAnim() => GamblingResultVfxMove(VfxEquipCardDrag, startGamblingBtn, arrive: null);

    private void ShowResult(Sprite? picture, Action collect, Action? withoutPopup = null)
    {
        (CollectAction, NoViewCollectAction) = (collect, withoutPopup ?? collect);
        resultImg.Sprite = picture;
        resultImg.Node.Active = bottomLightImg.Node.Active = true;
        resultImg.Node.KillTweens();
        resultImg.Node.SetScale(0);
        resultImg.Node.ScaleTo(1, ResultPopTime).SetEase(Ease.OutBack);
    }

    private void Collect(Action? show)
    {
        ClearResult();
        show?.Invoke();
    }

    private void ClearResult()
    {
        resultImg.Node.Active = bottomLightImg.Node.Active = false;
        CollectAction = NoViewCollectAction = null;
    }
}
