using System.Xml.Linq;

namespace Cinderkeep;

/// <summary>An effect asset: timed visual steps, and the moment among them at which the rules' consequence lands.</summary>
public sealed class BaseEffectConfig : IScriptObject<BaseEffectConfig>
{
    public float effecTime { get; init; }

    /// <summary>The steps in order of time.</summary>
    public IReadOnlyList<BaseEffectStep> allStep { get; init => field = [.. value.Order()]; } = [];

    /// <summary>The asset of that name in or below the folder; none for no name.</summary>
    public static BaseEffectConfig? Load(string? name, string folder = ResourceManager.EffectConfigPath) =>
        string.IsNullOrEmpty(name) ? null : ResourceManager.Instance.LoadScriptObject<BaseEffectConfig>(name, folder);

    public static BaseEffectConfig Read(XElement root) =>
        XmlBinder.Bind(new BaseEffectConfig { allStep = [.. root.Elements().Select(ReadStep)] }, root);

    private static BaseEffectStep ReadStep(XElement element)
    {
        BaseEffectStep step = element.Name.LocalName switch
        {
            nameof(EffectConfigType.ScreenDisdortion) => new ScreenDisdortionEffectStep(),
            nameof(EffectConfigType.AddVfx) => new AddVfxEffectStep(),
            nameof(EffectConfigType.CameraMove) => new CameraMoveEffectStep(),
            nameof(EffectConfigType.CameraShake) => new CameraShakeEffectStep(),
            nameof(EffectConfigType.CameraSizeChange) => new CameraSizeChangeEffectStep(),
            nameof(EffectConfigType.ScreenColorChange) => new ScreenColorChangeEffectStep(),
            nameof(EffectConfigType.AddMoveVfx) => new AddMoveVfxEffectStep(),
            var other => throw new FormatException($"\"{other}\" is no kind of effect step"),
        };
        return XmlBinder.Bind(step, element);
    }
}
