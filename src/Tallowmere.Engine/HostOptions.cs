namespace Tallowmere.Engine;

/// <summary>How a host is set up: the same game runs in the window and in tests, only these differ.</summary>
public sealed class HostOptions
{
    public required IGameContent Content { get; init; }

    public required string DataFolder { get; init; }

    public int Seed { get; init; } = 1;

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    /// <summary>
    /// True: scenes are built on a worker thread while frames go on. False: a requested scene is built
    /// at the start of the next frame, so a test sees the same frames every run.
    /// </summary>
    public bool BuildScenesInBackground { get; init; } = true;
}
