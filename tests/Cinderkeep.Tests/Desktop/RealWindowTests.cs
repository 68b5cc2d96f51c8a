/*
 * Plays the game as a process of its own in a real window and checks it against a headless twin in
 * the test's process. Clicks go to both, at points worked out from the twin, so the two must be
 * kept in step. The twin is run on by a set number of seconds, and the window is then waited for
 * until its picture matches. Closing the window gives the exit code and the error output, which
 * are compared whole.
 */
namespace Cinderkeep.Tests;

public sealed class RealWindowTests
{
    // A headless twin is given the same clicks, and says where the buttons are and what should be seen.
    [LinuxFact]
    public void RealClicksChangeASettingStartANewGameAndReachTheMap()
    {
        using var twin = TestGame.AtOpening();
        using var window = new RealWindow();
        twin.Run(10);
        window.WaitUntilItMatchesHeadless("the opening has led to the notice board");

        Click("GameMenuUI/EAHint");
        Click("GameMenuUI/Bg/SettingBtn");
        window.Resize(1000, 760);
        window.WaitUntilItMatchesHeadless("the picture has followed the window's size");
        window.Click(TestGame.PointOf(twin.Find("SettingUI/Bg/StepOverNewGuide/Toggle")));
        twin.Click("SettingUI/Bg/StepOverNewGuide/Toggle");
        Click("SettingUI/Bg/CloseBtn");
        // The toggle's effect is checked on disk: both games must have written the same bytes.
        Assert.Equal(
            File.ReadAllBytes(Path.Combine(twin.DataFolder, SettingManager.DataName)),
            File.ReadAllBytes(Path.Combine(window.DataFolder, SettingManager.DataName)));

        // The two floors are different ones, so only the character strip beside them is compared.
        Click("GameMenuUI/Bg/StartNewGameBtn", seconds: 15, width: 440);
        Assert.True(twin.IsShowing<RoomUI>());
        Assert.Equal((0, ""), window.Close());

        void Click(string path, float seconds = 1, int width = Screen.Width)
        {
            Thread.Sleep(500);
            // The point is taken before the twin is clicked, since its own click may move or
            // remove the button.
            window.Click(TestGame.PointOf(twin.Find(path)));
            twin.Click(path);
            twin.Run(seconds);
            window.WaitUntilItMatchesHeadless($"{path} has had its effect", width);
        }
    }

    [LinuxFact]
    public void TheGameKeepsItsMusicInTheCacheItIsGivenAndItsWarningsReachItsErrorStreamOnce()
    {
        // A piece cut short where the title's is kept: the game finds it as the title plays, deletes it and says so once.
        using var twin = TestGame.AtOpening();
        var damaged = "";
        using var window = new RealWindow(cache =>
        {
            var music = Directory.CreateDirectory(Path.Combine(cache, "Cinderkeep", "music")).FullName;
            damaged = Path.Combine(music, MusicCache.FileNameOf(AudioClip.Read("BGM/标题界面.xml").Key!));
            File.WriteAllText(damaged, "CKPIECE1");
        });
        window.WaitUntil(() => !File.Exists(damaged), "the game has found the piece cut short");
        twin.Run(10);
        window.WaitUntilItMatchesHeadless("the opening has led to the notice board");
        // Comparing the whole error output makes a second warning fail the test, as would any
        // other line.
        Assert.Equal((0, "The music 标题界面 kept on disk is cut short or too long, and is made again.\n"), window.Close());
    }

    [LinuxFact]
    public void WithoutADisplayTheGameSaysSoAndFails()
    {
        var cache = Directory.CreateTempSubdirectory();
        try
        {
            using var game = RealWindow.StartGame(display: "", cache.FullName);
            // Reading to the end before waiting for the exit keeps a full pipe from blocking the
            // game.
            Assert.StartsWith("There is no display", Assert.Single(game.StandardError.ReadToEnd().Trim().Split('\n')));
            game.WaitForExit();
            Assert.Equal(1, game.ExitCode);
        }
        finally
        {
            cache.Delete(recursive: true);
        }
    }
}
