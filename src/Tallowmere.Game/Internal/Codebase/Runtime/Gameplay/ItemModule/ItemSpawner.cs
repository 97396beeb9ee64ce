using System.Collections;
using System.Numerics;
using Tallowmere.Engine;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

/// <summary>
/// A spawn point with at most one live item: it grows its item in from a small scale with the item's
/// collider off, so that nothing finds it half grown, and grows the next one a while after the last was
/// eaten or stored. An item laid back on the ground is still its item, however far it was carried.
/// </summary>
public sealed class ItemSpawner : Component
{
    private const float SettleDelay = 0.1f;

    public SpawnTypeId spawnTypeId;

    /// <summary>The item this point grows.</summary>
    public Template? itemTemplate;

    /// <summary>Seconds between an item's going and the next one's growing.</summary>
    public float spawnInterval = 10f;

    public float initialScale = 0.1f;

    public float scaleAnimationDuration = 2f;

    /// <summary>The live item; set on the scene object to an item placed by hand.</summary>
    public SceneObject? spawnedItem;

    private EngineHost? container;

    /// <summary>Which item component the template carries.</summary>
    public enum SpawnTypeId
    {
        Food = 0,
        Resource = 1,
    }

    /// <summary>The registry key, a new random id each time a spawner is made.</summary>
    public string SpawnerId { get; private set; } = string.Empty;

    [Inject]
    public void Constructor(EngineHost container) => this.container = container;

    /// <summary>Grows a new item at this point, collider off until it is full size.</summary>
    public void SpawnItem()
    {
        if (itemTemplate is null || container is null || spawnTypeId is not (SpawnTypeId.Food or SpawnTypeId.Resource))
        {
            return;
        }

        var item = container.Instantiate(itemTemplate, Transform);
        spawnedItem = item;
        SetColliderEnabled(item, false);
        ItemBase? component = spawnTypeId == SpawnTypeId.Food ? item.GetComponent<FoodItem>() : item.GetComponent<ResourceItem>();
        component?.SetSpawnerId(SpawnerId);
        item.Transform.LocalScale = Vector3.One * initialScale;
        StartRoutine(ScaleTo(item.Transform, Vector3.One, scaleAnimationDuration));
    }

    /// <summary>Lets go of the live item, destroying it if it is still there.</summary>
    public void ResetItemInstance()
    {
        if (spawnedItem is not null)
        {
            spawnedItem.Destroy();
        }

        spawnedItem = null;
    }

    /// <summary>Grows the next item after the respawn interval.</summary>
    public void NotifyItemConsumed() => StartDelayedSpawn();

    /// <summary>Starts the wait for the next item on the spawner itself, so that it outlives the item that went.</summary>
    internal void StartDelayedSpawn()
    {
        if (SceneObject.IsLive)
        {
            StartRoutine(DelayedSpawn());
        }
    }

    public IEnumerator DelayedSpawn()
    {
        yield return WaitForSecondsCache.Get(spawnInterval);
        SpawnItem();
    }

    public IEnumerator ScaleTo(Transform target, Vector3 targetScale, float duration)
    {
        var start = target.LocalScale;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.Delta;
            target.LocalScale = start + ((targetScale - start) * Math.Clamp(elapsed / duration, 0f, 1f));
            yield return null;
        }

        target.LocalScale = targetScale;
        if (spawnedItem is not { } grown)
        {
            yield break;
        }

        SetColliderEnabled(grown, true);
        if (grown.GetComponent<ItemBase>() is { } item)
        {
            yield return WaitForSecondsCache.Get(SettleDelay);
            if (item.IsAlive())
            {
                item.SnapToGround(ItemBase.GroundSearchDistance);
            }
        }
    }

    protected override void OnCreate()
    {
        SpawnerId = NewId();
        SpawnerRegistry.Register(this);
    }

    protected override void OnStart()
    {
        if (spawnedItem is null)
        {
            SpawnItem();
        }
        else
        {
            spawnedItem.GetComponent<ItemBase>()?.SetSpawnerId(SpawnerId);
        }
    }

    protected override void OnDestroy() => SpawnerRegistry.Unregister(this);

    private static void SetColliderEnabled(SceneObject item, bool enabled)
    {
        if (item.GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = enabled;
        }
    }

    /// <summary>A version 4 id in its usual text form, drawn from the run's seeded randomness so that a run repeats.</summary>
    private string NewId()
    {
        Span<byte> bytes = stackalloc byte[16];
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] = (byte)Host.Random.Range(0, 256);
        }

        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes).ToString();
    }
}
