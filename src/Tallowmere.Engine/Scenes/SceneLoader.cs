using Tallowmere.Engine.Memory;
using Tallowmere.Engine.Platform;

namespace Tallowmere.Engine.Scenes;

/// <summary>
/// Loads scenes by name. A scene is built as inert objects while frames go on, then, at the start of
/// a frame, replaces every loaded scene but the persistent one and starts. Without a worker thread the
/// build waits a seeded number of frames first, so that a load spans frames there too.
/// </summary>
public sealed class SceneLoader
{
    private readonly EngineHost host;
    private readonly SceneCatalog catalog;
    private readonly bool buildInBackground;
    private readonly int fewestLoadFrames;
    private readonly int mostLoadFrames;
    private readonly Random loadFrames;
    private readonly List<SceneLoadOperation> pending = [];
    private readonly List<Scene> loaded = [];
    private bool replacedLastFrame;

    internal SceneLoader(EngineHost host, SceneCatalog catalog, HostOptions options)
    {
        if (options.FewestLoadFrames < 1 || options.MostLoadFrames < options.FewestLoadFrames)
        {
            throw new ArgumentOutOfRangeException(nameof(options), $"A load spans from {options.FewestLoadFrames} to {options.MostLoadFrames} frames; it needs at least one, and the most no fewer than the fewest.");
        }

        this.host = host;
        this.catalog = catalog;
        buildInBackground = options.BuildScenesInBackground;
        fewestLoadFrames = options.FewestLoadFrames;
        mostLoadFrames = options.MostLoadFrames;

        // A source of its own, so that how long loads take changes nothing the game draws.
        loadFrames = new Random(options.Seed);
    }

    /// <summary>The content scene now running, if any; new objects go there.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>Every loaded content scene, the active one first.</summary>
    public IReadOnlyList<Scene> LoadedScenes => loaded;

    public bool IsLoading => pending.Count > 0;

    /// <summary>Builds <paramref name="name"/> while frames go on; it then replaces every loaded scene, or joins them when <paramref name="additive"/>.</summary>
    public SceneLoadOperation LoadAsync(string name, bool additive = false)
    {
        if (!catalog.TryGet(name, out var definition))
        {
            throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
        }

        var operation = new SceneLoadOperation(definition, additive);
        if (buildInBackground)
        {
            operation.Building = Task.Run(() => SceneBake.Build(definition));
        }
        else
        {
            operation.FramesLeft = loadFrames.Next(fewestLoadFrames, mostLoadFrames + 1);
        }

        pending.Add(operation);
        return operation;
    }

    /// <summary>Builds and starts a scene at once, as the very first scene is.</summary>
    internal void LoadNow(string name)
    {
        var operation = LoadAsync(name);
        pending.Remove(operation);
        if (TryTakeBuilt(operation, out var roots))
        {
            Activate(operation, roots);
        }
    }

    /// <summary>A frame step: every built scene, in the order asked for, replaces what runs.</summary>
    /// <remarks>
    /// The frame after a scene replaces others begins with <see cref="HeapCompaction.Compact"/>: the new
    /// scene's first frame is already on screen, and the curtain still hides the pause.
    /// </remarks>
    internal void ActivateReady()
    {
        if (replacedLastFrame)
        {
            replacedLastFrame = false;
            HeapCompaction.Compact();
        }

        foreach (var operation in pending)
        {
            if (operation.FramesLeft > 0)
            {
                operation.FramesLeft--;
            }
        }

        while (pending.Count > 0)
        {
            var operation = pending[0];
            if (operation.Building is { IsCompleted: false } || operation.FramesLeft > 0)
            {
                return;
            }

            pending.RemoveAt(0);
            if (TryTakeBuilt(operation, out var roots))
            {
                Activate(operation, roots);
            }
        }
    }

    internal void UnloadAll()
    {
        for (var i = loaded.Count - 1; i >= 0; i--)
        {
            host.Lifecycle.Unload(loaded[i]);
        }

        loaded.Clear();
        ActiveScene = null;
    }

    private static bool TryTakeBuilt(SceneLoadOperation operation, out IReadOnlyList<SceneObject> roots)
    {
        try
        {
            roots = operation.Building is null ? SceneBake.Build(operation.Definition) : operation.Building.GetAwaiter().GetResult();
            operation.Progress = 0.9f;
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(new InvalidOperationException($"The scene '{operation.SceneName}' could not be built.", exception));
            operation.Failed = true;
            operation.IsDone = true;
            roots = [];
            return false;
        }
    }

    private void Activate(SceneLoadOperation operation, IReadOnlyList<SceneObject> roots)
    {
        if (!operation.IsAdditive || ActiveScene is null)
        {
            replacedLastFrame = loaded.Count > 0;
            UnloadAll();
        }

        var scene = new Scene(operation.SceneName, host, isPersistent: false);
        loaded.Add(scene);
        ActiveScene ??= scene;
        host.Lifecycle.StartScene(scene, roots);
        operation.Progress = 1f;
        operation.IsDone = true;
        Log.Info($"Scene loaded: {scene.Name}");
        try
        {
            operation.RaiseCompleted();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
