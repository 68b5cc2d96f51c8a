namespace Cinderkeep;

/// <summary>The night thief pockets a second copy of a card found in the spoils.</summary>
public sealed class Thief_SuitEffect_4 : BaseBattleEffect
{
    public override BattleEffectType BattleEffectType => BattleEffectType.UponPlayerGetSpecialCardExtraAmount;

    public override void TakeEffect(BattleEffectData? data, out int intData) => intData = 1;
}
