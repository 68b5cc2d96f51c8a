namespace Cinderkeep;

/// <summary>The health bar. Damage drops it at once and the lost part drains; healing shows its goal and grows to it.</summary>
public sealed class UsualHealthBarCtrl : Component
{
    private const float TrailTime = 0.5f;

    private Image fill = null!;
    private Image hurtTrail = null!;
    private Image healTrail = null!;
    private Text healthText = null!;
    private Tween? trailTween;
    private float fraction;

    public void LoadHealth(int health, int maxHealth)
    {
        Store(health, maxHealth);
        fill.FillAmount = fraction;
    }

    public void UpdateHealth(int health, int maxHealth)
    {
        var before = fraction;
        Store(health, maxHealth);
        if (fraction > before)
        {
            ShowTrail(healTrail, level: fraction, moving: fill);
        }
        else if (fraction < before)
        {
            fill.FillAmount = fraction;
            ShowTrail(hurtTrail, level: before, moving: hurtTrail);
        }
    }

    protected override void OnCreate()
    {
        fill = Child<Image>("Background/Fill");
        hurtTrail = Child<Image>("Background/Fill_Hurt");
        healTrail = Child<Image>("Background/Fill_Heal");
        healthText = Child<Text>("HealthText");
    }

    private void Store(int health, int maxHealth)
    {
        trailTween?.Complete();
        fraction = (float)health / maxHealth;
        healthText.Value = $"{health}/{maxHealth}";
    }

    private void ShowTrail(Image trail, float level, Image moving)
    {
        trail.Node.Active = true;
        trail.FillAmount = level;
        trailTween = moving.FillTo(fraction, TrailTime).OnComplete(() => trail.Node.Active = false);
    }
}
