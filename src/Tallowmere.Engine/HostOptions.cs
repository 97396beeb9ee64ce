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
    /// True: scenes are built on a worker thread while frames go on. False: a requested scene is built on
    /// the main thread and comes in after a number of frames drawn from <see cref="Seed"/> between
    /// <see cref="FewestLoadFrames"/> and <see cref="MostLoadFrames"/>, so a test sees a load span frames
    /// as in the window, and the same frames every run.
    /// </summary>
    public bool BuildScenesInBackground { get; init; } = true;

    /// <summary>The fewest frames a load built on the main thread spans; 1 brings the scene in at the next frame.</summary>
    public int FewestLoadFrames { get; init; } = 1;

    /// <summary>The most frames a load built on the main thread spans.</summary>
    public int MostLoadFrames { get; init; } = 1;
}
