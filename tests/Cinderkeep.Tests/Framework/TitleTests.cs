/*
 * Plays the title screens as a player would, by clicks and waiting, and checks the opening, the
 * question before a save is lost, and the settings. Each test opens its own game, since some begin
 * at the opening and others at the menu. Saves and settings live as files in the game's
 * DataFolder, which the tests write to directly or read back through a restart or a reload.
 */
namespace Cinderkeep.Tests;

public sealed class TitleTests
{
    [Fact]
    public void TheOpeningReachesTheMenuAfterNineSecondsWhateverIsClicked()
    {
        using var game = TestGame.AtOpening();
        // The click must not shorten the opening: the clock has to show nine seconds plus the 0.1
        // s run after the menu appears.
        game.Click(Screen.Size / 2);
        game.RunUntil(game.IsShowing<GameMenuUI>);
        game.Run(0.1f);

        Assert.InRange(Clock.Time, 9.1, 9.2);
        Assert.Null(UIManager.ForceGet<GameOpenUI>());
        Assert.Equal(["Logo", "标题界面"], game.Sounds);
        Assert.True(game.Find("GameMenuUI/EAHint").Active);
        Assert.False(game.Find("GameMenuUI/Bg/ContinueBtn").Get<Button>().Interactable);
    }

    [Theory]
    [InlineData("CancelBtn", true)]
    [InlineData("ConfirmBtn", false)]
    public void ANewGameOverASaveAsksFirst(string answer, bool saveIsKept)
    {
        using var game = TestGame.AtMenu();
        // The content is no real save; the file's presence is enough to bring up the question.
        File.WriteAllText(Path.Combine(game.DataFolder, GameSave.SaveName), "a run");
        game.Click("GameMenuUI/Bg/StartNewGameBtn");
        game.Click($"SystemHintUI/Mask/TwoChosenPanel/{answer}");

        Assert.Equal(saveIsKept, GameSave.IsHaveSaveData);
        Assert.Equal(saveIsKept, SceneManager.FirstEnterMenu);
    }

    [Theory]
    [InlineData(true, 0.75f)]
    [InlineData(false, 0.5f)]
    public void SettingsApplyAtOnceAndAreWrittenOnlyByTheCloseButton(bool closed, float volumeAfterRestart)
    {
        using var game = TestGame.AtMenu();
        game.Click("GameMenuUI/Bg/SettingBtn");
        game.Run(0.5f);
        var slider = game.Find("SettingUI/Bg/MusicVolume/Slider");
        // The click lands a quarter of the slider's width to the right of its middle, so the
        // volume becomes 0.5 + 0.25 = 0.75.
        game.Click(TestGame.PointOf(slider) + new Vector2(slider.Size.X / 4, 0));
        game.Click("SettingUI/Bg/StepOverNewGuide/Toggle");
        Assert.Equal(0.75f, game.Voices.Single(voice => voice.Loop).Volume, 0.01f);
        Assert.False(game.Find("SettingUI/Bg/ReturnBtn").Active);

        // Without the close button nothing reaches the file, so the restart brings back 0.5 and
        // the switched-off toggle.
        if (closed)
        {
            game.Click("SettingUI/Bg/CloseBtn");
        }

        game.Restart();
        Assert.Equal(volumeAfterRestart, SettingManager.Instance.MusicVolume, 0.01f);
        Assert.Equal(closed, SettingManager.Instance.StepOverNewGuide);
    }

    [Fact]
    public void ADamagedSettingsFileGivesPlayableSettings()
    {
        using var game = TestGame.AtMenu();
        var (settings, path) = (SettingManager.Instance, Path.Combine(game.DataFolder, SettingManager.DataName));
        settings.MusicVolume = 0.9f;
        settings.SaveCurrentSettingToSettingFile();
        var intact = File.ReadAllBytes(path);

        // Losing the last six bytes must reset all the settings, including the music volume, which
        // was 0.9 in memory and in the file.
        File.WriteAllBytes(path, intact[..^6]);
        settings.LoadPlayerSetting();
        Assert.Equal(
            (0.5f, 0.5f, true, false),
            (settings.MusicVolume, settings.SoundVolume, settings.ShakeMode, settings.StepOverNewGuide));

        // The fixed seed makes a failure repeatable. Each round changes one byte of a fresh copy,
        // so damage does not pile up, and loading must neither throw nor give a volume outside 0
        // to 1.
        var random = new Random(1);
        for (var i = 0; i < 5000; i++)
        {
            var bytes = intact.ToArray();
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            File.WriteAllBytes(path, bytes);
            settings.LoadPlayerSetting();
            Assert.InRange(settings.MusicVolume, 0, 1);
            Assert.InRange(settings.SoundVolume, 0, 1);
        }
    }
}
