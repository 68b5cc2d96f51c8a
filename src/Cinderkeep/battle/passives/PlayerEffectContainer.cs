/*
 * Registers passive effects under their BattleEffectType and hands battle data to those registered
 * under the type asked for. Adding and removing notify the effect itself, while clearing does not.
 * The TakeEffect overloads walk a snapshot made by EffectsOf, so an effect may add or remove
 * effects while one is running.
 */
namespace Cinderkeep;

/// <summary>The player's passive effects by hook point, each in the order added. Asking a hook sums their answers.</summary>
public sealed class PlayerEffectContainer
{
    private readonly Dictionary<BattleEffectType, List<BaseBattleEffect>> allBattleEffectContainer = [];

    public void AddBattleEffect(BaseBattleEffect effect)
    {
        allBattleEffectContainer.TryAdd(effect.BattleEffectType, []);
        var effects = allBattleEffectContainer[effect.BattleEffectType];
        // An effect already listed is skipped, so OnAddEffect runs once per registration.
        if (!effects.Contains(effect))
        {
            effects.Add(effect);
            effect.OnAddEffect();
        }
    }

    public void RemoveBattleEffect(BaseBattleEffect effect)
    {
        // An effect that is not listed, for instance after a clear, gets no OnRemoveEffect call.
        if (allBattleEffectContainer.TryGetValue(effect.BattleEffectType, out var effects) && effects.Remove(effect))
        {
            if (effects.Count == 0)
            {
                allBattleEffectContainer.Remove(effect.BattleEffectType);
            }

            effect.OnRemoveEffect();
        }
    }

    /// <summary>Forgets every effect without telling it.</summary>
    public void ClearBattleEffect() => allBattleEffectContainer.Clear();

    public void TakeEffect(BattleEffectType type, BattleEffectData? data)
    {
        foreach (var effect in EffectsOf(type))
        {
            effect.TakeEffect(data);
        }
    }

    public void TakeEffect(BattleEffectType type, BattleEffectData? data, out int sum)
    {
        sum = 0;
        foreach (var effect in EffectsOf(type))
        {
            effect.TakeEffect(data, out var answer);
            sum = Saturating.Add(sum, answer);
        }
    }

    /// <summary>Also lists what each source gave, leaving out those that gave nothing.</summary>
    public void TakeEffect(BattleEffectType type, BattleEffectData? data, out int sum, out OrderedDictionary<string, int> detail)
    {
        sum = 0;
        detail = [];
        foreach (var effect in EffectsOf(type))
        {
            effect.TakeEffect(data, out var answer, out var source);
            sum = Saturating.Add(sum, answer);
            if (answer != 0)
            {
                // Effects that name the same source share one entry: answers of 2 and 3 are listed
                // as 5.
                detail[source] = Saturating.Add(detail.GetValueOrDefault(source), answer);
            }
        }
    }

    /// <summary>
    /// Copies the list: an effect removed during a walk still runs in it, and one added waits for
    /// the next. A type without a list gives an empty array.
    /// </summary>
    private BaseBattleEffect[] EffectsOf(BattleEffectType type) => [.. allBattleEffectContainer.GetValueOrDefault(type) ?? []];
}
