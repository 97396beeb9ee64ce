namespace Tallowmere;

/// <summary>The names by which scenes are loaded; "Boot" opens the process and is never loaded again.</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    public const string MainMenu = "MainMenu";
    public const string Gameplay = "Gameplay";
    public const string Education = "Education";
}
