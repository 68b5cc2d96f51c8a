namespace Cinderkeep;

/// <summary>Answers a hook with a number when it is asked about one card or skill, and with 0 for all others.</summary>
public abstract class CardBonusEffect(BattleEffectType hook, string cardCode, int amount = 0) : BaseBattleEffect
{
    public override BattleEffectType BattleEffectType => hook;

    public override void TakeEffect(BattleEffectData? data, out int intData) =>
        intData = data is SimpleEffectData asked && asked.strData == cardCode ? Amount(asked.objData as EntityBase) : 0;

    protected virtual int Amount(EntityBase? target) => amount;
}

/// <summary>Adds coins to the spoils, listed under the piece's name.</summary>
public abstract class ExtraCoinEffect(string equipNameKey, int coins) : BaseBattleEffect
{
    public override BattleEffectType BattleEffectType => BattleEffectType.UponBattleOverExtraCoin;

    public override void TakeEffect(BattleEffectData? data, out int intData, out string source) =>
        (intData, source) = (coins, equipNameKey.LocalizeText());
}
