namespace Cinderkeep;

public sealed class GameManager : Singleton<GameManager>
{
    public void StartGame() => EventManager.BroadcastEvent(EventEnum.E_GamePlayStart);
}
