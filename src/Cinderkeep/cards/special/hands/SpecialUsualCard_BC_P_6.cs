/*
 * Playing the card runs its handler first and then opens a chooser over the hand it was played
 * from; the drop and the refund come later, when the chooser calls OnComfirm. isMainHand carries
 * the played hand from Effect to that callback.
 */
namespace Cinderkeep;

/// <summary>Offering: drop a card of the same hand and regain its cost.</summary>
public sealed class SpecialUsualCard_BC_P_6(UsualCardAttr attr) : SpecialUsualCard(attr, Aim.Self)
{
    private bool isMainHand;

    public override string GetOnBattleDes(Player player, bool isMain) => DescriptionOfHand(isMain);

    /// <summary>Takes the chooser's answer: the card to drop.</summary>
    public void OnComfirm(List<string>? cards)
    {
        // A null or empty answer, or one that comes after the battle has ended, drops nothing and
        // refunds nothing; of a longer list only the first code counts.
        if (cards is not [var code, ..] || !Current.Battle.IsInBattle)
        {
            return;
        }

        if (isMainHand)
        {
            Current.Player.PlayerBattleInfo.ComsumeMainHandCards(code);
        }
        else
        {
            Current.Player.PlayerBattleInfo.ComsumeSupHandCards(code);
        }

        BattleScreen?.PlayerDropACard(code, isMainHand);
        // The refund is the ApCost of the card that the factory gives for the code, and 0 if it
        // gives none.
        var refund = FactoryManager.GetUsualCard(code)?.ApCost ?? 0;
        HandleEffect(EffectConfigOfHand(isMainHand), null, () => GetActionPoint(refund));
    }

    // The effect asset waits for the choice.
    protected override void Begin(Player player, Play play, Action handler)
    {
        handler();
        Effect(player, play);
    }

    protected override void Effect(Player player, Play play)
    {
        isMainHand = play.IsMain;
        var hand = isMainHand ? player.PlayerBattleInfo.MainHandCards : player.PlayerBattleInfo.SupHandCards;
        if (hand.Count > 0)
        {
            var title = "chooseCardToDrop".LocalizeText();
            UIManager.Show<ChooseCardUI>().ShowChooseCard(title, hand, 1, isMustEqualLimit: true, OnComfirm);
        }
    }

    private static void GetActionPoint(int amount)
    {
        if (amount > 0)
        {
            Current.Player.PlayerAttr.RecoveryApAmount(amount);
        }
    }
}
