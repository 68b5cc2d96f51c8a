using System.Xml.Linq;

namespace Cinderkeep;

/// <summary>Loads assets by name from the resource folders. The caches are keyed by name alone, and remember failures.</summary>
public sealed class ResourceManager : SingletonDontDestroy<ResourceManager>
{
    public const string CardImagePath = "Sprites/Cards";
    public const string SkillIconPath = "Sprites/SkillIcon";
    public const string EquipIconPath = "Sprites/Equipment";
    public const string GiftIconPath = "Sprites/Gift";
    public const string PrefabsPath = "Prefabs";
    public const string RoomUIAseetPath = "Sprites/RoomUI";
    public const string UISpritePath = "Sprites/UI";
    public const string EffectConfigPath = "EffectConfigScriObj";
    public const string EnemyEffectConfigPath = "EffectConfigScriObj/Enemy";
    public const string VfxPath = "Prefabs/VFX";
    public const string BGMPath = "BGM";
    public const string SoundPath = "Sounds";
    public const string MaterialPath = "Materials";

    private readonly Dictionary<string, Template?> allPrefabCache = [];
    private readonly Dictionary<string, Sprite?> allSpriteCache = [];
    private readonly Dictionary<string, Template?> allVfxCache = [];
    private readonly Dictionary<string, object?> allScriptObjectCache = [];
    private readonly Dictionary<string, AudioClip?> allLoadedAudioClips = [];
    private readonly Dictionary<string, Queue<BgmLoadData>> allLoadingBgmData = [];
    private readonly Dictionary<string, Material?> allMaterialsCache = [];

    /// <summary>Loads a template, sprite, clip, material or XML document, past the caches.</summary>
    public static T? LoadAsset<T>(string name, string folder) where T : class => Reported((T?)(typeof(T).Name switch
    {
        nameof(Template) => Template.Load(name, folder),
        nameof(Sprite) => Sprite.Load(name, folder),
        nameof(Material) => Material.Load(name),
        nameof(AudioClip) => AssetStore.Load(folder, name + ".xml", AudioClip.Read),
        nameof(XElement) => (object?)AssetStore.Load(folder, name + ".xml", AssetStore.ReadXml),
        _ => throw new NotSupportedException($"{typeof(T).Name} is no kind of asset"),
    }), name, folder);

    /// <summary>A pool of widgets made from one template.</summary>
    public static Pool<T> PoolOf<T>(string name, string folder = PrefabsPath) where T : Component =>
        new(parent => Instance.LoadPrefabInstace<T>(name, folder, parent));

    public Template? LoadPrefab(string name, string folder) => Cached(allPrefabCache, name, folder);

    public Node? LoadPrefabInstace(string name, string folder, Node? parent) => LoadPrefab(name, folder)?.Instantiate(parent);

    /// <summary>The component of a new instance of a template that the game cannot do without.</summary>
    public T LoadPrefabInstace<T>(string name, string folder, Node? parent) where T : class =>
        LoadPrefabInstace(name, folder, parent)?.Get<T>()
            ?? throw new AssetException($"{folder}/{name}.xml", "there is no such file");

    public Sprite? LoadSprite(string name, string folder) => Cached(allSpriteCache, name, folder);

    public AudioClip? LoadSound(string name) => Cached(allLoadedAudioClips, name, SoundPath);

    public Material? LoadMaterial(string name) => Cached(allMaterialsCache, name, MaterialPath);

    public Node LoadVfxInstance(string name, Node root)
    {
        if (Cached(allVfxCache, name, VfxPath) is { } template)
        {
            return template.Instantiate(root);
        }

        var failure = new AssetException($"{VfxPath}/{name}.xml", "there is no such file");
        Log.Info($"{failure.Message}----{name}");
        throw failure;
    }

    public T? LoadScriptObject<T>(string name, string folder) where T : class, IScriptObject<T>
    {
        if (!allScriptObjectCache.TryGetValue(name, out var asset))
        {
            asset = AssetStore.Load(folder, name + ".xml", file => T.Read(AssetStore.ReadXml(file)));
            allScriptObjectCache[name] = Reported(asset, name, folder);
        }

        return (T?)asset;
    }

    /// <summary>Starts synthesising a piece that is likely to be wanted next, so that it is ready when it is.</summary>
    /// <param name="isAwaited">Whether it is certain to be wanted in a moment, so that it goes before the likely ones.</param>
    public static void PrepareBgm(string name, bool isAwaited = false)
    {
        if (LoadAsset<AudioClip>(name, BGMPath) is { } clip)
        {
            _ = Stage.Host.Audio.Prepare(clip, isAwaited);
        }
    }

    /// <summary>Hands the music to the handler once it has been synthesised: at once if that was before.</summary>
    public void LoadBgmAsync(string name, Action<AudioClip?> handler)
    {
        var request = new BgmLoadData(handler ?? throw new ArgumentException("Handler can not be null"));
        // A piece may have been forgotten to make room for others since; then it is synthesised again first.
        if (allLoadedAudioClips.TryGetValue(name, out var clip) && (clip is null || Stage.Host.Audio.Prepare(clip, isAwaited: true).IsCompleted))
        {
            handler(clip);
        }
        else if (allLoadingBgmData.TryGetValue(name, out var waiting))
        {
            waiting.Enqueue(request);
        }
        else
        {
            allLoadingBgmData[name] = new Queue<BgmLoadData>([request]);
            StartRoutine(LoadBgm(name));
        }
    }

    public void UnloadAllAssets()
    {
        allPrefabCache.Clear();
        allSpriteCache.Clear();
        allVfxCache.Clear();
        allScriptObjectCache.Clear();
        allLoadedAudioClips.Clear();
        allLoadingBgmData.Clear();
    }

    private static T? Cached<T>(Dictionary<string, T?> cache, string name, string folder) where T : class =>
        cache.TryGetValue(name, out var asset) ? asset : cache[name] = LoadAsset<T>(name, folder);

    private static T? Reported<T>(T? asset, string name, string folder) where T : class
    {
        if (asset is null)
        {
            QVDebugger.LogError($"Cannot load asset from resources file, assetName : {name}, assetPath : {folder}");
        }

        return asset;
    }

    private IEnumerable<Wait> LoadBgm(string name)
    {
        var clip = LoadAsset<AudioClip>(name, BGMPath);
        // Someone is waiting to hear it: it is made first, and begins as soon as its first seconds are.
        var synthesis = clip is null ? Task.CompletedTask : Stage.Host.Audio.Prepare(clip, isAwaited: true);
        yield return Wait.Frame;
        yield return Wait.Until(() => synthesis.IsCompleted);
        allLoadedAudioClips[name] = clip;
        allLoadingBgmData.Remove(name, out var waiting);
        foreach (var request in waiting ?? [])
        {
            request.Handler(clip);
        }
    }

    private sealed record BgmLoadData(Action<AudioClip?> Handler);
}

/// <summary>A data asset that reads itself from an XML file.</summary>
public interface IScriptObject<out T> where T : IScriptObject<T>
{
    static abstract T Read(XElement root);
}
