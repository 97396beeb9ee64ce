using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>
/// The old stump the mouse lives in, three metres tall: ridged bark with moss at its foot, roots
/// gripping the ground, a broken top showing the rings, and a round doorway facing +Z.
/// </summary>
internal static class Stump
{
    private const float Height = 3f;
    private const float Radius = 1.1f;
    private const float DoorHalfWidth = 0.4f;
    private const float DoorHeight = 1.0f;
    private const int Segments = 36;

    /// <summary>Where the roots leave the trunk, round from +Z; none straight ahead, where the path meets the doorway.</summary>
    private static readonly float[] RootAngles = [0.9f, 1.8f, 2.7f, 3.5f, 4.4f, 5.4f];

    public static Mesh Build()
    {
        var noise = new Noise(201);
        var builder = new MeshBuilder();
        builder.Add(Trunk(noise));
        foreach (var angle in RootAngles)
        {
            builder.Add(Root(angle, noise));
        }

        builder.Add(DoorHole());
        builder.Add(DoorFrame());
        return builder
            .Warp(p => p with { Y = MathF.Max(p.Y, 0f) })
            .ToMesh(nameof(Stump));
    }

    /// <summary>The bark's radius at a height: wide at the foot, where the trunk spreads into its roots.</summary>
    private static float SurfaceRadius(float y) => Radius * (0.96f + (0.3f * MathF.Exp(-y * 2.4f)));

    private static MeshBuilder Trunk(Noise noise)
    {
        var profile = new List<Vector2> { new(0f, 0f) };
        // Rings crowd towards the foot, where the flare curves fastest, so the doorway sits flush with the bark.
        profile.AddRange(Lathe.Profile(14, t => new Vector2(SurfaceRadius(Height * t * t), Height * t * t)));
        profile.Add(new Vector2(Radius * 0.86f, Height - 0.05f));
        profile.Add(new Vector2(Radius * 0.45f, Height - 0.1f));
        profile.Add(new Vector2(0f, Height - 0.12f));
        return Lathe.Turn(profile, Segments)
            .Displace((p, n) => BarkRidge(p, noise) * AwayFromDoor(p) * MathF.Max(1f - n.Y, 0f))
            .Warp(p => BrokenTop(p, noise))
            .RecomputeNormals()
            .Paint((p, n) => TrunkColour(p, n, noise));
    }

    private static float BarkRidge(Vector3 p, Noise noise)
    {
        var around = MathF.Atan2(p.X, p.Z);
        return (0.05f * MathF.Abs(MathF.Sin((around * 9f) + (noise.At(p * 0.8f) * 1.5f)))) + (noise.Fractal(new Vector3(around * 4f, p.Y * 1.5f, 0f), 2) * 0.04f);
    }

    private static float AwayFromDoor(Vector3 p) =>
        1f - ((1f - Tint.SmoothStep((MathF.Abs(p.X) - DoorHalfWidth) / 0.2f)) * (1f - Tint.SmoothStep((p.Y - DoorHeight) / 0.2f)) * Tint.SmoothStep(p.Z));

    private static Vector3 BrokenTop(Vector3 p, Noise noise)
    {
        // Splintered teeth round the rim, higher at the back, as where a trunk snapped long ago.
        if (p.Y < Height - 0.2f)
        {
            return p;
        }

        var around = MathF.Atan2(p.X, p.Z);
        var rim = Tint.SmoothStep((new Vector2(p.X, p.Z).Length() / Radius) - 0.6f) * 2.5f;
        var teeth = MathF.Abs(noise.At(new Vector3(around * 2.2f, 5f, 0f))) + (0.25f * (1f - MathF.Cos(around)));
        return p with { Y = p.Y + (Math.Clamp(rim, 0f, 1f) * teeth * 0.55f) };
    }

    private static Color TrunkColour(Vector3 p, Vector3 n, Noise noise)
    {
        var ringDistance = new Vector2(p.X, p.Z).Length();
        if (n.Y > 0.55f && ringDistance < Radius * 0.85f)
        {
            var rings = 0.5f + (0.5f * MathF.Sin((ringDistance * 40f) + (noise.At(p * 3f) * 2f)));
            return Color.Lerp(ModelPalette.HeartwoodRing, ModelPalette.Heartwood, rings);
        }

        // Grooves between the ridges hold shadow.
        return Bark.At(p, n, noise, 0.8f).Shade(0.75f + (4f * BarkRidge(p, noise)));
    }

    private static MeshBuilder Root(float angle, Noise noise)
    {
        var outward = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
        var reach = 1.75f + (noise.At(new Vector3(angle, 1f, 0f)) * 0.3f);
        // Starts deep inside the trunk, so the tube's flat start is hidden, and dives into the ground.
        var path = Curve.Arc((outward * Radius * 0.5f) + new Vector3(0f, 0.9f, 0f), (outward * Radius * 1.3f) + new Vector3(0f, 0.25f, 0f), (outward * reach) + new Vector3(0f, -0.25f, 0f), 6);
        return Sweep.Tube(path, t => 0.34f * (1f - (0.85f * t)), 8)
            .Paint((p, n) => Bark.At(p, n, noise, 0.5f));
    }

    private static Vector3[] DoorOutline(int arcSteps)
    {
        var points = new List<Vector3> { OnBark(-DoorHalfWidth, 0f) };
        var springLine = DoorHeight - DoorHalfWidth;
        for (var i = 0; i <= arcSteps; i++)
        {
            var angle = MathF.PI * i / arcSteps;
            points.Add(OnBark(-MathF.Cos(angle) * DoorHalfWidth, springLine + (MathF.Sin(angle) * DoorHalfWidth)));
        }

        points.Add(OnBark(DoorHalfWidth, 0f));
        return [.. points];
    }

    private static Vector3 OnBark(float x, float y)
    {
        var radius = SurfaceRadius(y);
        return new Vector3(x, y, MathF.Sqrt((radius * radius) - (x * x)) + 0.03f);
    }

    private static MeshBuilder DoorHole()
    {
        // A dark arch, blackest at its heart, reads as a way into the stump from any distance.
        var outline = DoorOutline(10);
        var builder = new MeshBuilder();
        var centre = OnBark(0f, DoorHeight * 0.4f) - new Vector3(0f, 0f, 0.01f);
        var middle = builder.AddVertex(centre, Vector3.UnitZ, ModelPalette.Doorway.Shade(0.5f));
        var first = builder.VertexCount;
        foreach (var point in outline)
        {
            builder.AddVertex(point, Vector3.UnitZ, ModelPalette.Doorway.Shade(1.6f));
        }

        for (var i = 0; i < outline.Length; i++)
        {
            builder.AddTriangle(middle, first + ((i + 1) % outline.Length), first + i);
        }

        return builder;
    }

    private static MeshBuilder DoorFrame() =>
        Sweep.Tapered(DoorOutline(12), 0.1f, 0.1f, 8)
            .Paint((p, n) => Tint.AlongY(p, 0f, DoorHeight, ModelPalette.HeartwoodRing, ModelPalette.Heartwood));
}
