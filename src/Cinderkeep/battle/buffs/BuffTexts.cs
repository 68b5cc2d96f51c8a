namespace Cinderkeep;

/// <summary>What the player reads about buffs.</summary>
public static class BuffTexts
{
    public static string Title(this BuffType type) => $"{type}_Name".LocalizeText();

    public static string Description(this BuffType type) => $"{type}_Des".LocalizeText();

    public static string ImmunityNotice(this BuffType type) => "Immune".LocalizeText() + type.Title();

    /// <summary>Floats the notice that a combatant has refused a buff.</summary>
    public static void ShowImmune(BuffType type, Node at) =>
        Float(type.ImmunityNotice(), Color.White, at, new Vector2(0.45f, 0.75f));

    /// <summary>Floats the health lost to bleeding or poison up from the victim's health bar.</summary>
    public static void ShowHealthLoss(EntityBase victim, int amount)
    {
        if (victim is EnemyBase monster)
        {
            Float($"-{amount}", Color.Red, monster.EnemyCtrl.HealthBarTransform, new Vector2(0.45f, 0.75f));
        }
        else if (UIManager.Get<BattleUI>() is { } screen)
        {
            Float($"-{amount}", Color.Red, screen.PlayerHealthTransform, new Vector2(0.75f, 1.25f));
        }
    }

    private static void Float(string text, Color color, Node from, Vector2 range) =>
        UIManager.Show<FlowingTextUI>().AddFlowingText_ScreenPos(text, color, Color.Black, from.Position, range, range, null);
}
