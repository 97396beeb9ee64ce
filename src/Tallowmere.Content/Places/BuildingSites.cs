using System.Numerics;
using Tallowmere.Content.Data;
using Tallowmere.Content.Models;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule;

namespace Tallowmere.Content.Places;

/// <summary>
/// A building on its plot, as play has it: a trigger the hero walks into, the models of its levels (the
/// see-through outline as the preview, the first level, and the grander model that the second and third
/// share), the mallet that turns over the plot until something is built, and, apart from it all at the
/// top of the scene, the spot in front where the first build puts the hero, clear of the walls going up.
/// </summary>
internal static class BuildingSites
{
    /// <summary>Half the side of the square the hero walks into; the plots lie far enough apart that none meets another.</summary>
    public const float TriggerHalf = 1.6f;

    /// <summary>From the plot's middle towards the stump: past the front of every level's model, inside the trigger.</summary>
    public const float ArrivalDistance = 1.35f;

    private const float TriggerHeight = 1.4f;
    private const float Sink = 0.04f;
    private const float MarkerHeight = 0.5f;
    private const float MarkerSize = 2.2f;

    /// <summary>How big, in metres, the little model of the building stands over the mallet, and how far above its middle, in the mallet's own measure.</summary>
    private const float MiniatureHeight = 0.4f;
    private const float MiniatureLift = 0.16f;

    /// <summary>Past this the little model is a speck that no one could read, and the mallet alone stands for the plot.</summary>
    private const float MiniatureDrawDistance = 16f;

    /// <summary>The mallet calls from across the meadow, but no farther than a plot can be told from the grass.</summary>
    private const float MarkerDrawDistance = 40f;
    private const float GhostDrawDistance = 32f;

    // It thins away round a camera that passes into it, as the grass does: a camera inside the see-through walls saw only a white haze.
    private static readonly Material GhostMaterial = new("Ghost") { IsTransparent = true, Tint = Color.White.WithAlpha(0.45f), CastsShadows = false, FadesNearEye = true };

    /// <summary>The building <paramref name="id"/> at <paramref name="place"/>, facing the stump, and its arrival spot.</summary>
    public static IEnumerable<SceneObject> Build(string id, Vector2 place, float turn)
    {
        var arrival = Arrival(id, place, turn);
        var models = new SceneObject("Models");
        var view = new BuildingView
        {
            LevelTemplates = [Model(id + "Ghost", ghost: true), Model(id, ghost: false), Model(id + "Grand", ghost: false)],
            ParentTransform = models.Transform,
            BuildingIndicator = Marker(id),
            TeleportAtPoint = arrival.GetComponent<TeleportAtPoint>(),
        };
        yield return new SceneObject(id)
        {
            Position = new Vector3(place.X, MeadowTerrain.HeightAt(place.X, place.Y), place.Y),
            EulerAngles = new Vector3(0f, turn, 0f),
            Layer = LayerNames.Of(Layers.Building),
            Components =
            {
                new BoxCollider { Center = new Vector3(0f, TriggerHeight * 0.5f, 0f), Size = new Vector3(TriggerHalf * 2f, TriggerHeight, TriggerHalf * 2f), IsTrigger = true },
                new Building { Config = BuildingConfigs.Load(id) },
                view,
            },
            Children = { models, view.BuildingIndicator! },
        };
        yield return arrival;
    }

    /// <summary>The front of a model faces its turn, so the spot lies that way from the plot.</summary>
    public static Vector2 ArrivalPlace(Vector2 place, float turn)
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.PI / 180f);
        return place + (new Vector2(sin, cos) * ArrivalDistance);
    }

    private static SceneObject Arrival(string id, Vector2 place, float turn)
    {
        var at = ArrivalPlace(place, turn);
        var spot = new SceneObject(id + " Arrival") { Position = new Vector3(at.X, MeadowTerrain.HeightAt(at.X, at.Y) + 0.05f, at.Y) };
        spot.Components.Add(new TeleportAtPoint { Id = id, Point = spot.Transform });
        return spot;
    }

    private static Template Model(string model, bool ghost) => new(model, () =>
    {
        var mesh = ModelCatalog.Get(model);
        var built = new SceneObject(model)
        {
            Position = new Vector3(0f, ghost ? 0f : -Sink, 0f),
            Components = { new MeshRenderer { Mesh = mesh, Material = ghost ? GhostMaterial : null, CastsShadows = !ghost, DrawDistance = ghost ? GhostDrawDistance : 0f } },
        };
        if (!ghost)
        {
            built.Components.Add(new MeshCollider { Mesh = mesh });
        }

        return built;
    });

    /// <summary>
    /// The mallet that invites building, under a little model of what goes up there, turning with it: with one mallet
    /// like another over every plot, strangers looking for the well walked past its plot by the stump's door and searched
    /// the other two for minutes.
    /// </summary>
    private static SceneObject Marker(string id) => new("BuildingIndicator")
    {
        Position = new Vector3(0f, MarkerHeight, 0f),
        Scale = new Vector3(MarkerSize),
        Components =
        {
            new MeshRenderer { Mesh = ModelCatalog.Get("BuildMarker"), CastsShadows = false, DrawDistance = MarkerDrawDistance },
            new RotatingIndicator { RotationSpeed = 70f },
        },
        Children = { Miniature(id) },
    };

    /// <summary>The building's first level, <see cref="MiniatureHeight"/> at its largest, standing on the mallet's head.</summary>
    private static SceneObject Miniature(string id)
    {
        var mesh = ModelCatalog.Get(id);
        var size = MiniatureHeight / MarkerSize / MathF.Max(mesh.Bounds.Size.Y, MathF.Max(mesh.Bounds.Size.X, mesh.Bounds.Size.Z));
        return new SceneObject(id + " Miniature")
        {
            Position = new Vector3(0f, MiniatureLift - (mesh.Bounds.Min.Y * size), 0f),
            Scale = new Vector3(size),
            Components = { new MeshRenderer { Mesh = mesh, CastsShadows = false, DrawDistance = MiniatureDrawDistance } },
        };
    }
}
