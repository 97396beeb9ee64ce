/*
 * Builds and runs a small HUD scene for tests, then hands out its services and widgets. Start
 * boots a save folder, lets the test alter the progress, and starts a game whose scene holds a
 * context object, a HUD and any extra world objects. The context object's installer binds the
 * services, and its bootstrap passes the HUD's root to the UI service. The properties look things
 * up in the running game, so they work only between Start and Dispose. The fixture owns both the
 * game and the folder.
 */
using System.Numerics;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Resources;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Infrastructure.AssetManagement;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Gameplay;

/// <summary>
/// A small gameplay scene: a HUD with every widget the registry knows, and the scene services that
/// drive it (registry, input, hero stats, stat bars, decay), over a real save folder.
/// </summary>
public sealed class HudFixture : IDisposable
{
    private HudFixture(SaveFolder folder, TestGame game)
    {
        Folder = folder;
        Game = game;
    }

    public SaveFolder Folder { get; }

    public TestGame Game { get; }

    /// <summary>
    /// Progress comes from the process scope, not the scene's as the other services do. The cast
    /// exposes the concrete type's members and throws if something else is bound.
    /// </summary>
    public MobileProgressService Progress => (MobileProgressService)Game.Host.ProcessScope.Resolve<IProgressService>();

    public IGameplayUIService Ui => Resolve<IGameplayUIService>();

    public InputService Input => (InputService)Resolve<IInputService>();

    public IHeroStatsService Stats => Resolve<IHeroStatsService>();

    public StatsTickService Ticks => Resolve<StatsTickService>();

    /// <summary>
    /// Inactive objects are searched too, so the root is found even while the HUD is switched off.
    /// The result is null if a custom HUD carries no GameplayUIRoot.
    /// </summary>
    public GameplayUIRoot Root => Game.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true)!;

    public static HudFixture Start(Action<MobileProgressService>? arrange = null) => Start(arrange, 60f, []);

    /// <summary>The HUD scene with more of the world in it, at a steady frame rate.</summary>
    public static HudFixture Start(Action<MobileProgressService>? arrange, float frameRate, IReadOnlyList<Func<SceneObject>> world) =>
        Start(Hud.Build, arrange, frameRate, world);

    /// <summary>The same scene with another HUD in place of the plain one, such as the game's own.</summary>
    public static HudFixture Start(Func<SceneObject> hud, Action<MobileProgressService>? arrange = null, float frameRate = 60f) =>
        Start(hud, arrange, frameRate, []);

    /// <summary>
    /// The other overloads all end here. The order matters: the progress must be booted before the
    /// test can arrange it, and arranged before the game starts, so that services created with the
    /// scene begin from the arranged values.
    /// </summary>
    private static HudFixture Start(Func<SceneObject> hud, Action<MobileProgressService>? arrange, float frameRate, IReadOnlyList<Func<SceneObject>> world)
    {
        var folder = new SaveFolder();
        var progress = folder.Boot();
        arrange?.Invoke(progress);
        var content = new Tallowmere.Content.TallowmereContent();
        // The scene is given as factories, with the context object first, then the HUD, then the
        // world. The bootstrap searches for the HUD's root in OnCreate, so a HUD passed in here
        // must supply one.
        var game = TestGame.Start(
            new TestContent(() => FixtureProcess.Context(progress), TestContent.Scene("Hud", [() => SceneContextObject(), hud, .. world]))
            {
                Resources = WithDefaultPace(content.Resources),
                Localization = content.Localization,
            },
            frameRate: frameRate);
        return new HudFixture(folder, game);
    }

    /// <summary>
    /// The game's assets, but with the stats tick as a new asset has it: these tests hold the decay to the numbers that
    /// the rules are written for, whatever pace the shipped game is tuned to.
    /// </summary>
    private static ResourceLibrary WithDefaultPace(ResourceLibrary shipped)
    {
        var library = new ResourceLibrary();
        foreach (var path in shipped.Paths)
        {
            // Only the stats tick path gets a fresh default config; any other path passes its load
            // on to the shipped library when it is asked for. The replacement is made only if the
            // shipped library lists that path.
            library.Register(path, path == AssetPath.STATS_TICK_CONFIG ? () => new StatsTickConfig() : () => shipped.LoadObject(path)!);
        }

        return library;
    }

    /// <summary>
    /// Looks in the active scene's scope at each call, so it needs a loaded scene that has a scope.
    /// A type bound nowhere in reach cannot be resolved.
    /// </summary>
    public T Resolve<T>()
        where T : notnull => Game.Host.Scenes.ActiveScene!.Scope!.Resolve<T>();

    public void Dispose()
    {
        // The game runs over the save folder, so it is shut down before the folder is released.
        Game.Dispose();
        Folder.Dispose();
    }

    private static SceneObject SceneContextObject() => new("SceneContext")
    {
        Components =
        {
            new SceneContext(),
            new InstanceInstaller(bindings =>
            {
                // These bindings are eager because a test may never resolve some of them, yet the
                // scene depends on their work, such as the decay that runs with game time.
                bindings.Bind<IGameplayUIService, GameplayUIService>().Eager();
                bindings.Bind<IInputService, InputService>().Eager();
                bindings.Bind<IHeroStatsService, HeroStatsService>().Eager();
                bindings.BindSelf<HeroStatsUIController>().Eager();
                bindings.BindSelf<StatsTickService>().Eager();
            }),
            new HudBootstrap(),
        },
    };

    /// <summary>Hands the HUD to the registry as the scene's entry does, before the services initialise, after readying the performance settings as the boot does.</summary>
    private sealed class HudBootstrap : Component
    {
        /// <summary>
        /// Filled by injection, so it must be set before OnCreate uses it; the null initialiser
        /// only gives the readonly field a starting value.
        /// </summary>
        [Inject]
        private readonly IGameplayUIService? ui = null;

        protected override void OnCreate()
        {
            ui!.Initialize(Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true)!);
            // The joystick is chosen after Initialize, because the service must have the root,
            // with its sticks, before it can pick one.
            ui.SetJoystick(0);
        }
    }

    /// <summary>The HUD widgets, laid out plainly: what matters here is which widget is where and what it does.</summary>
    private static class Hud
    {
        public static SceneObject Build()
        {
            var root = new GameplayUIRoot();
            var canvas = new SceneObject("Hud") { Components = { new Canvas(), RectLayout.Stretch(), root } };
            root.JoystickDynamic = Stick(canvas, "DynamicJoystick", new DynamicJoystick());
            root.JoystickStatic = Stick(canvas, "StaticJoystick", new FixedJoystick());
            root.JoystickVariable = Stick(canvas, "VariableJoystick", new VariableJoystick());
            root.FloatingJoystick = Stick(canvas, "FloatingJoystick", new FloatingJoystick());
            root.JumpButton = Button(canvas, "Jump", 0);
            root.AttackButton = Button(canvas, "Attack", 1);
            root.PickupButton = Button(canvas, "Pickup", 2);
            root.DropButton = Button(canvas, "Drop", 3);
            // Widgets passed active: false start hidden, so a test that sees one showing knows
            // that something in the game turned it on.
            root.EnterAndExitInLocationButton = Button(canvas, "Door", 4, active: false);
            root.StopProcess = Button(canvas, "Stop", 5, active: false);
            root.EatButton = Button(canvas, "Eat", 6);
            root.SleepButton = Button(canvas, "Sleep", 7, active: false);
            root.ToiletButton = Button(canvas, "Toilet", 8, active: false);
            root.WaterButton = Button(canvas, "Water", 9, active: false);
            root.OpenBuildWindowButton = Button(canvas, "Build", 10, active: false);
            root.HealthBar = Bar(canvas, "HealthBar", 0);
            root.StaminaBar = Bar(canvas, "StaminaBar", 1);
            root.HungerBar = Bar(canvas, "HungerBar", 2);
            root.ThirstProgressBar = Bar(canvas, "ThirstBar", 3);
            root.LevelProgressBar = Bar(canvas, "LevelBar", 4);
            root.EatProgressBar = Bar(canvas, "EatBar", 5);
            root.EnemyProgressBar = Bar(canvas, "EnemyBar", 6);
            root.LevelText = Add(canvas, "LevelText", new Text(), new Vector2(40, 40));
            root.ItemInfoText = Add(canvas, "ItemInfo", new ItemInfoText(), new Vector2(900, 900));
            root.SleepScreen = Screen(canvas, "SleepScreen");
            root.DeathScreen = Screen(canvas, "DeathScreen");
            // The build window is an empty inactive object: tests can see whether it is opened,
            // but it has no contents.
            root.BuildWindow = new SceneObject("BuildWindow") { Active = false };
            root.BlockUIInputScreen = new SceneObject("Blocker") { Active = false, Components = { RectLayout.Stretch(), new Image() } };
            canvas.Children.Add(root.BuildWindow);
            canvas.Children.Add(root.BlockUIInputScreen);
            var banner = new SceneObject("BannerRoot") { Components = { new Text() } };
            root.UpgradeLevelView = Add(canvas, "Banner", new UpgradeLevelView { Root = banner }, new Vector2(960, 200));
            // The banner is attached last because the view has a SceneObject only once Add has
            // placed it in one.
            root.UpgradeLevelView.SceneObject.Children.Add(banner);
            return canvas;
        }

        /// <summary>
        /// Places a 120-pixel square widget under the canvas and returns the same component, so
        /// that the caller can assign it to the root in one step.
        /// </summary>
        private static T Add<T>(SceneObject canvas, string name, T component, Vector2 at, bool active = true)
            where T : Component
        {
            canvas.Children.Add(new SceneObject(name) { Active = active, Components = { RectLayout.At(Anchor.TopLeft, at, new Vector2(120, 120)), component } });
            return component;
        }

        /// <summary>A stick in the lower left: a 400-pixel touch area holding a 240-pixel base with its handle.</summary>
        private static T Stick<T>(SceneObject canvas, string name, T joystick)
            where T : Joystick
        {
            var handle = RectLayout.At(Anchor.Center, Vector2.Zero, new Vector2(100, 100));
            var background = RectLayout.At(Anchor.Center, Vector2.Zero, new Vector2(240, 240));
            // The joystick gets the very layouts that are placed in the child objects below, so
            // what it moves or measures is what the scene shows.
            joystick.background = background;
            joystick.handle = handle;
            canvas.Children.Add(new SceneObject(name)
            {
                Active = false,
                Components = { RectLayout.At(Anchor.BottomLeft, new Vector2(40, 40), new Vector2(400, 400)), new Image { Color = Tallowmere.Engine.Rendering.Color.Clear }, new CanvasGroup(), joystick },
                Children =
                {
                    new SceneObject("Background")
                    {
                        Components = { background, new Image() },
                        Children = { new SceneObject("Handle") { Components = { handle, new Image() } } },
                    },
                },
            });
            return joystick;
        }

        private static Button Button(SceneObject canvas, string name, int slot, bool active = true)
        {
            var button = new Button();
            // Slots fill rows of four from (1400, 600), 130 pixels apart, which leaves a 10-pixel
            // gap between 120-pixel buttons. Slot 6, for example, is column 2 of row 1, at (1660,
            // 730). Two buttons with the same slot would overlap.
            canvas.Children.Add(new SceneObject(name) { Active = active, Components = { RectLayout.At(Anchor.TopLeft, new Vector2(1400 + (slot % 4 * 130), 600 + (slot / 4 * 130)), new Vector2(120, 120)), new Image(), button } });
            return button;
        }

        private static ProgressBar Bar(SceneObject canvas, string name, int row)
        {
            var fill = new Image { FillMethod = FillMethod.Horizontal };
            var bar = new ProgressBar { progressBarImage = fill };
            // The bar and its object share one fill image, so progress shows on the widget itself.
            // Rows are 50 pixels apart for bars 40 high: row 3 sits at y 250.
            canvas.Children.Add(new SceneObject(name) { Components = { RectLayout.At(Anchor.TopLeft, new Vector2(40, 100 + (row * 50)), new Vector2(300, 40)), fill, bar } });
            return bar;
        }

        private static SceneObject Screen(SceneObject canvas, string name)
        {
            var screen = new SceneObject(name) { Active = false, Components = { RectLayout.Stretch(), new CanvasGroup(), new Image() } };
            // The controller is added after the screen is built because it needs the CanvasGroup
            // that the screen already holds.
            screen.Components.Add(new ScreenController { screenCanvasGroup = screen.GetComponent<CanvasGroup>() });
            canvas.Children.Add(screen);
            return screen;
        }
    }
}
