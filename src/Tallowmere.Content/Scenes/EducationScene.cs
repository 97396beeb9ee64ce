using System.Numerics;
using Tallowmere.Content.Audio;
using Tallowmere.Content.Characters;
using Tallowmere.Content.Interface.Education;
using Tallowmere.Content.Interface.Hud;
using Tallowmere.Content.Models;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Animation;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase;
using Tallowmere.Internal.Codebase.Runtime.AudioSourceLogic;
using Tallowmere.Internal.Codebase.Runtime.EducationModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Content.Scenes;

/// <summary>
/// The scene "Education": the meadow, shifted so that the walk lesson's fixed point lies on the ground at the goal
/// straight ahead of the sleeping mouse; three camera flights over the lake, the oak and the stump; the lesson's
/// cameras; the HUD and the education's own widgets over it; and the controller that leads a new player through it all.
/// </summary>
public static partial class EducationScene
{
    /// <summary>
    /// Where in the meadow the lesson plays: near the end of the path from the stump to the lake, two strides from the
    /// water, so that the crystal stands on the shore. Every shot looks across the water or down on the path, so the
    /// lessons draw less than play does: in the open lawn west of the stump the shots looked over dense grass and the
    /// woods, and cost a tenth more than play.
    /// </summary>
    public static readonly Vector2 GoalInMeadow = new(22.4f, 19.4f);

    /// <summary>The way the mouse walks through the lesson, in degrees about the vertical from +Z: down the path, to the lake.</summary>
    private const float Heading = 50f;

    /// <summary>How far behind the goal the mouse wakes, facing it.</summary>
    public const float WalkLength = 4f;

    /// <summary>The meadow is moved by this much, so that the goal on its ground is the lesson's fixed point.</summary>
    public static Vector3 Shift => EducationMovementController.FallbackPosition - Ground(GoalInMeadow);

    public static readonly SceneDefinition Definition = new(SceneNames.Education, Build);

    private const string Table = EducationInterface.Table;

    private static IReadOnlyList<SceneObject> Build()
    {
        var world = new SceneObject("World") { Position = Shift };
        foreach (var part in Meadow.Build())
        {
            world.Children.Add(part);
        }

        var hud = HudTemplate.Template.Build();
        var root = hud.GetComponent<GameplayUIRoot>()!;
        var widgets = new EducationWidgets();
        var overlay = EducationInterface.Build(widgets);
        var sounds = Sounds();
        var lesson = Lesson(world, root, widgets, sounds);
        var intro = Intro(world, widgets);
        var controller = Controller(root, widgets, sounds, lesson, intro);
        return
        [
            new SceneObject("SceneContext") { Components = { new SceneContext() } },
            new SceneObject("GraphicsLevel") { Components = { new SavedGraphicsLevel() } },
            new SceneObject("AudioSourceRepository") { Components = { new AudioSourceRepository() } },
            sounds.Host,
            new SceneObject("Sun") { EulerAngles = new Vector3(38f, 205f, 0f), Components = { new Light() } },
            new SceneObject("Main Camera") { Tag = Tags.MainCamera, Components = { new Camera { FieldOfView = 55f, NearClip = 0.05f, FarClip = 250f }, new CameraBrain(), new AudioListener() } },
            world,
            HideGameplayOnly(hud, root),
            overlay,
            new SceneObject("EducationController") { Components = { controller, intro.Intro } },
        ];
    }

    private static Vector3 Ground(Vector2 at) => new(at.X, MeadowTerrain.HeightAt(at.X, at.Y), at.Y);

    /// <summary>What the gameplay's HUD offers that the lesson does not teach: the settings, the building window and the key hints.</summary>
    private static SceneObject HideGameplayOnly(SceneObject hud, GameplayUIRoot root)
    {
        foreach (var name in new[] { HudTemplate.SettingsButtonName, "ItemInfo" })
        {
            hud.FindDescendant(name)?.SetActive(false);
        }

        // The key hints belong to play's input service, which this scene has not: the lesson is taught on the stick.
        // The settings screen stays out too: it would apply and write the settings, and a first run writes nothing
        // until the lesson is done.
        hud.FindDescendant("KeyHints")?.Transform.SetParent(null);
        root.SettingsUIController?.SceneObject.Transform.SetParent(null);
        root.SettingsUIController = null;

        root.BuildWindow?.SetActive(false);
        root.EatProgressBar?.SceneObject.SetActive(false);
        foreach (var stick in new Component?[] { root.JoystickDynamic, root.JoystickVariable, root.FloatingJoystick })
        {
            stick?.SceneObject.SetActive(false);
        }

        return hud;
    }

    private static EducationController Controller(GameplayUIRoot root, EducationWidgets widgets, EducationSounds sounds, LessonParts lesson, IntroParts intro) => new()
    {
        CinematicIntro = intro.Intro,
        SkipCinematicIntroButton = widgets.Skip,
        BlackScreen = widgets.Black,
        EducationCamera = lesson.Walk,
        EducationCameraPickupDropEat = lesson.Meal,
        EducationCameraEnd = lesson.End,
        EducationCharacter = lesson.Character,
        EducationMovementController = lesson.Movement,
        DialogSystem = widgets.Dialog,
        DialogueNodeConfig = [Dialogue("1", 3), Dialogue("2", 3), Dialogue("3", 5)],
        FX_Green = lesson.Goal,
        Joystick = root.JoystickStatic,
        EatButton = root.EatButton,
        PickupButton = root.PickupButton,
        DropButton = root.DropButton,
        AttackButton = root.AttackButton,
        JumpButton = root.JumpButton,
        EatProgressBar = root.EatProgressBar,
        ItemInstance = lesson.Seed,
        MouthPivot = lesson.Mouth,
        ItemInMouth = lesson.SeedInMouth,
        ClickAnimation_PickupButton = widgets.PickupTap,
        ClickAnimation_EatButton = widgets.EatTap,
        BackgroundMusic = sounds.Background,
        CinematicMusic = sounds.Intro,
        UpgradeLevelView = root.UpgradeLevelView,
        Stats = root.HealthBar?.SceneObject.Parent,
        mouseEatingAudioSource = sounds.Eating,
        mouseEatingAudioClip = SoundCatalog.Nibbling,
        TutorialLoader = widgets.Loader,
    };

    private static DialogueNodeConfig Dialogue(string id, int lines) => new()
    {
        Id = id,
        Messages = [.. Enumerable.Range(1, lines).Select(line => new LocalizedString(Table, $"Dialogue.{id}.{line}"))],
    };

    private static LessonParts Lesson(SceneObject world, GameplayUIRoot root, EducationWidgets widgets, EducationSounds sounds)
    {
        var ahead = Along(Vector3.UnitX);
        var start = Ground(GoalInMeadow - (new Vector2(ahead.X, ahead.Z) * WalkLength));
        var mouse = Mouse.Rig.CreateObject();
        mouse.Name = "EducationMouse";
        mouse.Position = start;
        mouse.EulerAngles = new Vector3(0f, Heading, 0f);
        var animator = mouse.GetComponent<Animator>();
        var animations = new HeroAnimationController { animator = animator };
        var character = new EducationCharacter { AnimationController = animations, Animator = animator };
        mouse.Components.Add(animations);
        mouse.Components.Add(character);
        var (mouth, seedInMouth) = Mouth(mouse);
        world.Children.Add(mouse);

        var goal = Ground(GoalInMeadow);
        var target = new SceneObject("MoveTarget") { Position = goal };
        var marker = GoalMarker(goal);
        // The seed lies just before the mouse's nose wherever the walk ended, so the pick-up is seen and believed.
        var seed = new SceneObject("Seed") { Position = new Vector3(0f, 0.03f, 0.3f), Scale = new Vector3(3f), Active = false, Components = { new MeshRenderer { Mesh = ModelCatalog.Get("Seed") }, new RestsOnGround() } };
        mouse.Children.Add(seed);
        world.Children.Add(target);
        world.Children.Add(marker);
        var movement = new EducationMovementController
        {
            joystick = root.JoystickStatic,
            fingerPointer = widgets.FingerPointer,
            hero = mouse.Transform,
            moveTarget = target.Transform,
            EducationCharacter = character,
            footstepAudioSource = sounds.Effects,
            footstepClip = SoundCatalog.Footsteps[0],
            footstepVariations = [.. SoundCatalog.Footsteps.Skip(1)],

            // Nose to the crystal rather than short of it, where players saw the lesson praise a walk not yet done: a metre
            // short, and still at 0.6 m, strangers saw it standing a few lengths ahead as the praise came.
            stopDistance = 0.35f,
        };
        mouse.Components.Add(movement);
        mouse.Components.Add(new PartsGrass());

        // A guided step's card stands between the screen's centre and its target (the stick at the bottom left,
        // the buttons at the bottom right, the bars at the top left), and a step without one stands at the centre.
        // So the walk keeps the mouse low on the right, above the dialogue box, walking away towards the goal
        // that shows above the centre; and the meal keeps it high on the right, below the banner.
        // It follows the mouse as play's camera does, from behind its left shoulder, so the mouse never walks out of it.
        var walk = Shot(world, "EducationCamera", start + Along(new Vector3(-2f, 1f, 0.25f)), start + Along(new Vector3(1.75f, -0.2f, 1f)), active: true);
        walk.Follow = WalkPivot(mouse).Transform;
        walk.Body = WalkFollow();
        walk.LookAt = WalkFraming(mouse).Transform;

        // The meal from the side and above, with the lake and the path's verge round the mouse, and the sleep from the
        // front, both turned to the mouse wherever the walk left it.
        var meal = Shot(world, "EducationCameraPickupDropEat", goal + Along(new Vector3(-0.7f, 1.05f, 1.3f)), goal, active: true);
        meal.LookAt = MealFraming(mouse).Transform;
        var end = Shot(world, "EducationCameraEnd", goal + Along(new Vector3(0.3f, 0.75f, -0.8f)), goal, active: false);
        end.LookAt = mouse.Transform;
        return new LessonParts(character, movement, marker, seed, mouth, seedInMouth, walk, meal, end);
    }

    /// <summary>An offset given for a mouse facing +X (ahead along X, its left along +Z), turned to the lesson's heading.</summary>
    private static Vector3 Along(Vector3 offset) => Vector3.Transform(offset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, (Heading - 90f) * MathF.PI / 180f));

    /// <summary>Behind the walking mouse and swung to its left, a little above it, easing after it without leaving it behind.</summary>
    private static ThirdPersonFollow WalkFollow() => new()
    {
        CameraDistance = 1.35f,
        VerticalArmLength = 0.55f,
        BoomYaw = -28f,
        CameraRadius = 0.12f,
        Damping = new Vector3(0.3f, 0.4f, 0.4f),
        DampingFromCollision = 0.6f,
        CollisionLayers = LayerNames.Mask(Layers.Ground, Layers.Default),
    };

    /// <summary>
    /// What the walk camera hangs from: the mouse's back rather than its feet, which stand right on the ground, so that
    /// every cast the camera makes from it starts above the ground.
    /// </summary>
    private static SceneObject WalkPivot(SceneObject mouse)
    {
        var pivot = new SceneObject("WalkPivot") { Position = new Vector3(0f, 0.2f, 0f) };
        mouse.Children.Add(pivot);
        return pivot;
    }

    /// <summary>
    /// The point the walk camera looks at: ahead of the mouse, a little to its left and down in the grass, so that the
    /// mouse stands right of the middle and clear above the dialogue box, with the goal above the centre. Looking
    /// further left and level, the mouse stood at the screen's right edge with its legs behind the box.
    /// </summary>
    private static SceneObject WalkFraming(SceneObject mouse)
    {
        var framing = new SceneObject("WalkFraming") { Position = new Vector3(-0.2f, -0.35f, 1.6f) };
        mouse.Children.Add(framing);
        return framing;
    }

    /// <summary>The point the meal camera looks at: beside and below the mouse, so that the mouse stands up and to the right of the centre.</summary>
    private static SceneObject MealFraming(SceneObject mouse)
    {
        var framing = new SceneObject("MealFraming") { Position = new Vector3(-0.2f, 0.05f, 0.45f) };
        mouse.Children.Add(framing);
        return framing;
    }

    /// <summary>The seed the mouse will hold, hidden on its mouth until it picks the other up.</summary>
    private static (SceneObject Mouth, SceneObject Seed) Mouth(SceneObject mouse)
    {
        var head = mouse.FindDescendant(RodentBones.Head) ?? mouse;
        var seed = new SceneObject("ItemInMouth") { Scale = new Vector3(2.4f), Components = { new MeshRenderer { Mesh = ModelCatalog.Get("Seed") } } };
        var mouth = new SceneObject("MouthPivot") { Position = HeroTemplate.MouthOnHead, Active = false, Children = { seed } };
        head.Children.Add(mouth);
        return (mouth, seed);
    }

    /// <summary>A green crystal that floats and turns over the ground where the walk ends, easy to find from afar.</summary>
    private static SceneObject GoalMarker(Vector3 at) => new("FX_Green")
    {
        Position = at + new Vector3(0f, 0.35f, 0f),
        Active = false,
        Children =
        {
            new SceneObject("Crystal")
            {
                Scale = new Vector3(0.9f),
                Components =
                {
                    new MeshRenderer { Mesh = ModelCatalog.Get("Crystal"), Material = GoalGlow, CastsShadows = false },
                    new CrystalFloat { randomizeSettings = false, floatHeight = 0.12f, floatSpeed = 1.6f, rotationSpeed = 40f },
                },
            },
        },
    };

    private static readonly Material GoalGlow = new("GoalGlow") { IsTransparent = true, Tint = new Color(0.5f, 1f, 0.45f, 0.85f), CastsShadows = false };

    /// <summary>A lesson's shot, as wide as play's camera: a narrower one resolves finer, and the education's raised detail then draws more for it.</summary>
    private static VirtualCamera Shot(SceneObject world, string name, Vector3 at, Vector3 looking, bool active)
    {
        var camera = new VirtualCamera { Priority = 10, FieldOfView = 55f };
        var shot = new SceneObject(name) { Position = at, Active = active, Components = { camera } };
        shot.Transform.LookAt(looking);
        world.Children.Add(shot);
        return camera;
    }

    private static EducationSounds Sounds()
    {
        var background = new AudioSource { Clip = SoundCatalog.MeadowMusic, Loop = true, SpatialBlend = 0f, Volume = 0.45f };
        var intro = new AudioSource { Clip = SoundCatalog.IntroMusic, Loop = false, SpatialBlend = 0f, Volume = 0.6f };
        var effects = new AudioSource { SpatialBlend = 0f, Volume = 0.8f };
        var eating = new AudioSource { SpatialBlend = 0f, Loop = true, Volume = 0.8f };
        var host = new SceneObject("Sounds")
        {
            Children =
            {
                new SceneObject("Background Music") { Components = { background, SoundChannel.Music(background) } },
                new SceneObject("Cinematic Music") { Components = { intro, SoundChannel.Music(intro) } },
                new SceneObject("Effects") { Components = { effects, SoundChannel.Effects(effects) } },
                new SceneObject("Eating") { Components = { eating, SoundChannel.Effects(eating) } },
            },
        };
        return new EducationSounds(host, background, intro, effects, eating);
    }

    private sealed record EducationSounds(SceneObject Host, AudioSource Background, AudioSource Intro, AudioSource Effects, AudioSource Eating);

    private sealed record LessonParts(EducationCharacter Character, EducationMovementController Movement, SceneObject Goal, SceneObject Seed, SceneObject Mouth, SceneObject SeedInMouth, VirtualCamera Walk, VirtualCamera Meal, VirtualCamera End);
}
