using System.Numerics;
using Tallowmere.Content.Audio;
using Tallowmere.Content.Data;
using Tallowmere.Content.Effects;
using Tallowmere.Engine.Animation;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Particles;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

namespace Tallowmere.Content.Characters;

/// <summary>
/// The hero as the gameplay scene makes it: the mouse's capsule, model and voice, its bite, its mouth and the
/// nibbling it eats with, its landing dust, and the two cameras that film it, a follow camera over its shoulder
/// and an orbit camera the pointer turns.
/// </summary>
public static class HeroTemplate
{
    /// <summary>The capsule: a little narrower than the body, so that it slips between stems, and as tall as the mouse's back.</summary>
    public const float Radius = 0.11f;
    public const float Height = 0.26f;

    /// <summary>The rats' bodies: what the bite looks for.</summary>
    public const string EnemyLayer = "Enemy";

    /// <summary>How big an item looks in the mouth: a little under its size on the ground, so that an apple does not hide the mouse.</summary>
    public const float ItemScaleFactor = 1.2f;

    /// <summary>Where the mouth is on the head, from the head bone: under the snout, just behind the nose.</summary>
    public static readonly Vector3 MouthOnHead = new(0f, -0.032f, 0.096f);

    /// <summary>
    /// The follow camera stands low behind the mouse and swung a little round to its right, so that it films the flank,
    /// the cheek and whatever is in the mouth, with the mouse large in the frame. A wider swing showed more face but put
    /// the mouse's path far off the middle of the view: at 56 degrees players walked past the stump, and at 24, with
    /// the view looking along the path a third of a metre to its right, strangers who put the doorway or a twig in the
    /// middle and pushed forward passed it by a body's width, time after time.
    /// </summary>
    private const float FollowDistance = 0.85f;
    private const float FollowArm = 0.4f;
    private const float FollowSwing = 12f;

    /// <summary>
    /// While the mouse eats, drinks or sleeps, the follow camera eases round to a three-quarter view from its right, where
    /// its cheek, eye and mouth show, and when it is done it swings back behind, where the middle of the view lies on its
    /// path again. A view that both aims and shows the face cannot be had at once: swung far enough round to show the
    /// face, the middle of the view looked along a line off the path, and strangers walked past what they had put there.
    /// Nor does it swing round a mouse that only stands still: a player who stops to look for the way, and then pushes
    /// forward, must see the mouse walk into the middle of the picture.
    /// </summary>
    private const float RestAfter = 0.3f;

    private const float RestSwing = 60f;

    private const float RestEase = 1.5f;

    /// <summary>Seconds for the swing back behind once the mouse is done or moves: quick enough to aim by within a stride, slow enough not to jolt.</summary>
    private const float WakeEase = 0.5f;

    /// <summary>
    /// How far round the mouse the follow camera may swing when a wall or a trunk is close behind it, before it pulls in
    /// or climbs: in the nest a mouse backed up to the wall is so seen along the wall, with the room beyond, rather
    /// than from straight overhead.
    /// </summary>
    private const float BlockedSwing = 150f;

    /// <summary>
    /// Under the nest's low dome the shoulder goes up a little, so that with the wall close behind the camera looks over
    /// the mouse across the room, at its piles, bed and door, rather than down at the mouse's back past the lamps and tags.
    /// </summary>
    private static readonly Vector3 NestShoulder = new(0f, 0.2f, 0f);

    /// <summary>
    /// Where the follow camera aims: on the mouse's path three metres ahead, and as far below the camera's height as
    /// keeps the view looking down at sixteen degrees onto the ground before the mouse. What stands in the middle of the
    /// view from one to five metres out so lies within a hand's breadth of the way the mouse walks, so a player who puts
    /// a doorway or a twig there and pushes forward reaches it; the mouse itself stands a little left of the middle.
    /// </summary>
    private static readonly Vector3 FollowAim = new(0f, -0.7f, 3f);

    /// <summary>
    /// Degrees off the middle of the view that the mouse's back may stand, a little over half the way to the top or
    /// bottom edge: where a wall pushes the camera in, up or round, it turns from its far aim to the mouse. Under the
    /// nest's dome, looking at the aim alone left the mouse at the picture's foot or out of it in one view in eight.
    /// </summary>
    private const float KeepMouseWithin = 17f;

    /// <summary>How close either camera may come to the mouse's feet before it climbs over what pushes it in.</summary>
    private const float NearestToMouse = 0.55f;

    private const float CameraRadius = 0.12f;

    /// <summary>
    /// Degrees a second the mouse turns at a full push sideways. At 150, a third of a second on a turning key or the stick
    /// swung it 45 degrees, and strangers in both modes aiming at the stump's door, a plot or a twig turned past it time
    /// after time; at 110 a half turn still takes under two seconds.
    /// </summary>
    public const float TurnRate = 110f;

    public static Template Template { get; } = new("Hero", Build);

    /// <summary>
    /// The hero's numbers, with this template as the one the factory makes. The label names a plot only once the
    /// mouse's body is a little way into the plot's trigger, which offers the build button: at half a metre it named
    /// the plot a stride outside, and strangers pressed a hammer that had gone.
    /// </summary>
    public static HeroConfig Config() => new()
    {
        HeroTemplate = Template,
        RotationSpeed = TurnRate,
        BuildingDetectRadius = Radius * 0.5f,
        GroundLayer = LayerNames.Mask(Layers.Ground, Layers.Default),
        ObstacleLayer = LayerNames.Mask(Layers.Ground),
        PickupLayer = LayerNames.Mask(Layers.Item),
        BuildingLayer = LayerNames.Mask(Layers.Building),
    };

    private static SceneObject Build()
    {
        var model = Mouse.Rig.CreateObject();
        model.Name = "MouseModel";
        var controller = new CharacterController { Radius = Radius, Height = Height, Center = new Vector3(0f, Height * 0.5f, 0f), StepOffset = 0.12f, SlopeLimit = 52f };
        var voice = new AudioSource { SpatialBlend = 0f, Volume = 0.6f };
        var steps = new AudioSource { SpatialBlend = 0f, Volume = 0.55f };
        var dust = new SceneObject("Dust prototype") { Active = false, Components = { new ParticleEffect() } };
        var follow = FollowCamera(model.GetComponent<Animator>()!);
        var orbit = OrbitCamera();
        var impulses = new CameraImpulseSource();
        var shake = new CameraShake { cameraShakeConfig = EmbeddedJson.Read<CameraShakeConfig>("StaticData/Gameplay/Camera/CameraShakeConfig"), impulseSource = impulses };
        var cameras = new HeroCameraStateManager { mainCamera = follow.GetComponent<VirtualCamera>(), orbitCamera = orbit.GetComponent<VirtualCamera>(), groundLayer = LayerNames.Mask(Layers.Ground) };
        var config = Config();
        var mouth = Mouth(model);
        var nibbling = new AudioSource { SpatialBlend = 0f, Loop = true, Volume = 0.8f };
        var items = new HeroItemController
        {
            MouthPivot = mouth,
            ItemScaleFactor = ItemScaleFactor,
            CharacterController = controller,
            heroConfig = config,
            mouseEatingAudioSource = nibbling,
            mouseEatingAudioClip = SoundCatalog.Nibbling,
        };
        var attack = new HeroAttack { characterController = controller, attack1AudioSource = voice, attack1Clip = SoundCatalog.Bite, enemyLayer = LayerNames.Mask(EnemyLayer) };
        var hero = new Hero
        {
            characterController = controller,
            heroAttack = attack,
            mouseModelView = model.Transform,
            animator = model.GetComponent<Animator>(),
            virtualCamera = follow.GetComponent<VirtualCamera>(),
            freeLock = orbit.GetComponent<VirtualCamera>(),
            cameraShake = shake,
            heroCameraStateManager = cameras,
            heroConfig = config,
            heroItemController = items,
            skinnedMeshRenderer = model.GetComponentInChildren<MeshRenderer>(),
            dustParticle = dust.GetComponent<ParticleEffect>(),
            dustTemplate = new Template(LandingDust.Name, LandingDust.Create),
            jumpPoofAudioSource = voice,
            jumpPoofAudioClip = SoundCatalog.Landing,
            footstepAudioSource = steps,
            footstepClip = SoundCatalog.Footsteps[0],
            footstepVariations = [.. SoundCatalog.Footsteps.Skip(1)],
            CollidedShoulderOffset = NestShoulder,
        };
        var aim = new SceneObject("Camera Aim") { Position = FollowAim };
        var root = new SceneObject("Hero")
        {
            Tag = Tags.Player,
            Components = { controller, hero, new HeroAnimationController { animator = model.GetComponent<Animator>() }, attack, items, cameras, shake, impulses, voice, steps, nibbling, new PartsGrass(), SoundChannel.Effects(voice), SoundChannel.Effects(steps), SoundChannel.Effects(nibbling) },
            Children = { model, dust, follow, orbit, aim },
        };
        foreach (var camera in new[] { follow, orbit })
        {
            var virtualCamera = camera.GetComponent<VirtualCamera>()!;
            virtualCamera.Follow = root.Transform;
            virtualCamera.LookAt = camera == follow ? aim.Transform : root.Transform;
        }

        cameras.heroTransform = root.Transform;
        return root;
    }

    /// <summary>The node the held item hangs from, on the head bone so that it follows every nod and nibble.</summary>
    private static Transform Mouth(SceneObject model)
    {
        var head = model.FindDescendant(RodentBones.Head) ?? throw new InvalidOperationException("The mouse has no head bone to hold things with.");
        var pivot = new MouthPivot();
        var mouth = new SceneObject("Mouth") { Position = MouthOnHead, Components = { pivot } };
        head.Children.Add(mouth);
        pivot.Pivot = mouth.Transform;
        return mouth.Transform;
    }

    private static readonly int Eating = Animator.StringToHash("IsEating");
    private static readonly int Drinking = Animator.StringToHash("IsDrinking");
    private static readonly int Sleeping = Animator.StringToHash("IsSleeping");

    /// <summary>Whether the mouse is busy at something a player watches it do, by what its animator is playing.</summary>
    private static bool IsBusy(Animator animator) => animator.GetBool(Eating) || animator.GetBool(Drinking) || animator.GetBool(Sleeping);

    private static SceneObject FollowCamera(Animator animator) => new("Follow camera")
    {
        Components =
        {
            new VirtualCamera
            {
                Priority = 11,
                FieldOfView = 55f,
                KeepFollowWithin = KeepMouseWithin,
                FollowSightHeight = Height * 0.5f,
                Body = new ThirdPersonFollow
                {
                    CameraDistance = FollowDistance,
                    VerticalArmLength = FollowArm,
                    BoomYaw = FollowSwing,
                    Rest = { After = RestAfter, Swing = RestSwing, Damping = RestEase, WakeDamping = WakeEase, Only = () => IsBusy(animator) },
                    SwingRange = BlockedSwing,
                    SightHeight = Height * 0.5f,
                    CameraRadius = CameraRadius,
                    MinimumDistance = NearestToMouse,
                    Damping = new Vector3(0.25f, 0.35f, 0.15f),
                    DampingIntoCollision = 0.1f,
                    DampingFromCollision = 0.6f,
                    CollisionLayers = LayerNames.Mask(Layers.Ground, Layers.Default),
                    IgnoreTag = Tags.Player,
                },
            },
        },
    };

    private static SceneObject OrbitCamera()
    {
        var body = new OrbitBody();

        // The bottom rig looks up at the mouse from just over the grass, never from its feet.
        body.Bottom.Height = 0.22f;
        body.Bottom.Radius = 1.2f;
        body.Middle.Height = 0.5f;
        body.Middle.Radius = 1.5f;
        body.Top.Height = 0.7f;
        body.Top.Radius = 1.1f;
        foreach (var rig in body.Rigs)
        {
            rig.Body.MinimumDistance = NearestToMouse;
            rig.Body.SwingRange = BlockedSwing;
            rig.Body.SightHeight = Height * 0.5f;
            rig.Body.CameraRadius = CameraRadius;
            rig.Body.CollisionLayers = LayerNames.Mask(Layers.Ground, Layers.Default);
            rig.Body.IgnoreTag = Tags.Player;
        }

        return new SceneObject("Orbit camera") { Components = { new VirtualCamera { Priority = 10, FieldOfView = 55f, Body = body } } };
    }
}
