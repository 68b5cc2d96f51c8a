namespace Cinderkeep;

/// <summary>Hands out short visual effects by template name, and pools them for the life of the scene.</summary>
public sealed class VfxManager : Singleton<VfxManager>
{
    /// <summary>Above the screens of the normal layer, below tooltips and messages.</summary>
    private const int DrawOrder = 35;

    public bool isUseObjectPool = true;

    private readonly Dictionary<string, Queue<VfxBase>> allVfxObjectPools = [];

    /// <summary>An active effect, for the caller to place and play.</summary>
    public VfxBase LoadVfx(string vfxName)
    {
        if (isUseObjectPool && allVfxObjectPools.TryGetValue(vfxName, out var idle) && idle.TryDequeue(out var effect))
        {
            effect.Node.Active = true;
            return effect;
        }

        return ResourceManager.Instance.LoadVfxInstance(vfxName, Node).Get<VfxBase>();
    }

    /// <summary>Plays an effect at a world position.</summary>
    public VfxBase PlayAt(string vfxName, Vector2 position, bool isMute = false)
    {
        var effect = LoadVfx(vfxName);
        effect.Node.Position = position;
        effect.Play(isMute);
        return effect;
    }

    /// <summary>An effect that is idle already is not queued again.</summary>
    public void RecycleVfx(string vfxName, VfxBase effect)
    {
        if (effect.Node.Active)
        {
            effect.Node.KillTweens();
            effect.Node.Active = false;
            allVfxObjectPools.TryAdd(vfxName, new Queue<VfxBase>(3));
            allVfxObjectPools[vfxName].Enqueue(effect);
        }
    }

    protected override void OnInstanceCreated() => Node.Order = DrawOrder;
}
