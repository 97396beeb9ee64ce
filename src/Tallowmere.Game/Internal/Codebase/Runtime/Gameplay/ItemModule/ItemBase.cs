using System.Collections;
using System.Numerics;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Particles;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

/// <summary>
/// A carriable item in the world, food or resource: it settles on what lies under it by a ray from above, keeps
/// its pose while it is held in the mouth, shows fireflies while the hero is a few metres away, and tells
/// the spawner that made it when it is gone, so that the spawner grows another.
/// </summary>
public abstract class ItemBase : Component, IItem
{
    /// <summary>How far above and below an item the ground is looked for; every settling uses it.</summary>
    public const float GroundSearchDistance = 50f;

    /// <summary>How high above the ground an item's node rests; its model sits that much lower, on the ground.</summary>
    public const float GroundClearance = 0.05f;

    /// <summary>The firefly band: nearer than this the hero has found the item, further it cannot see the motes.</summary>
    public const float FireflyNearest = 3f;

    public const float FireflyFurthest = 10f;

    /// <summary>
    /// How far above the place where it is laid an item first looks for what it rests on: more than the ground rises
    /// within a drop's reach of a mouse on the steepest slope it stands on (about 0.19 m), and less than the lowest roof
    /// a mouse fits under (its own height).
    /// </summary>
    public const float SurfaceSearchHeight = 0.25f;

    private const float StartSettleDelay = 2.5f;

    /// <summary>Whatever a mouse stands on holds what is laid on it: the ground, and the rocks, the log, the oak and the nest's floor.</summary>
    public static readonly int RestingMask = LayerNames.Mask(Layers.Ground, Layers.Default);

    /// <summary>Played whenever the item settles on the ground.</summary>
    public ParticleEffect? SpawnEffect;

    /// <summary>The motes that hover over the item while the hero is at a middle distance.</summary>
    public ParticleEffect? FirelyFire;

    protected bool isPicked;
    protected IHeroStatsService? heroStatsService;
    protected IHeroFactory? heroFactory;
    private Vector3 localPosition;
    private Quaternion localRotation;
    private bool fireflyActive;

    /// <summary>The spawner that made the item; empty for one that no spawner made, such as an item taken out of a pile.</summary>
    public string SpawnerId { get; set; } = string.Empty;

    public bool HasSpawned => !string.IsNullOrWhiteSpace(SpawnerId);

    /// <summary>Whether the item is in the hero's mouth.</summary>
    public bool IsPicked => isPicked;

    public abstract bool IsFood { get; }

    public abstract ItemConfigBase? ConfigBase { get; }

#pragma warning disable IDE1006 // Named as the item contract names it.
    public Transform transform => Transform;
#pragma warning restore IDE1006

    [Inject]
    public void Construct(IHeroStatsService heroStatsService, IHeroFactory heroFactory)
    {
        this.heroStatsService = heroStatsService;
        this.heroFactory = heroFactory;
    }

    public void SetSpawnerId(string spawnerId) => SpawnerId = spawnerId;

    /// <summary>
    /// Drops the item onto the surface under it, found by a ray from just above it to <paramref name="maxDistance"/> below;
    /// an item below every surface comes up to the one a ray from <paramref name="maxDistance"/> above meets. It stays where
    /// it is when neither ray finds anything.
    /// </summary>
    public void SnapToGround(float maxDistance)
    {
        if (isPicked)
        {
            return;
        }

        if (FindRestingPlace(Transform.Position, maxDistance) is { } rest)
        {
            Transform.Position = rest + (Vector3.UnitY * GroundClearance);
        }

        SpawnEffect?.Play();
    }

    /// <summary>
    /// The surface an item laid at <paramref name="place"/> comes to rest on. The one under it comes first, so that a bough,
    /// a cap or a roof over the place does not catch it on its way down.
    /// </summary>
    private Vector3? FindRestingPlace(Vector3 place, float maxDistance)
    {
        var below = place + (Vector3.UnitY * SurfaceSearchHeight);
        if (Host.Physics.Raycast(below, -Vector3.UnitY, maxDistance + SurfaceSearchHeight, out var under, RestingMask, QueryTriggers.Ignore))
        {
            return under.Point;
        }

        var above = place + (Vector3.UnitY * maxDistance);
        return Host.Physics.Raycast(above, -Vector3.UnitY, maxDistance * 2f, out var over, RestingMask, QueryTriggers.Ignore) ? over.Point : null;
    }

    /// <summary>Destroys the item and, if a registered spawner made it, has that spawner grow its next one.</summary>
    public void DestroyWithNotification()
    {
        if (HasSpawned && SpawnerRegistry.GetSpawner(SpawnerId) is { } spawner)
        {
            spawner.ResetItemInstance();
            spawner.StartDelayedSpawn();
        }

        SceneObject.Destroy();
    }

    public void AttachTo(Transform parent, Vector3 localPosition, Quaternion localRotation, float scaleFactor)
    {
        this.localPosition = localPosition;
        this.localRotation = localRotation;
        Transform.SetParent(parent, keepWorldPlace: false);
        Transform.LocalScale = Vector3.One * scaleFactor;
        Transform.LocalPosition = localPosition;
        Transform.LocalRotation = localRotation;
        isPicked = true;
    }

    public void Detach(Vector3? localPosition = null, Vector3? localRotation = null, bool isDestroy = false)
    {
        isPicked = false;
        Transform.SetParent(null);
        if (localPosition is { } place)
        {
            Transform.Position = place;
        }

        if (localRotation is { } turn)
        {
            Transform.EulerAngles = turn;
        }

        Transform.LocalScale = Vector3.One;
        SnapToGround(GroundSearchDistance);
        if (isDestroy)
        {
            DestroyWithNotification();
        }
    }

    public abstract void Consume();

    /// <summary>Whether fireflies show for a hero this far away: from <see cref="FireflyNearest"/> to <see cref="FireflyFurthest"/>, both included.</summary>
    public static bool IsWithinFireflyBand(float distance) => distance is >= FireflyNearest and <= FireflyFurthest;

    protected override void OnStart() => StartRoutine(SettleAfterStart());

    protected override void OnFrame()
    {
        if (FirelyFire is null || isPicked || heroFactory?.HeroInstance is not { } hero || !hero.IsAlive())
        {
            return;
        }

        var within = IsWithinFireflyBand(Vector3.Distance(hero.Transform.Position, Transform.Position));
        if (within && !fireflyActive)
        {
            FirelyFire.Play();
            fireflyActive = true;
        }
        else if (!within && fireflyActive)
        {
            FirelyFire.Stop();
            fireflyActive = false;
        }
    }

    /// <summary>Whatever moves the mouth, the item keeps its place in it.</summary>
    protected override void OnAfterFrame()
    {
        if (isPicked)
        {
            Transform.LocalPosition = localPosition;
            Transform.LocalRotation = localRotation;
        }
    }

    private IEnumerator SettleAfterStart()
    {
        yield return WaitForSecondsCache.Get(StartSettleDelay);
        if (!isPicked)
        {
            SnapToGround(GroundSearchDistance);
        }
    }
}
