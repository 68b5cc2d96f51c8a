/*
 * Describes one announced intent for display: a trigger name, an icon, two short texts and a
 * detailed one. Subclasses hand their trigger, sprite name and text key to the base class, whose
 * short texts are empty; AttackMeanHandler fills them from its numbers. Those numbers are fixed at
 * construction, so EnemyMean builds new handlers each time it shows the intent.
 */
using System.Globalization;

namespace Cinderkeep;

/// <summary>One element of a monster's announced intent: a marker above its head and a row in the intent window.</summary>
public abstract class MeanHandler(string trigger, string spriteName, string textKey)
{
    public const string MeanIconPatn = "Sprites/Mean";
    public const string AtkTrigger = "AtkTrigger";
    public const string StunTrigger = "StunTrigger";
    public const string BuffTrigger = "BuffTrigger";
    public const string DebuffTrigger = "DebuffTrigger";
    public const string SpecialTrigger = "SpecialTrigger";

    public virtual string GetSimpleDes0Str() => "";

    public virtual string GetSimpleDes1Str() => "";

    public virtual string GetDetailDesStr() => textKey.LocalizeText();

    public string GetMeanTrigger() => trigger;

    public Sprite? GetMeanIcon() => ResourceManager.Instance.LoadSprite(spriteName, MeanIconPatn);
}

public sealed class AttackMeanHandler(int singleAtkDmg, int atkTime) : MeanHandler(AtkTrigger, "意图_攻击", AttackMean)
{
    private const string AttackMean = "Mean_Attack";

    public override string GetSimpleDes0Str() => $"{singleAtkDmg}";

    /// <summary>
    /// Three hits of 7 read "7" and "× 3"; a single hit still shows "× 1".
    /// </summary>
    public override string GetSimpleDes1Str() => $"× {atkTime}";

    /// <summary>
    /// The localized text serves as a format string: {0} is the damage of one hit, {1} the number
    /// of hits.
    /// </summary>
    public override string GetDetailDesStr() => string.Format(CultureInfo.InvariantCulture, base.GetDetailDesStr(), singleAtkDmg, atkTime);
}

public sealed class BuffMeanHandler() : MeanHandler(BuffTrigger, "意图_增益", BuffMean)
{
    private const string BuffMean = "Mean_Buff";
}

public sealed class DeBuffMeanHandler() : MeanHandler(DebuffTrigger, "意图_减益", DebuffMean)
{
    private const string DebuffMean = "Mean_DeBuff";
}

public sealed class StunMeanHandler() : MeanHandler(StunTrigger, "意图_昏迷", StunMean)
{
    private const string StunMean = "Mean_Stun";
}

public sealed class SpecialMeanHandler() : MeanHandler(SpecialTrigger, "意图_特殊", SpecialMean)
{
    private const string SpecialMean = "Mean_Special";
}
