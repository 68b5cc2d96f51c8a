namespace Cinderkeep;

/// <summary>A pooled visual effect with an optional sound, or one of two.</summary>
public abstract class VfxBase : Component
{
    public string soundName = "";
    public string soundName2 = "";

    /// <summary>The name of its template, and so of its pool.</summary>
    public string vfxName => Node.Name;

    public void Play(bool isMute = false)
    {
        PlayVfx(isMute);
        if (!isMute && soundName != "")
        {
            AudioManager.Instance.PlaySound(soundName2 == "" || Rng.Value < 0.5f ? soundName : soundName2);
        }
    }

    public void Recycle()
    {
        if (Game.Instance.isTest || IsDestroyed)
        {
            Node.Active = false;
            return;
        }

        VfxManager.Instance.RecycleVfx(vfxName, this);
        OnRecycle();
    }

    protected sealed override void OnCreate() => OnInit();

    protected virtual void PlayVfx(bool isMute) { }

    protected virtual void OnRecycle() { }

    protected virtual void OnInit() { }
}

/// <summary>Plays all the emitters in its template, and ends when their last particle has died.</summary>
public sealed class ParticalVfx : VfxBase
{
    private List<Particles> par = [];
    private List<Trail> trails = [];

    protected override void OnInit() => (par, trails) = ([.. Node.Descendants<Particles>()], [.. Node.Descendants<Trail>()]);

    protected override void PlayVfx(bool isMute)
    {
        par.ForEach(emitter => emitter.Play());
        After(Wait.Until(() => !par.Exists(emitter => emitter.IsAlive)), Recycle);
    }

    protected override void OnRecycle() => trails.ForEach(trail => trail.Clear());
}

/// <summary>A figure that plays once at every activation, and ends with its clip.</summary>
public sealed class AnimVfx : VfxBase
{
    public void OnAnimEnd() => Recycle();

    protected override void OnInit() => Node.Descendants<Figure>().First().Completed += _ => OnAnimEnd();
}
