/*
 * Draws health as a main fill, with a second fill that marks the change for a moment. LoadHealth
 * jumps to the value and UpdateHealth animates towards it; an unchanged fraction alters only the
 * text.
 */
namespace Cinderkeep;

/// <summary>The health bar. Damage drops it at once and the lost part drains; healing shows its goal and grows to it.</summary>
public sealed class UsualHealthBarCtrl : Component
{
    private const float TrailTime = 0.5f;

    private Image healthFillImg = null!;
    private Image healthFill_HurtImg = null!;
    private Image healthFill_HealImg = null!;
    private Text healthText = null!;
    private Tween? hintHealthBarMoveTween;
    private int currentHealth;
    /// <summary>
    /// With zero here, Fraction would be NaN before the first load.
    /// </summary>
    private int currentMaxHealth = 1;

    private float Fraction => (float)currentHealth / currentMaxHealth;

    public void LoadHealth(int health, int maxHealth)
    {
        Store(health, maxHealth);
        healthFillImg.FillAmount = Fraction;
    }

    public void UpdateHealth(int health, int maxHealth)
    {
        var before = Fraction;
        Store(health, maxHealth);
        if (Fraction > before)
        {
            // From 10/20 to 15/20, the heal fill stands at 0.75 while the main fill grows from
            // 0.5.
            ShowTrail(healthFill_HealImg, level: Fraction, moving: healthFillImg);
        }
        else if (Fraction < before)
        {
            healthFillImg.FillAmount = Fraction;
            // From 20/20 to 15/20, the main fill is at 0.75 already and the hurt fill shrinks from
            // 1 to it.
            ShowTrail(healthFill_HurtImg, level: before, moving: healthFill_HurtImg);
        }
    }

    protected override void OnCreate()
    {
        healthFillImg = Child<Image>("Background/Fill");
        healthFill_HurtImg = Child<Image>("Background/Fill_Hurt");
        healthFill_HealImg = Child<Image>("Background/Fill_Heal");
        healthText = Child<Text>("HealthText");
    }

    private void Store(int health, int maxHealth)
    {
        // Ends the last trail first, or its completion could hide the one shown next.
        hintHealthBarMoveTween?.Complete();
        (currentHealth, currentMaxHealth) = (health, maxHealth);
        healthText.Value = $"{health}/{maxHealth}";
    }

    private void ShowTrail(Image trail, float level, Image moving)
    {
        trail.Node.Active = true;
        trail.FillAmount = level;
        hintHealthBarMoveTween = moving.FillTo(Fraction, TrailTime).OnComplete(() => trail.Node.Active = false);
    }
}
