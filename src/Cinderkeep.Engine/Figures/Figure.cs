using SkiaSharp;

namespace Cinderkeep.Engine;

/// <summary>Plays a <see cref="Engine.Skeleton"/>'s clips and draws it. Its colour is the tint.</summary>
public sealed class Figure : Graphic
{
    private const float CrossFade = 0.12f;

    private readonly Queue<(string Name, bool Loop)> queued = [];
    private readonly Material flashMaterial = new();
    private Playback? current;
    private Playback? previous;

    /// <summary>Raised with a key event's name, before the completion of its clip.</summary>
    public event Action<string>? KeyEvent;

    /// <summary>Raised with the name of a clip, played once, that has reached its end.</summary>
    public event Action<string>? Completed;

    public Skeleton? Skeleton
    {
        get;
        set => (field, current, previous) = (value, null, null);
    }

    /// <summary>Empty for the skeleton's own.</summary>
    public string Skin { get; set; } = "";

    /// <summary>How far the figure is blended to white.</summary>
    public float Flash { get; set; }

    /// <summary>A clip that loops from every activation on.</summary>
    public string Loops { get; set; } = "";

    /// <summary>A clip that plays once at every activation.</summary>
    public string PlaysOnce { get; set; } = "";

    /// <summary>The clip that is playing, or resting on its last frame.</summary>
    public string? CurrentClip => current?.Clip.Name;

    /// <summary>
    /// Replaces the clip and everything queued. A missing clip is reported and gives false; the old one goes on.
    /// </summary>
    public bool Play(string clip, bool loop = false)
    {
        queued.Clear();
        return Begin(clip, loop);
    }

    /// <summary>Plays a clip when the present one next reaches its end.</summary>
    public void Queue(string clip, bool loop = false)
    {
        if (current is null or { Ended: true })
        {
            Begin(clip, loop);
        }
        else
        {
            queued.Enqueue((clip, loop));
        }
    }

    protected override void OnEnable()
    {
        if (Loops != "" || PlaysOnce != "")
        {
            current = null;
            Play(Loops != "" ? Loops : PlaysOnce, loop: Loops != "");
        }
    }

    protected override void OnUpdate()
    {
        if (current is not { Ended: false } playback)
        {
            return;
        }

        playback.Time += Clock.DeltaTime;
        playback.Age += Clock.DeltaTime;
        var (clip, now) = (playback.Clip, playback.Time + Clock.Tolerance);
        while (current == playback && playback.NextEvent < clip.Events.Count && clip.Events[playback.NextEvent].Time <= now)
        {
            var name = clip.Events[playback.NextEvent++].Name;
            Log.Guard((KeyEvent, name), static call => call.KeyEvent?.Invoke(call.name));
        }

        if (current == playback && now >= clip.Length)
        {
            ReachEnd(playback);
        }
    }

    internal override void Draw(Painter painter)
    {
        if (Skeleton is not { Bones: var bones } skeleton)
        {
            return;
        }

        Span<Matrix3x2> spaces = stackalloc Matrix3x2[bones.Count];
        Span<float> alphas = stackalloc float[bones.Count];
        PlaceBones(skeleton, painter.Local, spaces, alphas);
        var sheet = skeleton.SheetOf(Skin == "" ? skeleton.DefaultSkin : Skin);
        Span<Matrix3x2> pieceSpaces = stackalloc Matrix3x2[sheet.Parts.Length];
        Span<float> pieceAlphas = stackalloc float[sheet.Parts.Length];
        for (var i = 0; i < sheet.Parts.Length; i++)
        {
            var bone = skeleton.Parts[sheet.Parts[i]].Bone;
            (pieceSpaces[i], pieceAlphas[i]) = (spaces[bone], alphas[bone]);
        }

        flashMaterial.HighlightLerpValue = Flash;
        painter.DrawPieces(
            sheet.Rasters, painter.Detail, SKRect.Create(skeleton.Size.X, skeleton.Size.Y), pieceSpaces, pieceAlphas, Color, flashMaterial);
    }

    /// <summary>Gives each bone's present alpha, and its transform into <paramref name="nodeSpace"/>.</summary>
    internal void PlaceBones(Skeleton skeleton, Matrix3x2 nodeSpace, Span<Matrix3x2> spaces, Span<float> alphas)
    {
        var bones = skeleton.Bones;
        Span<BonePose> poses = stackalloc BonePose[bones.Count];
        PoseNow(poses, bones);
        var picture = Matrix3x2.CreateTranslation(-skeleton.Origin) * Matrix3x2.CreateScale(1, -1) * nodeSpace;
        for (var i = 0; i < bones.Count; i++)
        {
            spaces[i] = poses[i].About(bones[i].Pivot) * (i == 0 ? picture : spaces[bones[i].Parent]);
            alphas[i] = poses[i].Alpha * (i == 0 ? Color.A : alphas[bones[i].Parent]);
        }
    }

    private bool Begin(string name, bool loop)
    {
        if (Skeleton?.Clips.GetValueOrDefault(name) is not { } clip)
        {
            AssetStore.ReportMissing($"clip \"{name}\" of {Skeleton?.Name ?? Node.Path}");
            return false;
        }

        (previous, current) = (current, new Playback(clip, loop));
        return true;
    }

    private void ReachEnd(Playback playback)
    {
        if (playback.Loop)
        {
            (playback.Time, playback.NextEvent) = (MathF.Max(0, playback.Time - playback.Clip.Length), 0);
        }
        else
        {
            (playback.Time, playback.Ended) = (playback.Clip.Length, true);
            Log.Guard((Completed, playback.Clip.Name), static call => call.Completed?.Invoke(call.Name));
        }

        if (current == playback && queued.TryDequeue(out var next))
        {
            Begin(next.Name, next.Loop);
        }
    }

    private void PoseNow(Span<BonePose> poses, List<Skeleton.Bone> bones)
    {
        Pose(poses, bones, current);
        if (previous is not null && current is { Age: < CrossFade, Ended: false })
        {
            Span<BonePose> earlier = stackalloc BonePose[bones.Count];
            Pose(earlier, bones, previous);
            for (var i = 0; i < bones.Count; i++)
            {
                poses[i].BlendFrom(earlier[i], current.Age / CrossFade);
            }
        }
    }

    private static void Pose(Span<BonePose> poses, List<Skeleton.Bone> bones, Playback? playback)
    {
        for (var i = 0; i < bones.Count; i++)
        {
            poses[i] = BonePose.Rest(bones[i].Alpha);
        }

        playback?.Clip.Pose(poses, playback.Time);
    }

    private sealed class Playback(Clip clip, bool loop)
    {
        public Clip Clip => clip;

        public bool Loop => loop;

        public float Time { get; set; }

        public float Age { get; set; }

        public int NextEvent { get; set; }

        public bool Ended { get; set; }
    }
}
