namespace Tallowmere.Desktop;

/// <summary>How the player asked the executable to run.</summary>
internal sealed record DesktopOptions(string DataFolder, int WindowWidth, int WindowHeight, bool Verbose)
{
    public const int DefaultWindowWidth = 1280;
    public const int DefaultWindowHeight = 720;
}
