using System.Numerics;
using Tallowmere.Content.Models;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Items;

/// <summary>
/// The label of a pile: a round slice of branch on a twig stake, with one of the pile's items fixed to its face, so
/// that a mouse reads from the doorway which basket holds what, however full or empty it is. It hangs on the wall
/// above its basket, its stake tucked into the withy band, high enough that a mouse on the heap passes under it:
/// stood on the basket's back rim, the mouse's head and rump swung through the slice whenever it turned there.
/// </summary>
public static class PileTag
{
    /// <summary>A quarter larger than at first: at a fifth of a metre across, strangers could read the tags only close up.</summary>
    public const float SliceRadius = 0.125f;

    private const float SliceThickness = 0.022f;
    /// <summary>How far the slice's middle stands above the stake's foot.</summary>
    public const float StakeHeight = 0.17f;

    /// <summary>How far the slice's back stands off what it hangs on.</summary>
    public const float Depth = (SliceThickness * 0.5f) + 0.006f;

    /// <summary>Top to the wall, so that the face looks a little up to a camera over the mouse.</summary>
    private const float Lean = -6f;

    private static readonly Lazy<Mesh> Slice = new(BuildSlice, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>How big the pictogram item is shown, so that the smallest kinds still read from across the room.</summary>
    private static readonly Dictionary<string, float> PictureSizes = new(StringComparer.Ordinal)
    {
        ["Seed"] = 1.75f,
        ["Berry"] = 2f,
        ["Mushroom"] = 1.6f,
        ["Nut"] = 1.75f,
        ["Apple"] = 1.05f,
        ["Toadstool"] = 1.5f,
        ["Twig"] = 0.7f,
        ["Leaf"] = 1.05f,
        ["Pebble"] = 2.5f,
    };

    /// <summary>The tag, its pivot at the foot of its stake; its face looks along +Z.</summary>
    public static SceneObject For(ItemKind kind)
    {
        var picture = ModelCatalog.Get(kind.Model);
        var size = PictureSizes.GetValueOrDefault(kind.Id, 1f);

        // The item stands on its side against the slice, its middle on the slice's middle, turned to face the room.
        var centre = picture.Bounds.Center * size;
        return new SceneObject(kind.Id + " Tag")
        {
            Children =
            {
                new SceneObject("Slice")
                {
                    Position = new Vector3(0f, StakeHeight, 0f),
                    EulerAngles = new Vector3(Lean, 0f, 0f),
                    Components =
                    {
                        new MeshRenderer { Mesh = Slice.Value, CastsShadows = false },

                        // Out of the mouse's reach, but what falls or films against the wall meets it.
                        new BoxCollider { Size = new Vector3(SliceRadius * 2f, SliceRadius * 2f, SliceThickness) },
                    },
                    Children =
                    {
                        new SceneObject("Picture")
                        {
                            Position = new Vector3(0f, 0f, (SliceThickness * 0.5f) + 0.004f) - Vector3.Transform(centre, Rotations.FromEuler(PictureTurn(kind.Id))),
                            EulerAngles = PictureTurn(kind.Id),
                            Scale = new Vector3(size),
                            Components =
                            {
                                new MeshRenderer { Mesh = picture, CastsShadows = false },

                                // The picture stands proud of the slice's face, into the room.
                                new BoxCollider { Center = picture.Bounds.Center, Size = picture.Bounds.Size },
                            },
                        },
                    },
                },
            },
        };
    }

    /// <summary>Each kind turned so that its most telling side faces out of the slice: fruit upright, flat things face on.</summary>
    private static Vector3 PictureTurn(string id) => id switch
    {
        "Leaf" or "Twig" or "Seed" => new Vector3(-90f, 0f, 0f),
        "Pebble" => new Vector3(-70f, 0f, 0f),
        _ => Vector3.Zero,
    };

    /// <summary>A slice of branch standing on edge, face along +Z: bark round its rim, growth rings on its faces, and its stake below.</summary>
    private static Mesh BuildSlice()
    {
        var noise = new Noise(977);
        var half = SliceThickness * 0.5f;
        // Rings of vertices across each face, so that the growth rings painted on them show.
        const int FaceRings = 6;
        var face = Enumerable.Range(0, FaceRings + 1).Select(i => SliceRadius * 0.95f * i / FaceRings).ToList();
        var profile = new List<Vector2>();
        profile.AddRange(face.Select(radius => new Vector2(radius, -half)));
        profile.Add(new Vector2(SliceRadius, -half * 0.5f));
        profile.Add(new Vector2(SliceRadius, half * 0.5f));
        profile.AddRange(Enumerable.Reverse(face).Select(radius => new Vector2(radius, half)));
        var slice = Lathe.Turn(profile, 20)
            .Paint((p, n) => MathF.Abs(n.Y) > 0.7f && new Vector2(p.X, p.Z).Length() < SliceRadius * 0.93f ? Rings(p, noise) : Stick.Bark(p, n, 1f, noise))
            .Transform(Matrix4x4.CreateRotationX(MathF.PI / 2f));
        slice.Add(Stick.Between(new Vector3(0f, -StakeHeight - 0.02f, -0.012f), new Vector3(0f, -SliceRadius * 0.6f, -half - 0.004f), 0.008f, seed: 978, sides: 5));
        return slice.ToMesh("PileTag");
    }

    private static Color Rings(Vector3 p, Noise noise)
    {
        var radius = new Vector2(p.X, p.Z).Length() / SliceRadius;
        var ring = MathF.Abs(MathF.Sin(radius * MathF.PI * 3f));
        return Tint.Mottle(Color.Lerp(ModelPalette.Heartwood, ModelPalette.HeartwoodRing, ring * 0.8f), noise, p * 3f, 0.01f, 0.08f);
    }
}
