/*
 * Builds a layer from each child of the sound's element, then performs them in that order into one
 * mix with one shared Random, so reordering layers can change what each draws.
 */
namespace Cinderkeep.Engine;

/// <summary>A sound effect: layers that sound together. docs/sound.md describes the format.</summary>
internal sealed class Recipe : Composition
{
    private readonly SoundLayer[] layers;

    public Recipe(SoundElement element) : base(element)
    {
        layers = [.. element.Children.Select(child => new SoundLayer(child))];
        if (layers.Length == 0)
        {
            throw new FormatException("a sound needs at least one layer");
        }

        // A seamless sound states its own length; otherwise the layer that ends last decides, so
        // ends at 0.5 and 1.2 give 1.2. Max needs the check above, as it throws on an empty array.
        Duration = IsSeamless ? element.Positive("length") : layers.Max(layer => layer.End);
    }

    protected override float Duration { get; }

    internal override (float Level, float Seconds) Loudness => (-16, 0.2f);

    protected override void Perform(Random random, Mix mix)
    {
        foreach (var layer in layers)
        {
            layer.Perform(random, mix);
        }
    }
}
