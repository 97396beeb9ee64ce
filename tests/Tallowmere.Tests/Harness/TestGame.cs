using System.Numerics;
using Tallowmere.Content;
using Tallowmere.Engine;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;
using Xunit.Sdk;

namespace Tallowmere.Tests.Harness;

/// <summary>
/// The real engine without a window: a manual clock, seeded randomness, a fresh data folder, and keys,
/// pointer and touches as the only inputs. It waits in frames, never in real time. As in the window, a
/// scene load spans frames, here a number drawn from the seed, during which the old scene plays on.
/// </summary>
public sealed class TestGame : IDisposable
{
    /// <summary>The fewest frames a load spans unless a test asks otherwise.</summary>
    public const int FewestLoadFrames = 2;

    /// <summary>The most frames a load spans unless a test asks otherwise: about what the window takes to build the meadow.</summary>
    public const int MostLoadFrames = 30;

    private readonly ILogSink? previousSink;

    private TestGame(IGameContent content, int seed, float frameRate, string? dataFolder, (int Fewest, int Most) loadFrames)
    {
        FrameTime = 1f / frameRate;
        OwnsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("tallowmere-test-").FullName;
        previousSink = Log.Sink;
        Log.Enabled = true;
        Log.Sink = LogCapture;
        Host = new EngineHost(new HostOptions
        {
            Content = content,
            DataFolder = DataFolder,
            Seed = seed,
            BuildScenesInBackground = false,
            FewestLoadFrames = loadFrames.Fewest,
            MostLoadFrames = loadFrames.Most,
        });
    }

    public EngineHost Host { get; }

    public string DataFolder { get; }

    public LogCapture LogCapture { get; } = new();

    /// <summary>Called after every frame that the game runs, as a device would pull the sound between frames.</summary>
    public event Action? AfterFrame;

    /// <summary>Seconds of real time that each frame reports.</summary>
    public float FrameTime { get; set; }

    private bool OwnsDataFolder { get; }

    /// <summary>
    /// Starts <paramref name="content"/>, the real game by default; the first scene is running, no frame has run yet.
    /// Every later load spans <paramref name="loadFrames"/>, from the fewest to the most frames, by default those above.
    /// </summary>
    public static TestGame Start(IGameContent? content = null, int seed = 1, float frameRate = 60f, string? dataFolder = null, (int Fewest, int Most)? loadFrames = null)
    {
        var game = new TestGame(content ?? new TallowmereContent(), seed, frameRate, dataFolder, loadFrames ?? (FewestLoadFrames, MostLoadFrames));
        game.Host.Start();
        return game;
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    public void Run(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails the test when it has not within <paramref name="maxSeconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds = 30f, string? what = null)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames && !condition(); i++)
        {
            RunFrame();
        }

        if (!condition())
        {
            throw new XunitException($"Not reached within {maxSeconds} s: {what ?? "the condition"}.");
        }
    }

    /// <summary>Runs frames until every requested scene has come in, as a player waits out a load.</summary>
    public void RunUntilLoaded(float maxSeconds = 30f) => RunUntil(() => !Host.Scenes.IsLoading, maxSeconds, "the end of the scene load");

    /// <summary>Presses and releases a key within one frame.</summary>
    public void Tap(Key key)
    {
        Host.InputQueue.Add(InputEvent.KeyDown(key));
        Host.InputQueue.Add(InputEvent.KeyUp(key));
        RunFrames(1);
    }

    public void Hold(Key key) => Host.InputQueue.Add(InputEvent.KeyDown(key));

    public void Release(Key key) => Host.InputQueue.Add(InputEvent.KeyUp(key));

    public void MovePointer(Vector2 position) => Host.InputQueue.Add(InputEvent.PointerMoved(position));

    /// <summary>Moves the pointer to <paramref name="position"/> and clicks there within one frame.</summary>
    public void ClickAt(Vector2 position)
    {
        Host.InputQueue.Add(InputEvent.PointerDown(PointerButton.Left, position));
        Host.InputQueue.Add(InputEvent.PointerUp(PointerButton.Left, position));
        RunFrames(1);
    }

    public void TouchDown(long id, Vector2 position) => Host.InputQueue.Add(InputEvent.TouchDown(id, position));

    public void TouchMove(long id, Vector2 position) => Host.InputQueue.Add(InputEvent.TouchMoved(id, position));

    public void TouchUp(long id, Vector2 position) => Host.InputQueue.Add(InputEvent.TouchUp(id, position));

    public SceneObject Find(string name) => Host.FindByName(name) ?? throw new XunitException($"No live object is named '{name}'.");

    private void RunFrame()
    {
        Host.RunFrame(FrameTime);
        AfterFrame?.Invoke();
    }

    /// <summary>Ends the game; an error line that the test did not announce fails it.</summary>
    public void Dispose()
    {
        Host.Dispose();
        Log.Sink = previousSink;
        Log.Enabled = true;
        if (OwnsDataFolder)
        {
            Directory.Delete(DataFolder, recursive: true);
        }

        var unexpected = LogCapture.Unexpected().ToList();
        if (unexpected.Count > 0)
        {
            throw new XunitException("Unexpected log lines:\n" + string.Join('\n', unexpected));
        }
    }
}
