namespace Cinderkeep;

/// <summary>A hole in the floor: it opens no neighbour and takes no click.</summary>
public sealed class ObstacleBlock : BaseBlock
{
    private const int Looks = 4;

    private Image blockImg = null!;

    public override string HandleLoadActionName => nameof(RoomUI.HandleLoad_ObstacleBlock);

    public void AcitveObstacleBlock(Vec2Seri position, int seed)
    {
        Bind(position, seed);
        blockImg.Sprite = LoadScenery($"障碍格{Rng.Range(1, Looks + 1)}");
    }

    protected override void OnAwake() => blockImg = Child<Image>("Block");

    protected override void OnClick() { }
}
