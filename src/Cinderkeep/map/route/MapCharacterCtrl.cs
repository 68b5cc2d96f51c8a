namespace Cinderkeep;

/// <summary>The little knight that hops along the route. It faces right while its figure's x scale is positive.</summary>
public sealed class MapCharacterCtrl : Component
{
    private const float TurnTime = 0.3f;
    private const float TakeOffTime = 0.1f;
    private const float HalfFlightTime = 0.2f;
    private const float TakeOffTilt = -15;
    private const float ShadowInFlight = 0.8f;

    /// <summary>With <see cref="yDistance"/>, the hop that the space key tries out, in world units.</summary>
    public float xDistance;
    public float yDistance;

    /// <summary>How high the figure hops, in pixels.</summary>
    public float height;

    private Node shadowImgTrans = null!;
    private Node playerTrans = null!;
    private Vector2 restPosition;

    public Routine JumpToPosition(Vector2 target, Action? callback) => StartRoutine(Jump(target, callback));

    protected override void OnCreate()
    {
        shadowImgTrans = Child("Shadow");
        playerTrans = Child("Player");
        restPosition = playerTrans.LocalPosition;
    }

    // Leaving for the menu can cut a hop short, which would leave the figure hanging in the air.
    protected override void OnDisable()
    {
        Node.Subtree().ForEach(node => node.KillTweens());
        playerTrans.LocalPosition = restPosition;
        playerTrans.Rotation = 0;
        playerTrans.Scale = new Vector2(float.CopySign(1, playerTrans.Scale.X), 1);
        shadowImgTrans.SetScale(1);
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Space))
        {
            JumpToPosition(Node.Position + new Vector2(xDistance, yDistance), null);
        }
    }

    private IEnumerable<Wait> Jump(Vector2 target, Action? callback)
    {
        float direction = Math.Sign(MathF.Round(target.X - Node.Position.X, 2));
        if (direction * playerTrans.Scale.X < 0)
        {
            AudioManager.Instance.PlaySound(SoundStatic.StartJump);
            playerTrans.ScaleTo(new Vector2(direction, 1), TurnTime);
            shadowImgTrans.ScaleTo(direction, TurnTime);
            yield return Wait.Seconds(TurnTime);
        }

        AudioManager.Instance.PlaySound(SoundStatic.StartJump);
        playerTrans.RotateTo(TakeOffTilt * playerTrans.Scale.X, TakeOffTime);
        yield return Wait.Seconds(TakeOffTime);

        shadowImgTrans.ScaleTo(ShadowInFlight, HalfFlightTime);
        Node.MoveTo(target, 2 * HalfFlightTime);
        playerTrans.LocalMoveYTo(restPosition.Y + height, HalfFlightTime);
        playerTrans.RotateTo(0, HalfFlightTime);
        yield return Wait.Seconds(HalfFlightTime);

        shadowImgTrans.ScaleTo(1, HalfFlightTime);
        playerTrans.LocalMoveYTo(restPosition.Y, HalfFlightTime).SetEase(Ease.InQuad);
        yield return Wait.Seconds(HalfFlightTime);

        AudioManager.Instance.PlaySound(SoundStatic.ChessLand);
        callback?.Invoke();
    }
}
