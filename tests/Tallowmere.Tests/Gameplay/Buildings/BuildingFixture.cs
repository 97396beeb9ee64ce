using System.Numerics;
using Tallowmere.Content.Interface.Hud;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;
using Tallowmere.Tests.Harness;
using static Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule.BuildingConfig;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Gameplay.Buildings;

/// <summary>
/// A small scene with one building: the game's own HUD wired by hand as its factory wires it, the scene
/// services, the building "Hut" whose three models are plain boxes, and a walker tagged as the player
/// that steps in and out of the building's trigger. Real save folder, foods and words.
/// </summary>
public sealed class BuildingFixture : IDisposable
{
    public const string Id = "Hut";

    private BuildingFixture(SaveFolder folder, TestGame game)
    {
        Folder = folder;
        Game = game;
    }

    public SaveFolder Folder { get; }

    public TestGame Game { get; }

    public MobileProgressService Progress => (MobileProgressService)Game.Host.ProcessScope.Resolve<IProgressService>();

    public InventoryService Inventory => Game.Host.ProcessScope.Resolve<InventoryService>();

    public InputService Input => (InputService)Resolve<IInputService>();

    public IHeroStatsService Stats => Resolve<IHeroStatsService>();

    public StatsTickService Ticks => Resolve<StatsTickService>();

    public GameplayUIRoot Root => Game.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true)!;

    public BuildScreenView Window => Root.BuildScreenView!;

    public Button OpenButton => Root.OpenBuildWindowButton!;

    public Building Building => Game.Host.FindObjectOfType<Building>()!;

    public BuildingView View => Game.Host.FindObjectOfType<BuildingView>()!;

    /// <summary>The names of the rows' costs and their amounts with their colours, top to bottom.</summary>
    public IEnumerable<(string Name, string Amount, Color Colour)> Rows =>
        Window.Elements.Select(row => (row.NameText!.Value, row.AmountText!.Value, row.AmountText.Color));

    /// <summary>
    /// Starts the scene with <paramref name="levels"/> as the hut's levels; <paramref name="arrange"/> sets
    /// the save before it starts, and <paramref name="wireWindow"/> false leaves the window as a HUD
    /// factory that forgot it would.
    /// </summary>
    public static BuildingFixture Start(BuildingLevelData[] levels, Action<MobileProgressService>? arrange = null, bool wireWindow = true)
    {
        var folder = new SaveFolder();
        var progress = folder.Boot();
        arrange?.Invoke(progress);
        var content = new Tallowmere.Content.TallowmereContent();
        var config = new BuildingConfig
        {
            Id = Id,
            AssetName = "Hut",
            Name = new LocalizedString("Buildings", "Well.Name"),
            Description = new LocalizedString("Buildings", "Well.Description"),
            Levels = [.. levels],
        };
        var game = TestGame.Start(
            new TestContent(() => FixtureProcess.Context(progress, (bindings, staticData) => bindings.BindInstance(new InventoryService(progress, staticData))), TestContent.Scene("Buildings", () => SceneContextObject(wireWindow), HudTemplate.Template.Build, () => Hut(config), Walker))
            {
                Resources = content.Resources,
                Localization = content.Localization,
            });
        game.RunFrames(1);
        return new BuildingFixture(folder, game);
    }

    public static BuildingLevelData Level(int level, int minimalLevel, params RequestedResource[] costs) => new() { Level = level, MinimalLevel = minimalLevel, RequiredResources = [.. costs] };

    public static RequestedResource FoodValue(int amount) => new() { Name = new LocalizedString("Buildings", "FoodValue"), Amount = amount, ResourceType = CraftResourceTypeId.Food };

    public static RequestedResource Food(string id, int amount) => new() { Id = id, Name = new LocalizedString("Items", id), Amount = amount, ResourceType = CraftResourceTypeId.FoodById };

    public static RequestedResource Resource(string id, int amount) => new() { Id = id, Name = new LocalizedString("Items", id), Amount = amount, ResourceType = CraftResourceTypeId.Resources };

    public T Resolve<T>()
        where T : notnull => Game.Host.Scenes.ActiveScene!.Scope!.Resolve<T>();

    /// <summary>Moves the walker onto the plot or far off it, and lets the contact steps notice.</summary>
    public void Walk(bool onto)
    {
        Game.Find("Walker").Transform.Position = onto ? new Vector3(0.5f, 0.3f, 0.5f) : new Vector3(20f, 0.3f, 0f);
        Game.RunFrames(3);
    }

    /// <summary>Walks onto the plot and presses the button that opens the window.</summary>
    public void OpenWindow()
    {
        Walk(onto: true);
        OpenButton.Press();
        Game.RunFrames(1);
    }

    public void Dispose()
    {
        Game.Dispose();
        Folder.Dispose();
    }

    private static SceneObject SceneContextObject(bool wireWindow) => new("SceneContext")
    {
        Components =
        {
            new SceneContext(),
            new InstanceInstaller(bindings =>
            {
                bindings.Bind<IGameplayUIService, GameplayUIService>().Eager();
                bindings.Bind<IInputService, InputService>().Eager();
                bindings.Bind<IHeroStatsService, HeroStatsService>().Eager();
                bindings.BindSelf<HeroStatsUIController>().Eager();
                bindings.BindSelf<StatsTickService>().Eager();
                bindings.BindInstance<IHeroFactory>(new NoHero());
            }),
            new HudWiring { WireWindow = wireWindow },
        },
    };

    /// <summary>Three boxes: a see-through-sized one for the preview, a small solid one for the first level, a tall one for the grand levels.</summary>
    private static SceneObject Hut(BuildingConfig config)
    {
        var models = new SceneObject("Models");
        var indicator = new SceneObject("Indicator");
        return new SceneObject("Hut")
        {
            Components =
            {
                new BoxCollider { Size = new Vector3(3f, 2f, 3f), IsTrigger = true },
                new Building { Config = config },
                new BuildingView { LevelTemplates = [Box("HutGhost", 1f), Box("HutSmall", 1f), Box("HutGrand", 2f)], ParentTransform = models.Transform, BuildingIndicator = indicator },
            },
            Children = { models, indicator },
        };
    }

    private static Template Box(string name, float height) => new(name, () => new SceneObject(name)
    {
        Position = new Vector3(0f, height * 0.5f, 0f),
        Components = { new BoxCollider { Size = new Vector3(1f, height, 1f) } },
    });

    private static SceneObject Walker() => new("Walker")
    {
        Tag = Tags.Player,
        Position = new Vector3(20f, 0.3f, 0f),
        Components = { new SphereCollider { Radius = 0.2f } },
    };

    /// <summary>What the HUD factory and the scene's entry do for the window: hand it its services, then have it follow the hero's health.</summary>
    private sealed class HudWiring : Component
    {
        [Inject]
        private readonly IGameplayUIService? ui = null;

        [Inject]
        private readonly IProgressService? progress = null;

        [Inject]
        private readonly InventoryService? inventory = null;

        [Inject]
        private readonly IInputService? input = null;

        [Inject]
        private readonly IHeroStatsService? stats = null;

        public bool WireWindow { get; init; }

        protected override void OnCreate()
        {
            var root = Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true)!;
            if (WireWindow)
            {
                root.BuildScreenView!.Constructor(progress!, inventory!, input!, ui!, stats!);
            }

            ui!.Initialize(root);
            ui.SetJoystick(0);
        }

        protected override void OnStart() => Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true)!.BuildScreenView!.SubscribeOnHeroHealth();
    }

    /// <summary>A scene with no hero: nothing to move on a first build.</summary>
    private sealed class NoHero : IHeroFactory
    {
        public HeroComponent? HeroInstance => null;

        public HeroComponent CreateHero() => throw new InvalidOperationException("This scene has no hero.");
    }
}
