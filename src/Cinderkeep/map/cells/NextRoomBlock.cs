/*
 * Asks for confirmation when the door is clicked, and only the player's consent runs Effect, which
 * reports the step and moves the run on to the next room.
 */
namespace Cinderkeep;

/// <summary>The door to the next floor.</summary>
public sealed class NextRoomBlock : BaseBlock
{
    public override string HandleLoadActionName => nameof(RoomUI.HandleLoad_ExitBlock);

    public void ActiveNextRoomBlock(Vec2Seri position, int seed) => Bind(position, seed);

    protected override void OnClick() =>
        UIManager.Show<SystemHintUI>().ShowTwoChosenSystemHint("ConfirmNextRoomQuestion".LocalizeText(), Effect);

    private static void Effect()
    {
        GameReportUI.Game("点击进入下一层格子");
        GameManager.Instance.SwitchToNextRoom();
    }
}
