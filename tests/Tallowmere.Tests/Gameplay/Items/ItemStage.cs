using System.Numerics;
using Tallowmere.Content.Items;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.Composition;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StumpHome;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;
using Tallowmere.Tests.Harness;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Gameplay.Items;

/// <summary>
/// The gameplay scene's own composition (its installers, entry, HUD and hero) on a flat floor, with the
/// nest as the game builds it, its room, piles and zone, and whatever else a test lays out, over a real save folder.
/// </summary>
internal sealed class ItemStage : IDisposable
{
    /// <summary>Where the hero starts, facing +Z; the floor is level there, at height 0.</summary>
    public static readonly Vector3 Start = Vector3.Zero;

    private ItemStage(SaveFolder folder, TestGame game)
    {
        Folder = folder;
        Game = game;
    }

    public SaveFolder Folder { get; }

    public TestGame Game { get; }

    public IProgressService Progress => Game.Host.ProcessScope.Resolve<IProgressService>();

    public InventoryService Inventory => Game.Host.ProcessScope.Resolve<InventoryService>();

    public IHeroStatsService Stats => Resolve<IHeroStatsService>();

    public StatsTickService Ticks => Resolve<StatsTickService>();

    public HeroComponent Hero => Resolve<IHeroFactory>().HeroInstance!;

    public HeroItemController Mouth => Hero.SceneObject.GetComponent<HeroItemController>()!;

    public GameplayUIRoot Root => Game.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true)!;

    public CommonStorageZone Zone => Resolve<CommonStorageZone>();

    /// <summary>Starts the stage in keyboard mode unless <paramref name="touch"/>; <paramref name="arrange"/> changes the save first.</summary>
    public static ItemStage Begin(Action<MobileProgressService>? arrange = null, bool touch = false, params Func<SceneObject>[] things)
    {
        var folder = new SaveFolder();
        var progress = folder.Boot();
        progress.SettingsData.Origin.InputTypeId = touch ? 0 : 1;
        arrange?.Invoke(progress);
        var content = new Tallowmere.Content.TallowmereContent();
        var game = TestGame.Start(
            new TestContent(() => FixtureProcess.Context(progress, (bindings, _) => bindings.BindSelf<InventoryService>().Eager()), TestContent.Scene("Items", [.. Scene(), .. things]))
            {
                Resources = content.Resources,
                Localization = content.Localization,
            });

        // Past the input lock of the hero's first placing.
        game.Run(0.5f);
        return new ItemStage(folder, game);
    }

    public T Resolve<T>()
        where T : notnull => Game.Host.Scenes.ActiveScene!.Scope!.Resolve<T>();

    public CommonStorage Pile(string kind) => Game.Find(kind + " Pile").GetComponent<CommonStorage>()!;

    /// <summary>A loose item of <paramref name="kind"/> lying at <paramref name="at"/> on the floor, made as a pile or a test makes one.</summary>
    public T Lay<T>(string kind, Vector3 at, Action<T>? change = null)
        where T : ItemBase
    {
        var tree = ItemCatalog.Template(kind).Build();
        tree.Position = at + new Vector3(0f, ItemBase.GroundClearance, 0f);
        var item = tree.GetComponent<T>()!;
        change?.Invoke(item);
        Game.Host.Spawn(tree);
        return item;
    }

    /// <summary>Puts the hero at <paramref name="at"/>, turned to <paramref name="heading"/> degrees, and lets it settle.</summary>
    public void PlaceHero(Vector3 at, float heading = 0f)
    {
        Hero.Transform.Position = at;
        Hero.Transform.EulerAngles = new Vector3(0f, heading, 0f);
        Game.RunFrames(3);
    }

    /// <summary>The hero in the nest, a step in from its door, facing the room.</summary>
    public void EnterNest(float x = 0f, float z = -1.3f, float heading = 0f) => PlaceHero(NestPlace.Origin + new Vector3(x, 0f, z), heading);

    /// <summary>Presses keys within one frame, in the order given.</summary>
    public void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Game.Host.InputQueue.Add(InputEvent.KeyDown(key));
        }

        foreach (var key in keys)
        {
            Game.Host.InputQueue.Add(InputEvent.KeyUp(key));
        }

        Game.RunFrames(1);
    }

    public void Dispose()
    {
        Game.Dispose();
        Folder.Dispose();
    }

    public static SceneObject Floor(Vector3 centre) => new("Floor")
    {
        Layer = LayerNames.Of(Layers.Ground),
        Position = centre - new Vector3(0f, 0.5f, 0f),
        Components = { new BoxCollider { Size = new Vector3(40f, 1f, 40f) } },
    };

    private static IEnumerable<Func<SceneObject>> Scene()
    {
        var teleports = new SceneObject("TeleportService")
        {
            Children =
            {
                new SceneObject("Default Position") { Position = Start },
                new SceneObject("Nest Exit Position") { Position = Start },
                new SceneObject("Nest Enter Position") { Position = NestPlace.Origin + new Vector3(0f, 0.05f, -1.3f) },
            },
        };
        var service = new TeleportService
        {
            DefaultPosition = teleports.FindDescendant("Default Position")!.Transform,
            NestExitPosition = teleports.FindDescendant("Nest Exit Position")!.Transform,
            NestEnterPosition = teleports.FindDescendant("Nest Enter Position")!.Transform,
        };
        teleports.Components.Add(service);
        var nest = NestPiles.Build().ToList();
        yield return () => new SceneObject("SceneContext")
        {
            Components = { new SceneContext(), new GameplayServicesSceneInstaller { commonStorageZone = NestPiles.ZoneOf(nest), teleportService = service }, new GameplayFactorySceneInstaller() },
        };
        yield return () => teleports;
        yield return () => new SceneObject("GameplaySceneEntry") { Components = { new GameplaySceneEntry() } };
        yield return () => Floor(Vector3.Zero);
        foreach (var thing in NestPlace.Build().Concat(nest).ToList())
        {
            yield return () => thing;
        }
    }
}
