namespace Cinderkeep;

/// <summary>What either host calls, on an opened stage, to start the game.</summary>
public static class Boot
{
    static Boot()
    {
        Template.Register(typeof(Boot).Assembly);
        Template.RegisterShorthand("textKey", LocalizedText.AttachBelow);
    }

    /// <summary>Loads the opening scene in the stage's next frame.</summary>
    public static void Start() => Stage.LoadScene(SceneManager.SceneNames[Game.BuildInScene_Open]);
}
