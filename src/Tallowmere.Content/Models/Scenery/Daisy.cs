using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>A tall daisy-like flower taller than a mouse: a curved stem, two leaves, a ring of petals round a golden heart.</summary>
internal static class Daisy
{
    private const float Height = 0.62f;
    private const float PetalLength = 0.1f;
    private const int Petals = 14;

    public static Mesh White() => Build("DaisyWhite", ModelPalette.PetalWhite, 161);

    public static Mesh Yellow() => Build("DaisyYellow", ModelPalette.PetalYellow, 162);

    public static Mesh Violet() => Build("DaisyViolet", ModelPalette.PetalViolet, 163);

    private static Mesh Build(string name, Color petal, int seed)
    {
        var noise = new Noise(seed);
        var head = new Vector3(0.05f, Height - 0.01f, 0.02f);
        var builder = new MeshBuilder();
        builder.Add(Sweep.Tapered(Curve.Arc(Vector3.Zero, new Vector3(-0.03f, Height * 0.5f, 0f), head, 6), 0.009f, 0.006f, 5)
            .Paint((p, _) => Tint.AlongY(p, 0f, Height, ModelPalette.Stem.Shade(0.7f), ModelPalette.StemLight)));
        builder.Add(LeafBlade.Make(0.2f, 0.045f, 0.4f, ModelPalette.Stem, ModelPalette.StemLight, steps: 3), Matrix4x4.CreateRotationX(-0.7f) * Matrix4x4.CreateRotationY(1.2f));
        builder.Add(LeafBlade.Make(0.17f, 0.04f, 0.4f, ModelPalette.Stem, ModelPalette.StemLight, steps: 3), Matrix4x4.CreateRotationX(-0.8f) * Matrix4x4.CreateRotationY(-2.1f));
        builder.Add(FlowerHead(petal, noise), Matrix4x4.CreateRotationX(0.35f) * Matrix4x4.CreateTranslation(head));
        return builder.RestOnGround().ToMesh(name);
    }

    private static MeshBuilder FlowerHead(Color petal, Noise noise)
    {
        var head = new MeshBuilder();
        for (var i = 0; i < Petals; i++)
        {
            var yaw = (i * MathF.Tau / Petals) + (noise.Scatter(i) * 0.2f);
            var droop = 0.15f + (noise.Scatter(i, 1) * 0.2f);
            head.Add(LeafBlade.Make(PetalLength, 0.03f, 0.15f, petal.Shade(0.88f), petal, steps: 2), Matrix4x4.CreateRotationX(droop) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(0f, 0.004f, 0f));
        }

        var heart = Lathe.Sphere(4, 10)
            .Transform(Matrix4x4.CreateScale(0.03f, 0.016f, 0.03f) * Matrix4x4.CreateTranslation(0f, 0.006f, 0f))
            .Paint((p, n) => Color.Lerp(ModelPalette.FlowerHeartDeep, ModelPalette.FlowerHeart, Tint.SmoothStep((n.Y * 0.8f) + 0.2f)));
        return head.Add(heart);
    }
}
