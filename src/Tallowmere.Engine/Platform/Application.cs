namespace Tallowmere.Engine.Platform;

/// <summary>What the game may ask of the program that runs it: its data folder, pacing, screen and quitting.</summary>
public sealed class Application
{
    public const int DefaultFrameRate = 60;

    public Application(string dataFolder) => DataFolder = dataFolder;

    /// <summary>The folder that outlives the process: saves, screenshots, reports.</summary>
    public string DataFolder { get; }

    /// <summary>Frames per second the host aims for; zero or less leaves the pace to vertical sync.</summary>
    public int TargetFrameRate { get; set; } = DefaultFrameRate;

    /// <summary>0 off, 1 every refresh, 2 every second refresh.</summary>
    public int VSyncCount { get; set; } = 1;

    /// <summary>Whether the screen saver is held off while the game runs.</summary>
    public bool KeepScreenOn { get; set; }

    /// <summary>
    /// Whether the pointer is held in the window, hidden, while the game turns the view with it: its travel goes on
    /// being reported past the window's edge, and it stands where it was when let go.
    /// </summary>
    public bool HoldsPointer { get; set; }

    public bool IsQuitRequested { get; private set; }

    public void Quit() => IsQuitRequested = true;
}
