using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cinderkeep.Engine;

/// <summary>
/// Parses the pictures, synthesises the short sounds and compiles the game's code in the background, so that none is
/// late when first wanted.
/// </summary>
public static class Preloader
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public static void Start(IAudioSink audio)
    {
        // Left to its first call, a screen's code would be compiled in the frame that first shows it, by tens of ms.
        var types = Template.Assemblies.ToList().SelectMany(assembly => assembly.GetTypes());
        new Thread(() =>
        {
            Background.YieldToFrames();
            CompileAhead(types);
        })
        { IsBackground = true }.Start();
        // A sound that cannot be made names itself in the log once; its failure is not thrown here to be named again.
        InBackground("Sounds", ".xml", file => audio.Prepare(AssetStore.Load(file, AudioClip.Read))
            .ContinueWith(static _ => { }, TaskScheduler.Default).Wait());
        InBackground("Figures", ".xml", file => Skeleton.Load(Path.GetFileNameWithoutExtension(file))?.Prepare());
        InBackground("Sprites", ".svg", file => Sprite.Load(Path.GetFileNameWithoutExtension(file))?.Prepare());
    }

    /// <summary>Compiles every method of the types that can be compiled without knowing its type arguments.</summary>
    internal static void CompileAhead(IEnumerable<Type> types)
    {
        var methods = types.Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            .Where(method => !method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null);
        foreach (var method in methods)
        {
            Background.Pace();
            Log.Guard(method, static method => RuntimeHelpers.PrepareMethod(method.MethodHandle));
        }
    }

    private static void InBackground(string folder, string extension, Action<string> prepare) => new Thread(() =>
    {
        Background.YieldToFrames();
        foreach (var file in AssetStore.Files(folder).Where(file => file.EndsWith(extension) && !file.Contains("/Shared/")))
        {
            Background.Pace();
            Log.Guard(file, prepare);
        }
    })
    { IsBackground = true }.Start();
}
