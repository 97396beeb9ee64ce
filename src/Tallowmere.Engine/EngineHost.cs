using Autofac;
using Tallowmere.Engine.Animation;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Navigation;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Resources;
using Tallowmere.Engine.Routines;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.Tweens;
using Tallowmere.Engine.UI;

namespace Tallowmere.Engine;

/// <summary>
/// Runs a game: its process-wide context, its scenes and the frame loop. The window and the tests
/// drive the same host; only the clock, the input and the renderer they hand it differ.
/// </summary>
public sealed class EngineHost : IDisposable
{
    private readonly IGameContent content;
    private InjectionScope? processScope;
    private bool started;
    private bool disposed;

    public EngineHost(HostOptions options)
    {
        content = options.Content;
        Application = new Application(options.DataFolder);
        Preferences = new Preferences(options.DataFolder);
        Screen = new Screen(options.ScreenWidth, options.ScreenHeight);
        Random = new GameRandom(options.Seed);
        Routines = new RoutineScheduler(Time);
        Tweens = new TweenRunner(Time);
        Ui = new UiSystem(Screen, Input);
        Lifecycle = new Lifecycle(this);
        Physics = new PhysicsWorld(this);
        Cameras = new CameraSystem(Time, Physics, Input);
        PersistentScene = new Scene("Persistent", this, isPersistent: true) { IsLoaded = true };
        Scenes = new SceneLoader(this, content.Catalog, options);
    }

    /// <summary>The host that is running; the few process-wide lookups of the game go through it.</summary>
    public static EngineHost? Current { get; private set; }

    public Time Time { get; } = new();

    public Input.Input Input { get; } = new();

    /// <summary>Where the window or a test puts what the player did; drained at the start of each frame.</summary>
    public InputQueue InputQueue { get; } = new();

    public Application Application { get; }

    public Screen Screen { get; }

    public Preferences Preferences { get; }

    public ResourceLibrary Resources => content.Resources;

    public LocalizationTables Localization => content.Localization;

    public GameRandom Random { get; }

    /// <summary>The host's mixer; the window hands what it renders to the sound device.</summary>
    public AudioMixer Audio { get; } = new();

    public RoutineScheduler Routines { get; }

    public TweenRunner Tweens { get; }

    /// <summary>Animators and the skins that follow them.</summary>
    public AnimationSystem Animation { get; } = new();

    public SceneLoader Scenes { get; }

    /// <summary>Colliders, the queries over them and the contact steps.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>The walkable ground baked from the colliders, and the walkers on it.</summary>
    public NavigationSystem Navigation { get; } = new();

    /// <summary>Virtual cameras, the brains that film them, and camera shakes.</summary>
    public CameraSystem Cameras { get; }

    /// <summary>Canvases, pointer events, layout and the UI draw list.</summary>
    public UiSystem Ui { get; }

    /// <summary>Mesh renderers, cameras, the sun, the look's settings and each frame's render list.</summary>
    public RenderingSystem Rendering { get; } = new();

    /// <summary>Holds the objects that outlive every scene load.</summary>
    public Scene PersistentScene { get; }

    public InjectionScope ProcessScope => processScope ?? throw new InvalidOperationException("The host has not started.");

    internal Lifecycle Lifecycle { get; }

    /// <summary>Makes the process-wide context and opens the first scene, all inside this call.</summary>
    public void Start()
    {
        if (started)
        {
            throw new InvalidOperationException("The host has already started.");
        }

        started = true;
        Current = this;
        var contextObject = content.ProcessContext.Build();
        var installers = new List<Installer>();
        contextObject.GetComponents(installers);
        processScope = InjectionScope.CreateRoot(this, RegisterEngine, installers, () => Lifecycle.CreateContextObject(PersistentScene));
        PersistentScene.Scope = processScope;
        processScope.CreateEagerServices();
        Lifecycle.BringToLife(contextObject, PersistentScene);
        processScope.RunInitializeHooks();
        Lifecycle.RunPendingStarts();
        Scenes.LoadNow(content.FirstScene);
    }

    /// <summary>One frame, in the engine's fixed order; <paramref name="renderer"/> draws between the late callbacks and the end of the frame.</summary>
    public void RunFrame(float realDeltaSeconds, IFrameRenderer? renderer = null)
    {
        if (!started)
        {
            throw new InvalidOperationException("Start the host before running frames.");
        }

        Current = this;
        Time.Advance(realDeltaSeconds);
        Input.Apply(InputQueue, Time.UnscaledDelta);
        Ui.RunEvents();
        Scenes.ActivateReady();
        Lifecycle.RunPendingStarts();
        Physics.Contacts.Run(Time.Delta);
        Lifecycle.RunFrame();
        Routines.RunFrameStage();
        Tweens.RunFrameStage();
        Navigation.RunFrameStep(Time.Delta);
        Animation.RunFrameStep(Time.Delta);
        Lifecycle.RunAfterFrame();
        Cameras.RunFrameStep();
        Ui.Layout();
        Ui.EndFrame();
        Rendering.EndFrame(Screen, Time.Elapsed);
        renderer?.Draw(this);
        Routines.RunEndOfFrameStage();
        Lifecycle.FlushDestruction();

        // Last, so that sounds take the frame's final places and what it switched off or destroyed.
        Audio.RunFrameStep();
    }

    /// <summary>A new, empty, living object at the top of the running scene.</summary>
    public SceneObject CreateObject(string name)
    {
        var sceneObject = new SceneObject(name);
        Lifecycle.BringToLife(sceneObject, Scenes.ActiveScene ?? PersistentScene);
        return sceneObject;
    }

    /// <summary>Builds the template and brings it to life under <paramref name="parent"/>, or at the top of the running scene.</summary>
    public SceneObject Instantiate(Template template, Transform? parent = null) => Spawn(template.Build(), parent);

    /// <summary>Brings an inert tree to life under <paramref name="parent"/>, or at the top of the running scene.</summary>
    public SceneObject Spawn(SceneObject tree, Transform? parent = null)
    {
        if (tree.State != LifeState.Inert)
        {
            throw new ArgumentException($"'{tree.Name}' is already alive or gone.", nameof(tree));
        }

        if (parent is null)
        {
            Lifecycle.BringToLife(tree, Scenes.ActiveScene ?? PersistentScene);
        }
        else
        {
            parent.SceneObject.Children.Add(tree);
        }

        return tree;
    }

    /// <summary>The first <typeparamref name="T"/> in the loaded scenes, running scene first.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = Find<T>(root, includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Every <typeparamref name="T"/> in the loaded scenes, appended to <paramref name="results"/>.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.Roots)
            {
                FindAll(root, results, includeInactive);
            }
        }
    }

    /// <summary>The first living, switched-on object with this tag.</summary>
    public SceneObject? FindWithTag(string tag) => FindObject(o => o.Tag == tag);

    /// <summary>The first living, switched-on object with this name.</summary>
    public SceneObject? FindByName(string name) => FindObject(o => o.Name == name);

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Scenes.UnloadAll();
        Lifecycle.Unload(PersistentScene);
        processScope?.Dispose();
        if (Current == this)
        {
            Current = null;
        }
    }

    private IEnumerable<Scene> LoadedScenes()
    {
        foreach (var scene in Scenes.LoadedScenes)
        {
            yield return scene;
        }

        yield return PersistentScene;
    }

    private SceneObject? FindObject(Func<SceneObject, bool> match)
    {
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = FindObject(root, match);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    private static SceneObject? FindObject(SceneObject node, Func<SceneObject, bool> match)
    {
        if (!node.IsLive)
        {
            return null;
        }

        if (match(node))
        {
            return node;
        }

        for (var i = 0; i < node.Transform.ChildCount; i++)
        {
            var found = FindObject(node.Transform.GetChild(i).SceneObject, match);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static T? Find<T>(SceneObject node, bool includeInactive)
        where T : class
    {
        if (node.State != LifeState.Alive || (!includeInactive && !node.ActiveInHierarchy))
        {
            return null;
        }

        var own = node.GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < node.Transform.ChildCount; i++)
        {
            var found = Find<T>(node.Transform.GetChild(i).SceneObject, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static void FindAll<T>(SceneObject node, List<T> results, bool includeInactive)
        where T : class
    {
        if (node.State != LifeState.Alive || (!includeInactive && !node.ActiveInHierarchy))
        {
            return;
        }

        node.GetComponents(results);
        for (var i = 0; i < node.Transform.ChildCount; i++)
        {
            FindAll(node.Transform.GetChild(i).SceneObject, results, includeInactive);
        }
    }

    private void RegisterEngine(ContainerBuilder builder)
    {
        builder.RegisterInstance(this).ExternallyOwned();
        builder.RegisterInstance(Time).ExternallyOwned();
        builder.RegisterInstance(Input).ExternallyOwned();
        builder.RegisterInstance(Application).ExternallyOwned();
        builder.RegisterInstance(Screen).ExternallyOwned();
        builder.RegisterInstance(Preferences).ExternallyOwned();
        builder.RegisterInstance(Resources).ExternallyOwned();
        builder.RegisterInstance(Localization).ExternallyOwned();
        builder.RegisterInstance(Random).ExternallyOwned();
        builder.RegisterInstance(Audio).ExternallyOwned();
        builder.RegisterInstance(Routines).ExternallyOwned();
        builder.RegisterInstance(Tweens).ExternallyOwned();
        builder.RegisterInstance(Scenes).ExternallyOwned();
        builder.RegisterInstance(Ui).ExternallyOwned();
        builder.RegisterInstance(Physics).ExternallyOwned();
        builder.RegisterInstance(Navigation).ExternallyOwned();
        builder.RegisterInstance(Cameras).ExternallyOwned();
        builder.RegisterInstance(Rendering).ExternallyOwned();
    }
}
