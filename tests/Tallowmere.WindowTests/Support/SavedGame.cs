namespace Tallowmere.WindowTests.Support;

/// <summary>Save files written into a data folder before the game starts, as a returning player would have them.</summary>
public static class SavedGame
{
    private const string ProgressFile = "b2ddc67f112d4b40faac8813803e42741ccfa4c68ab71d1e7b97fecc29cc56f3.json";
    private const string SettingsFile = "f4dff29d6b53c80a6d645591b351ecf01f19dc08cc9846f5a178b1f2dfede389.json";

    /// <summary>Progress past the education, so the game boots to the main menu.</summary>
    public static void WriteEducationDone(string dataFolder) =>
        Write(dataFolder, ProgressFile, "{\"UserProgress\":{\"IsBaseEducation\":true,\"Level\":2,\"MaxHealth\":100,\"Health\":100}}");

    /// <summary>Settings at the lowest graphics level with the given frame-rate cap.</summary>
    public static void WriteLowGraphics(string dataFolder, int maxFps) =>
        Write(dataFolder, SettingsFile, $"{{\"Version\":\"1.0\",\"Language\":\"en\",\"MaxFps\":{maxFps},\"GrassQuality\":0,\"VSync\":1}}");

    private static void Write(string dataFolder, string name, string json)
    {
        var saves = Directory.CreateDirectory(Path.Combine(dataFolder, "Database")).FullName;
        File.WriteAllText(Path.Combine(saves, name), json);
    }
}
