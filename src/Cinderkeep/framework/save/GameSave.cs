namespace Cinderkeep;

public static class GameSave
{
    public const string SaveName = "QVGData.dat";

    public static bool IsHaveSaveData => File.Exists(SavePath);

    private static string SavePath => Path.Combine(Stage.Host.DataFolder, SaveName);

    public static void DeleteOldSaveData() => File.Delete(SavePath);
}
