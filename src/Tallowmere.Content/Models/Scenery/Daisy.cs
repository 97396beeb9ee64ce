/*
 * Builds one flower in three petal colours, each with a near and a far mesh. The public methods
 * pass a name, colour and seed to Build or BuildFar, which add ready-painted parts to one
 * MeshBuilder, rest it on the ground and name the mesh. Both draw on the same stem, petal-placing
 * and heart helpers and differ in the detail they ask for. The near and far mesh of a colour must
 * be given the same petal colour and seed to match.
 */
using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>
/// A tall daisy-like flower taller than a mouse: a curved stem, two leaves, a ring of petals round a golden heart.
/// The far version keeps the stem's line and the head's colour with an eighth of the triangles, so that a path can
/// be lined with flowers into the distance.
/// </summary>
internal static class Daisy
{
    private const float Height = 0.62f;
    private const float PetalLength = 0.1f;
    private const int Petals = 14;
    /// <summary>
    /// Eight petals 0.05 wide add up to 0.4, close to the near head's fourteen at 0.03, which make
    /// 0.42, so the ring looks about as full.
    /// </summary>
    private const int FarPetals = 8;

    public static Mesh White() => Build("DaisyWhite", ModelPalette.PetalWhite, 161);

    public static Mesh Yellow() => Build("DaisyYellow", ModelPalette.PetalYellow, 162);

    public static Mesh Violet() => Build("DaisyViolet", ModelPalette.PetalViolet, 163);

    public static Mesh WhiteFar() => BuildFar("DaisyWhiteFar", ModelPalette.PetalWhite, 161);

    public static Mesh YellowFar() => BuildFar("DaisyYellowFar", ModelPalette.PetalYellow, 162);

    public static Mesh VioletFar() => BuildFar("DaisyVioletFar", ModelPalette.PetalViolet, 163);

    /// <summary>
    /// Shared by the stem's end and the head's placing, so moving it keeps the two joined.
    /// </summary>
    private static Vector3 HeadAt => new(0.05f, Height - 0.01f, 0.02f);

    private static Mesh Build(string name, Color petal, int seed)
    {
        var noise = new Noise(seed);
        var builder = new MeshBuilder();
        builder.Add(Stem(steps: 6, sides: 5));
        // The negative turn about X lifts the leaf's far end, by about 0.13 over its 0.2 length;
        // only then is it swung round the stem.
        builder.Add(LeafBlade.Make(0.2f, 0.045f, 0.4f, ModelPalette.Stem, ModelPalette.StemLight, steps: 3), Matrix4x4.CreateRotationX(-0.7f) * Matrix4x4.CreateRotationY(1.2f));
        builder.Add(LeafBlade.Make(0.17f, 0.04f, 0.4f, ModelPalette.Stem, ModelPalette.StemLight, steps: 3), Matrix4x4.CreateRotationX(-0.8f) * Matrix4x4.CreateRotationY(-2.1f));
        // The head tips about its own centre before it moves to the stem's end; in the other order
        // it would swing about the stem's foot.
        builder.Add(FlowerHead(petal, noise, Petals, petalSteps: 2, heartRings: 3, heartSegments: 9), Matrix4x4.CreateRotationX(0.35f) * Matrix4x4.CreateTranslation(HeadAt));
        return builder.RestOnGround().ToMesh(name);
    }

    private static Mesh BuildFar(string name, Color petal, int seed)
    {
        var noise = new Noise(seed);
        var builder = new MeshBuilder();
        builder.Add(Stem(steps: 3, sides: 3));
        builder.Add(FarHead(petal, noise), Matrix4x4.CreateRotationX(0.35f) * Matrix4x4.CreateTranslation(HeadAt));
        return builder.RestOnGround().ToMesh(name);
    }

    private static MeshBuilder Stem(int steps, int sides) =>
        Sweep.Tapered(Curve.Arc(Vector3.Zero, new Vector3(-0.03f, Height * 0.5f, 0f), HeadAt, steps), 0.009f, 0.006f, sides)
            .Paint((p, _) => Tint.AlongY(p, 0f, Height, ModelPalette.Stem.Shade(0.7f), ModelPalette.StemLight));

    private static MeshBuilder FlowerHead(Color petal, Noise noise, int petals, int petalSteps, int heartRings, int heartSegments)
    {
        var head = new MeshBuilder();
        for (var i = 0; i < petals; i++)
        {
            head.Add(LeafBlade.Make(PetalLength, 0.03f, 0.15f, petal.Shade(0.88f), petal, steps: petalSteps), PetalPlace(noise, i, petals));
        }

        return head.Add(Heart(heartRings, heartSegments));
    }

    /// <summary>Fewer, broader petals, each a folded card, round a coarser heart: the same white star from a few metres off.</summary>
    private static MeshBuilder FarHead(Color petal, Noise noise)
    {
        var head = new MeshBuilder();
        for (var i = 0; i < FarPetals; i++)
        {
            head.Add(LeafBlade.Card(PetalLength, 0.05f, 0.15f, petal.Shade(0.88f), petal), PetalPlace(noise, i, FarPetals));
        }

        return head.Add(Heart(rings: 2, segments: 5));
    }

    /// <summary>
    /// Droop comes before yaw because it turns about X, which tips the petal's end down only while
    /// it still points along +Z. With 14 petals, index 1 starts at 0.449 radians, and a scatter of
    /// 0.5 adds 0.1.
    /// </summary>
    private static Matrix4x4 PetalPlace(Noise noise, int index, int petals)
    {
        var yaw = (index * MathF.Tau / petals) + (noise.Scatter(index) * 0.2f);
        var droop = 0.15f + (noise.Scatter(index, 1) * 0.2f);
        return Matrix4x4.CreateRotationX(droop) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(0f, 0.004f, 0f);
    }

    /// <summary>
    /// The blend input is 1 where the surface faces straight up, 0.2 at the sides and 0 at a normal
    /// Y of -0.25, so the deep colour gathers round the rim and below.
    /// </summary>
    private static MeshBuilder Heart(int rings, int segments) =>
        Lathe.Sphere(rings, segments)
            .Transform(Matrix4x4.CreateScale(0.03f, 0.016f, 0.03f) * Matrix4x4.CreateTranslation(0f, 0.006f, 0f))
            .Paint((p, n) => Color.Lerp(ModelPalette.FlowerHeartDeep, ModelPalette.FlowerHeart, Tint.SmoothStep((n.Y * 0.8f) + 0.2f)));
}
