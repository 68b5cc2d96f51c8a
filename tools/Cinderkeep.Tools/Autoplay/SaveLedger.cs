namespace Cinderkeep.Tools;

/// <summary>Keeps every save of a run with the state that it was made in, and holds each loaded run against that.</summary>
internal sealed class SaveLedger
{
    private const string SavedLine = "Save game data success !";
    private const int RestartEvery = 10;

    private readonly List<(byte[] File, string[] State)> saves = [];
    private string[] expected = [];
    private Game? heard;
    private GameState? lastState;

    /// <summary>A restart of the game drops the log's listeners, so this is called before every frame.</summary>
    public void Listen()
    {
        if (Game.Existing is { } game && heard != game)
        {
            heard = game;
            Log.MessageReceived += OnLogLine;
        }
    }

    public void StopListening()
    {
        heard = null;
        Log.MessageReceived -= OnLogLine;
    }

    public void CheckIfJustLoaded()
    {
        var previous = lastState;
        lastState = Game.Existing?.CurrentGameState;
        if (lastState == previous || lastState is not GamePlayState || !Game.Instance.IsTryLoadSaveData)
        {
            return;
        }

        if (UIManager.Get<RoomUI>() is null)
        {
            throw new BrokenRule("The game refuses its own save");
        }

        if (expected.Zip(RunState.Describe()).FirstOrDefault(line => line.First != line.Second) is ({ } saved, var loaded))
        {
            throw new BrokenRule($"A save loads back changed.\nsaved:  {saved}\nloaded: {loaded}");
        }
    }

    /// <summary>Puts each save back in turn and continues it from the menu, now and then that of a restarted game.</summary>
    public void LoadEach(TestGame game)
    {
        foreach (var (index, (file, state)) in saves.ToList().Index())
        {
            File.WriteAllBytes(game.SaveFile, file);
            expected = state;
            if (index % RestartEvery == 0)
            {
                game.Restart();
            }
            else
            {
                game.PressKey(Key.Space);
            }

            game.ContinueRun();
        }
    }

    private void OnLogLine(string message, string trace, LogType type)
    {
        if (message == SavedLine)
        {
            expected = RunState.Describe();
            saves.Add((File.ReadAllBytes(GameSave.SavePath), expected));
        }
    }
}
