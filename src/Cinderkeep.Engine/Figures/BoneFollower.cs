namespace Cinderkeep.Engine;

/// <summary>Keeps a child of a <see cref="Figure"/>'s node on the pivot of a bone, turning and fading with it.</summary>
public sealed class BoneFollower : Component
{
    public string Bone { get; set; } = "";

    protected override void OnStart() => OnUpdate();

    protected override void OnUpdate()
    {
        var figure = Node.Parent!.Get<Figure>();
        if (figure.Skeleton is not { Bones: var bones } skeleton)
        {
            return;
        }

        Span<Matrix3x2> spaces = stackalloc Matrix3x2[bones.Count];
        Span<float> alphas = stackalloc float[bones.Count];
        figure.PlaceBones(skeleton, Matrix3x2.Identity, spaces, alphas);
        var index = bones.FindIndex(bone => bone.Name == Bone);
        Node.LocalPosition = Vector2.Transform(bones[index].Pivot, spaces[index]);
        Node.Rotation = float.RadiansToDegrees(MathF.Atan2(spaces[index].M12, spaces[index].M11));
        Node.Alpha = alphas[index];
    }
}
