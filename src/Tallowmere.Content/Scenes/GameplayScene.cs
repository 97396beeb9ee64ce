using System.Numerics;
using Tallowmere.Content.Audio;
using Tallowmere.Content.Models.Nest;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.AudioSourceLogic;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.Composition;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StumpHome;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.Zones;

namespace Tallowmere.Content.Scenes;

/// <summary>
/// The scene "Gameplay": the meadow with its items and the nest with its piles, the teleports and doors between
/// them, the catcher below the world, the filming camera, and the entry that makes the HUD and the hero when the
/// scene starts.
/// </summary>
public static class GameplayScene
{
    /// <summary>Where the hero starts and comes back to: on the path before the stump's door, facing out along it.</summary>
    public static readonly Vector2 StartPoint = new(0.3f, 3.4f);

    /// <summary>
    /// The way the hero faces there, a little right of straight out along the path: so that whenever it starts, wakes or
    /// comes out of the nest, the path ahead and the well's plot beside it are both in view. Facing straight out, the plot
    /// stood at the view's edge, and players carrying home the well's cost walked off up the path and lost it.
    /// </summary>
    public const float StartHeading = 24f;

    private const float CatcherDepth = -30f;

    public static readonly SceneDefinition Definition = new(SceneNames.Gameplay, Build);

    private static IReadOnlyList<SceneObject> Build()
    {
        var teleports = Teleports();
        var service = teleports.GetComponent<TeleportService>()!;
        var (enter, enterAuto) = StumpDoors();
        var (exit, exitAuto) = NestDoors();
        enterAuto.GetComponent<AutoTransitionInNest>()!.enterInNest = enter.GetComponent<EnterInNest>();
        exitAuto.GetComponent<AutoTransitionFromNest>()!.exitFromNest = exit.GetComponent<ExitInNest>();
        var meadow = Meadow.Build(forPlay: true).ToList();
        return
        [
            new SceneObject("SceneContext") { Components = { new SceneContext(), new GameplayServicesSceneInstaller { commonStorageZone = NestPiles.ZoneOf(meadow), teleportService = service }, new GameplayFactorySceneInstaller() } },

            // Before every sound source, so that each finds it when it starts and follows the volume sliders.
            new SceneObject("AudioSourceRepository") { Components = { new AudioSourceRepository() } },
            MeadowMusic(),
            new SceneObject("Sun") { EulerAngles = new Vector3(38f, 205f, 0f), Components = { new Light() } },
            new SceneObject("Main Camera") { Tag = Tags.MainCamera, Components = { new Camera { FieldOfView = 55f, NearClip = 0.05f, FarClip = 250f }, new CameraBrain(), new CameraImpulseListener(), new AudioListener() } },
            teleports,
            enter,
            enterAuto,
            exit,
            exitAuto,
            NestInterior(),
            Bed(),
            HeroStatsView(),
            Catcher(),
            .. WaterZones.Build(),
            new SceneObject("GameplaySceneEntry") { Components = { new GameplaySceneEntry() } },
            .. meadow,
            .. RatGrounds.Build(),
        ];
    }

    private static SceneObject Teleports()
    {
        var start = Point("Default Position", StartPoint, StartHeading);
        var outside = Point("Nest Exit Position", StartPoint, StartHeading);
        var inside = new SceneObject("Nest Enter Position") { Position = NestPlace.Origin + new Vector3(0f, 0.05f, -1.3f) };
        var respawn = Point("Respawn", StartPoint, StartHeading);
        respawn.Tag = Tags.Respawn;
        var service = new TeleportService { DefaultPosition = start.Transform, NestExitPosition = outside.Transform, NestEnterPosition = inside.Transform, isDisableFogFromTeleportHeroInNest = true };
        return new SceneObject("TeleportService") { Components = { service }, Children = { start, outside, inside, respawn } };
    }

    private static SceneObject Point(string name, Vector2 at, float heading) => new(name)
    {
        Position = new Vector3(at.X, MeadowTerrain.HeightAt(at.X, at.Y) + 0.05f, at.Y),
        EulerAngles = new Vector3(0f, heading, 0f),
    };

    /// <summary>Before the doorway, a door whose button takes the mouse in; inside it, one that takes it in on touch.</summary>
    /// <summary>
    /// The button door's zone: the whole stump and its roots, out to a stride before the door, and high enough to hold a
    /// mouse up on the roots. By touch the way in is so one press away from anywhere beside the stump: with the button only
    /// before the door, strangers who came back to the stump from the side or behind spent three to four minutes steering
    /// round it to find the door.
    /// </summary>
    private static readonly Vector3 StumpDoorZoneSize = new(4.6f, 1.6f, 4.9f);

    /// <summary>How far out towards the door the middle of that zone lies from the stump's.</summary>
    private const float StumpDoorZoneMiddle = 0.25f;

    private static (SceneObject Button, SceneObject Automatic) StumpDoors()
    {
        var ground = MeadowTerrain.HeightAt(0f, 1.6f);
        // The doorway is painted on the bark, so the automatic door reaches out of it to where a mouse's nose meets the
        // wood. It spans the whole bay between the two roots that flank the door: the bark there curves away, so a mouse
        // run at the door a little off its middle slides along it into the pocket by a root or behind the open leaf, and
        // must be taken in there rather than held against the wood or sent round the stump.
        var button = Trigger("Stump Door", new Vector3(0f, ground + 0.4f, StumpDoorZoneMiddle), StumpDoorZoneSize, new EnterInNest());
        var automatic = Trigger("Stump Doorway", new Vector3(0f, ground + 0.4f, 1.375f), new Vector3(2.1f, 0.8f, 0.85f), new AutoTransitionInNest());
        return (button, automatic);
    }

    /// <summary>
    /// The whole room a door whose button takes the mouse out, and in the way out itself, one that does on touch. By touch the
    /// way out is so a press away wherever the mouse stands: with the button shown only before the door, strangers turning
    /// round the round room lost two to five minutes finding it.
    /// </summary>
    private static (SceneObject Button, SceneObject Automatic) NestDoors()
    {
        var door = NestPlace.Origin + NestRoom.ExitDoorPosition;
        var room = new Vector3(NestRoom.Radius * 2f, 0.8f, NestRoom.Radius * 2f);
        var button = Trigger("Nest Door", NestPlace.Origin + new Vector3(0f, 0.4f, 0f), room, new ExitInNest());
        // The way out takes a mouse anywhere along the door's width and a little to either side, where the round wall
        // turns a mouse that misses the door by a nose along it.
        var automatic = Trigger("Nest Doorway", door + new Vector3(0f, 0.4f, 0.2f), new Vector3(1.5f, 0.8f, 0.5f), new AutoTransitionFromNest());
        return (button, automatic);
    }

    private static SceneObject Trigger(string name, Vector3 position, Vector3 size, Component door) => new(name)
    {
        Position = position,
        Components = { new BoxCollider { Size = size, IsTrigger = true }, door },
    };

    /// <summary>The nest's volumes: no jumping under its low dome, and a camera that keeps close inside its round wall.</summary>
    private static SceneObject NestInterior()
    {
        var room = new Vector3(NestRoom.Radius * 2f, NestRoom.Height, NestRoom.Radius * 2f);
        // Inside, the camera keeps a margin wider than its near plane reaches, so the wall is never cut open to show
        // what is behind it, and it pulls in at once when the wall comes close behind.
        var volume = new CameraCollisionTrigger { NewRadius = 0.1f, NewDampingIntoCollision = 0f, NewDampingFromCollision = 0.5f };
        return new SceneObject("Nest Volumes")
        {
            Position = NestPlace.Origin + new Vector3(0f, NestRoom.Height * 0.5f, 0f),
            Children =
            {
                new SceneObject("No Jump Zone") { Components = { new BoxCollider { Size = room, IsTrigger = true }, new BlockJump() } },
                new SceneObject("Nest Camera Volume") { Components = { new BoxCollider { Size = room, IsTrigger = true }, volume } },
            },
        };
    }

    /// <summary>The bed: a tired mouse lies down in it.</summary>
    private static SceneObject Bed() => new("Sleep Zone")
    {
        Position = NestPlace.Origin + NestRoom.BedPosition + new Vector3(0f, 0.4f, 0f),
        Components = { new BoxCollider { Size = new Vector3(1.7f, 0.8f, 1.3f), IsTrigger = true }, new SleepZone() },
    };

    /// <summary>What the player sees and hears of a hurt, a collapse and a rest.</summary>
    private static SceneObject HeroStatsView()
    {
        var hurt = new AudioSource { SpatialBlend = 0f };
        var death = new AudioSource { SpatialBlend = 0f };
        var view = new HeroStatsHandlerView { getDamageAudioSource = hurt, getDamageAudioClip = SoundCatalog.Hurt, dieAudioSource = death, dieAudioClip = SoundCatalog.Death };
        return new SceneObject("HeroStatsHandlerView") { Components = { hurt, death, view, SoundChannel.Effects(hurt), SoundChannel.Effects(death) } };
    }

    /// <summary>The meadow's tune, on the music channel.</summary>
    private static SceneObject MeadowMusic()
    {
        var music = new AudioSource { Clip = SoundCatalog.MeadowMusic, Loop = true, PlayOnStart = true, SpatialBlend = 0f, Volume = 0.45f };
        return new SceneObject("Meadow Music") { Components = { music, SoundChannel.Music(music) } };
    }

    /// <summary>A broad plate far below everything, which puts back whatever falls through the world.</summary>
    private static SceneObject Catcher() => new("Fall Catcher")
    {
        Position = new Vector3(0f, CatcherDepth, 0f),
        Components = { new BoxCollider { Size = new Vector3(2000f, 2f, 2000f) }, new AutoRespawnHero() },
    };
}
