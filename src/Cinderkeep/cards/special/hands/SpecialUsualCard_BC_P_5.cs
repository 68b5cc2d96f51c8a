namespace Cinderkeep;

/// <summary>Rally: discards both hands and draws as many cards again.</summary>
public sealed class SpecialUsualCard_BC_P_5(UsualCardAttr attr) : SpecialUsualCard(attr, Aim.Self)
{
    private int mainHandAmount;
    private int supHandAmount;

    protected override void Begin(Player player, Play play, Action handler)
    {
        // This card is still in its hand, and is not replaced.
        mainHandAmount = player.PlayerBattleInfo.MainHandCards.Count - (play.IsMain ? 1 : 0);
        supHandAmount = player.PlayerBattleInfo.SupHandCards.Count - (play.IsMain ? 0 : 1);
        if (EffectConfig is { allStep.Count: > 0 })
        {
            base.Begin(player, play, handler);
        }
        else
        {
            // Landing at once, it could draw a copy of itself, which would then be discarded as the card played.
            Game.Instance.After(0, () => base.Begin(player, play, handler));
        }
    }

    protected override void Effect(Player player, Play play)
    {
        DiscardMainHand(player);
        DiscardSupHand(player);
        player.PlayerBattleInfo.TryDrawMainHandCards(mainHandAmount);
        player.PlayerBattleInfo.TryDrawSupHandCards(supHandAmount);
    }
}
