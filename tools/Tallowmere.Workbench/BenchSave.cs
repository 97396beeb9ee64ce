namespace Tallowmere.Workbench;

/// <summary>
/// The files a returning player has in the data folder: a save past the education, and settings for keyboard
/// play at a graphics level with vertical sync off and the highest frame cap the settings offer.
/// </summary>
internal static class BenchSave
{
    private const string ProgressFile = "b2ddc67f112d4b40faac8813803e42741ccfa4c68ab71d1e7b97fecc29cc56f3.json";
    private const string SettingsFile = "f4dff29d6b53c80a6d645591b351ecf01f19dc08cc9846f5a178b1f2dfede389.json";

    /// <summary>A new data folder holding both files; the caller deletes it.</summary>
    public static string Write(int graphicsLevel)
    {
        var folder = Directory.CreateTempSubdirectory("tallowmere-bench-").FullName;
        var database = Path.Combine(folder, "Database");
        Directory.CreateDirectory(database);
        File.WriteAllText(Path.Combine(database, ProgressFile), """{"UserProgress":{"IsBaseEducation":true,"Level":2,"MaxHealth":100,"Health":100}}""");
        File.WriteAllText(Path.Combine(database, SettingsFile), $$"""{"GrassQuality":{{graphicsLevel}},"MaxFps":120,"VSync":0,"InputTypeId":1}""");
        return folder;
    }
}
