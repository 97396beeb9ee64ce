using System.Numerics;
using Tallowmere.Content.Effects;
using Tallowmere.Content.Models;
using Tallowmere.Engine.Particles;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

namespace Tallowmere.Content.Items;

/// <summary>
/// An item as it lies in the meadow: its item component and its pick-up shape on its own node on the item
/// layer, its model a little lower so that it rests on the ground where the node hovers, fireflies over it and
/// the sparkle it gives as it settles. Food casts a shadow; the flat things to build with lie in the grass without one.
/// </summary>
internal static class ItemObject
{
    /// <summary>Past this (at the middle graphics level) an item is a pixel or two and is not drawn; its fireflies find it from further off.</summary>
    public const float DrawDistance = 14f;

    /// <summary>The pick-up shape reaches a little past the model, so that a mouse nosing at it finds it.</summary>
    private const float ShapeMargin = 0.02f;

    public static SceneObject Build(ItemKind kind)
    {
        var mesh = ModelCatalog.Get(kind.Model);
        var config = ItemCatalog.Config(kind.Id);
        var fireflies = Fireflies.Create();
        var motes = fireflies.GetComponentInChildren<ParticleEffect>()!;

        // The item decides when its fireflies show.
        motes.PlayOnStart = false;
        var sparkle = SettleSparkle.Create();
        sparkle.Position = new Vector3(0f, -ItemBase.GroundClearance, 0f);
        ItemBase item = kind.IsFood
            ? new FoodItem { foodConfig = (FoodConfig)config }
            : new ResourceItem { foodConfig = (ResourceItemConfig)config };
        item.SpawnEffect = sparkle.GetComponent<ParticleEffect>();
        item.FirelyFire = motes;
        var size = mesh.Bounds.Size;
        return new SceneObject(kind.Id)
        {
            Layer = LayerNames.Of(Layers.Item),
            Components =
            {
                new SphereCollider
                {
                    Center = mesh.Bounds.Center - new Vector3(0f, ItemBase.GroundClearance, 0f),
                    Radius = (MathF.Max(size.X, MathF.Max(size.Y, size.Z)) * 0.5f) + ShapeMargin,
                    IsTrigger = true,
                },
                item,
            },
            Children =
            {
                new SceneObject("Model")
                {
                    Position = new Vector3(0f, -ItemBase.GroundClearance, 0f),
                    Components = { new MeshRenderer { Mesh = mesh, DrawDistance = DrawDistance, CastsShadows = kind.IsFood } },
                },
                fireflies,
                sparkle,
            },
        };
    }
}
