/*
 * Trades one card of the playing hand for action points. Begin calls the handler first and only
 * then opens the chooser, so the play does not wait for the choice. The chooser's callback drops
 * the picked card, then runs that hand's effect asset, which pays the refund through
 * GetActionPoint.
 */
namespace Cinderkeep;

/// <summary>Offering: drop a card of the same hand and regain its cost.</summary>
public sealed class SpecialUsualCard_BC_P_6(UsualCardAttr attr) : SpecialUsualCard(attr, Aim.Self)
{
    public override string GetOnBattleDes(Player player, bool isMain) => DescriptionOfHand(isMain);

    // The effect asset waits for the choice.
    protected override void Begin(Player player, Play play, Action handler)
    {
        handler();
        Effect(player, play);
    }

    protected override void Effect(Player player, Play play)
    {
        var hand = play.IsMain ? player.PlayerBattleInfo.MainHandCards : player.PlayerBattleInfo.SupHandCards;
        if (hand.Count > 0)
        {
            UIManager.Show<ChooseCardUI>().ShowChooseCard(
                "chooseCardToDrop".LocalizeText(), hand, 1, isMustEqualLimit: true, cards => OnComfirm(player, play.IsMain, cards));
        }
    }

    private void OnComfirm(Player player, bool isMain, List<string>? cards)
    {
        // A null or empty choice, or one confirmed after the battle, drops and refunds nothing.
        if (cards is not [var code, ..] || !Current.Battle.IsInBattle)
        {
            return;
        }

        if (isMain)
        {
            player.PlayerBattleInfo.ComsumeMainHandCards(code);
        }
        else
        {
            player.PlayerBattleInfo.ComsumeSupHandCards(code);
        }

        BattleScreen?.PlayerDropACard(code, isMain);
        // Refunds ApCost, which ignores equipment reductions: a cost of 2 reduced to 1 still
        // returns 2. An unknown code counts as 0.
        var refund = FactoryManager.GetUsualCard(code)?.ApCost ?? 0;
        HandleEffect(EffectConfigOfHand(isMain), null, () => GetActionPoint(player, refund));
    }

    private static void GetActionPoint(Player player, int amount)
    {
        if (amount > 0)
        {
            player.PlayerAttr.RecoveryApAmount(amount);
        }
    }
}
