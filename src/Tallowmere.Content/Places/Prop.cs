using System.Numerics;
using Tallowmere.Content.Models;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Places;

/// <summary>
/// One model set on the meadow's ground: turned and sized, its foot sunk a little so that it never floats on a
/// slope, solid or not, with a lighter far version and a distance past which it is not drawn.
/// </summary>
internal sealed record Prop(string Model)
{
    public float Turn { get; init; }

    public float Size { get; init; } = 1f;

    /// <summary>Metres the foot goes into the ground, per metre of size.</summary>
    public float Sink { get; init; } = 0.03f;

    /// <summary>Metres above the ground, for what hangs in the air.</summary>
    public float Lift { get; init; }

    public bool Solid { get; init; }

    /// <summary>The mouse can climb it: its collider is tagged as a wall.</summary>
    public bool Climbable { get; init; }

    /// <summary>The model whose shape the collider takes, when it is not the one drawn: a tree is solid at its wood, not its leaves.</summary>
    public string? Collider { get; init; }

    public bool CastsShadows { get; init; } = true;

    public float DrawDistance { get; init; }

    public string? Far { get; init; }

    public float FarFrom { get; init; }

    /// <summary>A still lighter outline, from <see cref="SketchFrom"/> on.</summary>
    public string? Sketch { get; init; }

    public float SketchFrom { get; init; }

    public Material? Material { get; init; }

    public SceneObject At(Vector2 place)
    {
        var mesh = ModelCatalog.Get(Model);
        var renderer = new MeshRenderer { Mesh = mesh, CastsShadows = CastsShadows, DrawDistance = DrawDistance, Material = Material };
        if (Far is not null)
        {
            renderer.Lods = Sketch is null
                ? [new MeshLod(ModelCatalog.Get(Far), FarFrom)]
                : [new MeshLod(ModelCatalog.Get(Far), FarFrom), new MeshLod(ModelCatalog.Get(Sketch), SketchFrom)];
        }

        var ground = MeadowTerrain.HeightAt(place.X, place.Y);
        var thing = new SceneObject(Model)
        {
            Position = new Vector3(place.X, ground - (Sink * Size) + Lift, place.Y),
            EulerAngles = new Vector3(0f, Turn, 0f),
            Scale = new Vector3(Size),
            Components = { renderer },
        };
        if (Climbable)
        {
            thing.Tag = Tags.Wall;
        }

        if (Solid)
        {
            thing.Components.Add(new MeshCollider { Mesh = Collider is null ? mesh : ModelCatalog.Get(Collider) });
        }

        return thing;
    }
}
