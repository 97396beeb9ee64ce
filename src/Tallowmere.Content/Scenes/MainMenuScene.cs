using System.Numerics;
using Tallowmere.Content.Audio;
using Tallowmere.Content.Characters;
using Tallowmere.Content.Data;
using Tallowmere.Content.Effects;
using Tallowmere.Content.Interface.Menu;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Animation;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Particles;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.AudioSourceLogic;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.MainMenu;
using Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;

namespace Tallowmere.Content.Scenes;

/// <summary>
/// The scene "MainMenu": a close view by the stump, the mouse asleep in front of its door in the warm
/// light, the menu's music, and over it the menu, the store in which the mouse wakes to try on its coats,
/// and the settings.
/// </summary>
public static class MainMenuScene
{
    /// <summary>
    /// Where the mouse sleeps: near enough to the camera to be seen whole over the grass, left of the store's panel so
    /// that, awake in its coats, it stands clear of it, and right of the menu's buttons.
    /// </summary>
    private static readonly Vector3 SleepingPlace = new(1.05f, 0f, 2.85f);

    private static readonly Vector3 CameraPlace = new(1.55f, 0.62f, 4.35f);

    /// <summary>
    /// Which way the mouse faces: its nose a little to the camera's left, so that the face shows, curled up asleep and
    /// awake in the store; turned away, strangers saw a loaf of fur and no mouse, and in the store its back.
    /// </summary>
    private const float SleepingHeading = 45f;

    /// <summary>
    /// How near the ground's line from the camera to the mouse the meadow's props may stand: the path's verge grew a
    /// tuft or a flower there that covered the mouse's head, asleep or turned round in the store.
    /// </summary>
    private const float SightClearance = 0.6f;

    public static readonly SceneDefinition Definition = new(SceneNames.MainMenu, Build);

    private static IReadOnlyList<SceneObject> Build()
    {
        var mouse = SleepingMouse();
        var poof = SkinPoof.Create();
        poof.Position = mouse.Position;
        var sounds = Sounds();
        var store = Store(mouse, poof, sounds);
        var root = new MainMenuUIRoot();
        var canvas = MainMenuInterface.Build(root, store, new BuyButton { ButtonAudioSource = sounds.Effects, InsufficientFundsClip = SoundCatalog.Refusal });
        return
        [
            new SceneObject("SceneContext") { Components = { new SceneContext(), new MainMenuServicesInstaller() } },

            // The repository comes first, so that every sound source finds it when it starts.
            new SceneObject("AudioSourceRepository") { Components = { new AudioSourceRepository() } },
            sounds.Host,
            new SceneObject("Sun") { EulerAngles = new Vector3(38f, 205f, 0f), Components = { new Light() } },
            Camera(),
            mouse,
            poof,
            canvas,
            new SceneObject("MainMenuEntryPoint") { Components = { new MainMenuEntryPoint { mainMenuUIRoot = root } } },
            new SceneObject("ButtonClickSFXHandler") { Components = { new ButtonClickSFXHandler { audioSource = sounds.Clicks, clip = SoundCatalog.Button } } },
            .. Meadow.Build().Where(thing => !StandsInSight(thing)),
        ];
    }

    private static SceneObject Camera()
    {
        var camera = new SceneObject("Camera") { Tag = Tags.MainCamera, Position = CameraPlace, Components = { new Camera { FieldOfView = 50f, NearClip = 0.05f, FarClip = 250f }, new AudioListener() } };
        camera.Transform.LookAt(new Vector3(0.2f, 0.45f, 1.6f));
        return camera;
    }

    private static bool StandsInSight(SceneObject thing)
    {
        if (thing.GetComponent<MeshRenderer>() is null)
        {
            return false;
        }

        var (eye, mouse, at) = (Flat(CameraPlace), Flat(SleepingPlace), Flat(thing.Position));
        var along = Math.Clamp(Vector2.Dot(at - eye, mouse - eye) / Vector2.DistanceSquared(eye, mouse), 0f, 1f);
        return Vector2.Distance(at, Vector2.Lerp(eye, mouse, along)) < SightClearance;
    }

    private static Vector2 Flat(Vector3 at) => new(at.X, at.Z);

    private static SceneObject SleepingMouse()
    {
        var mouse = Mouse.Rig.CreateObject();
        mouse.Name = "Mouse";
        mouse.Position = SleepingPlace with { Y = MeadowTerrain.HeightAt(SleepingPlace.X, SleepingPlace.Z) };
        mouse.EulerAngles = new Vector3(0f, SleepingHeading, 0f);
        var animator = mouse.GetComponent<Animator>();
        var animations = new HeroAnimationController { animator = animator };
        mouse.Components.Add(animations);
        mouse.Components.Add(new MainMenuCharacter { AnimationController = animations, Animator = animator });
        return mouse;
    }

    private static MainMenuStore Store(SceneObject mouse, SceneObject poof, MenuSounds sounds) => new()
    {
        AnimationController = mouse.GetComponent<HeroAnimationController>(),
        Animator = mouse.GetComponent<Animator>(),
        CharacterTransform = mouse.Transform,
        CharacterSkinnedMeshRenderer = mouse.FindDescendant(CharacterRig.ModelName)?.GetComponent<MeshRenderer>(),
        SkinCollection = SkinConfigs.Load(),
        MiningEffect = poof.GetComponentInChildren<ParticleEffect>(includeInactive: true),
        MiningAudioEffect = sounds.Effects,
        PoofAudioClip = SoundCatalog.Poof,
        BuySuccessAudioEffect = sounds.Effects,
        BuySuccessAudioClip = SoundCatalog.Purchase,
    };

    /// <summary>The music, the clicks and the store's sounds, each on its channel of the volume sliders.</summary>
    private static MenuSounds Sounds()
    {
        var music = new AudioSource { Clip = SoundCatalog.MenuMusic, Loop = true, PlayOnStart = true, SpatialBlend = 0f, Volume = 0.6f };
        var clicks = new AudioSource { SpatialBlend = 0f, Volume = 0.7f };
        var effects = new AudioSource { SpatialBlend = 0f, Volume = 0.9f };
        var host = new SceneObject("Sounds")
        {
            Children =
            {
                new SceneObject("Music") { Components = { music, SoundChannel.Music(music) } },
                new SceneObject("Clicks") { Components = { clicks, SoundChannel.Effects(clicks) } },
                new SceneObject("Effects") { Components = { effects, SoundChannel.Effects(effects) } },
            },
        };
        return new MenuSounds(host, clicks, effects);
    }

    private sealed record MenuSounds(SceneObject Host, AudioSource Clicks, AudioSource Effects);
}
