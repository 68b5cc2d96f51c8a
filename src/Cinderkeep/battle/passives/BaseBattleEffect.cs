namespace Cinderkeep;

/// <summary>The moments at which the battle asks the passive effects of equipment and sets.</summary>
public enum BattleEffectType
{
    /// <summary>Never asked: for effects that act only by being added and removed.</summary>
    None,
    UponUsingUsualCardPowUp,
    UponUsingUsualCardApCostReduce,
    UponUsingSkillCardApCostReduce,
    UponUsingSkillCardPowUp,
    UponBattleOverExtraCoin,
    UponUsingUsualCard,
    UponUsingUsualCardEffectTimeAdd,
    UponPlayerAtkEnemy,
    UponPlayerGetSpecialCardExtraAmount,
}

public class BattleEffectData;

/// <summary>What an effect is asked about: as a rule a card's code and its target.</summary>
public sealed class SimpleEffectData : BattleEffectData
{
    public string strData { get; init; } = "";

    public int intData { get; init; }

    public float floatData { get; init; }

    public object? objData { get; init; }

    public bool boolData { get; init; }
}

/// <summary>A passive effect that answers one hook point, by reacting, with a number, or with a number and its source.</summary>
public abstract class BaseBattleEffect
{
    public abstract BattleEffectType BattleEffectType { get; }

    public virtual void OnAddEffect() { }

    public virtual void OnRemoveEffect() { }

    public virtual void TakeEffect(BattleEffectData? data) { }

    public virtual void TakeEffect(BattleEffectData? data, out int intData) => intData = 0;

    public virtual void TakeEffect(BattleEffectData? data, out int intData, out string source)
    {
        intData = 0;
        source = "";
    }
}
