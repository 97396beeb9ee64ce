using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>
/// An old trunk that fell long ago, lying along +X with its middle over the pivot: ridged bark, moss on
/// its back and creeping up from the ground at its ends, both ends snapped into splinters round pale,
/// ringed wood, the stub of a branch, and a few bracket fungi in its shade. Its underside sinks
/// <see cref="Sink"/> below the pivot, so that on rolling ground it never floats.
/// </summary>
internal static class FallenLog
{
    public const float Length = 5.2f;

    /// <summary>The bark's radius along most of the log; the root end is a little thicker.</summary>
    public const float Radius = 0.5f;

    public const float Sink = 0.1f;

    /// <summary>The height of the log's back above the pivot, where the mouse walks.</summary>
    public const float TopHeight = (2f * Radius) - Sink;

    private const int Segments = 27;
    private const float SplinterLength = 0.35f;
    private const float HollowDepth = 0.25f;

    public static Mesh Build()
    {
        var noise = new Noise(241);
        var log = Trunk(noise).Add(BranchStub()).Paint((p, n) => LogColour(p, n, noise));
        foreach (var (x, around, size) in new[] { (-1.4f, 1.75f, 0.17f), (-1.08f, 1.95f, 0.13f), (-1.68f, 1.55f, 0.11f) })
        {
            log.Add(BracketFungus(size, noise), Matrix4x4.CreateTranslation(OnBark(x, around)));
        }

        // Built round its axis, then lowered so that its back is at the top height and its underside in the ground.
        return log
            .Transform(Matrix4x4.CreateTranslation(0f, Radius - Sink, 0f))
            .Warp(p => p with { Y = MathF.Max(p.Y, -Sink) })
            .DropTriangles((a, b, c) => a.Y < -0.02f && b.Y < -0.02f && c.Y < -0.02f)
            .ToMesh(nameof(FallenLog));
    }

    /// <summary>The trunk is turned on a lathe standing up, then laid down along +X.</summary>
    private static MeshBuilder Trunk(Noise noise)
    {
        var half = Length / 2f;
        var profile = new List<Vector2>
        {
            new(0f, -half + 0.06f),
            new(Radius * 0.5f, -half + 0.03f),
            new(Radius * 0.85f, -half),
        };

        // The root end swells, and the bark ripples gently along the length.
        profile.AddRange(Lathe.Profile(18, t => new Vector2(Radius * (1f + (0.12f * MathF.Pow(1f - t, 3f)) + (0.03f * MathF.Sin(t * 17f))), Length * (t - 0.5f))));
        profile.Add(new Vector2(Radius * 0.85f, half));
        profile.Add(new Vector2(Radius * 0.5f, half - 0.03f));
        profile.Add(new Vector2(0f, half - 0.06f));
        return Lathe.Turn(profile, Segments)
            .Displace((p, n) => BarkRidge(p, noise) * MathF.Max(1f - MathF.Abs(n.Y), 0f))
            .Warp(p => Splintered(p, noise))
            .RecomputeNormals()
            .Transform(Matrix4x4.CreateRotationZ(-MathF.PI / 2f))
            .Warp(p => p + new Vector3(0f, 0f, Bend(p.X)));
    }

    /// <summary>How far the log bows sideways at a point along it: no trunk grows quite straight.</summary>
    private static float Bend(float x) => 0.12f * (1f - MathF.Pow(x / (Length / 2f), 2f));

    /// <summary>A point on the bark, <paramref name="around"/> radians round from the top towards +Z.</summary>
    private static Vector3 OnBark(float x, float around) =>
        new Vector3(x, 0f, Bend(x)) + (new Vector3(0f, MathF.Cos(around), MathF.Sin(around)) * Radius * 0.97f);

    private static float BarkRidge(Vector3 p, Noise noise)
    {
        var around = MathF.Atan2(p.X, p.Z);
        return (0.05f * MathF.Abs(MathF.Sin((around * 8f) + (noise.At(p * 0.6f) * 1.5f)))) + (0.03f * noise.Fractal(new Vector3(around * 3f, p.Y * 1.2f, 0f), 2));
    }

    /// <summary>Near each end, the rim is torn into teeth of uneven length and the heart is sunk: wood that snapped, not wood that was cut.</summary>
    private static Vector3 Splintered(Vector3 p, Noise noise)
    {
        var fromEnd = (Length / 2f) - MathF.Abs(p.Y);
        if (fromEnd > 0.1f)
        {
            return p;
        }

        // The bark and the outer wood stand out in teeth; the heart, long rotted, is sunk in a hollow.
        var around = MathF.Atan2(p.X, p.Z);
        var end = MathF.Sign(p.Y);
        var fromAxis = new Vector2(p.X, p.Z).Length() / Radius;
        var teeth = MathF.Pow(MathF.Abs(noise.At(new Vector3(around * 4.5f, end * 4f, 0f))), 0.5f) + (0.6f * MathF.Pow(MathF.Max(MathF.Sin((around * 2f) + end), 0f), 3f));
        var reach = fromAxis > 0.95f ? teeth * SplinterLength : fromAxis > 0.7f ? teeth * SplinterLength * 0.55f : -HollowDepth;
        return p with { Y = p.Y + (end * reach) };
    }

    private static MeshBuilder BranchStub()
    {
        // Out of the flank, clear of the back where the mouse walks; thick where it leaves the trunk, snapped off short.
        var foot = new Vector3(0.7f, 0f, 0.1f);
        var path = Curve.Arc(foot, foot + new Vector3(0.1f, 0.3f, 0.5f), foot + new Vector3(0.35f, 0.6f, 0.85f), 4);
        return Sweep.Tube(path, [0.2f, 0.17f, 0.14f, 0.12f, 0.05f], 9);
    }

    /// <summary>A shelf of fungus lying flat, half of it sunk in the bark, pale beneath, banded above.</summary>
    private static MeshBuilder BracketFungus(float size, Noise noise)
    {
        var profile = new[]
        {
            new Vector2(0f, -size * 0.12f),
            new Vector2(size * 0.8f, -size * 0.1f),
            new Vector2(size, 0f),
            new Vector2(size * 0.85f, size * 0.15f),
            new Vector2(size * 0.4f, size * 0.28f),
            new Vector2(0f, size * 0.3f),
        };
        return Lathe.Turn(profile, 10).Paint((p, n) =>
        {
            var bands = 0.5f + (0.5f * MathF.Sin(new Vector2(p.X, p.Z).Length() / size * 14f));
            var top = Color.Lerp(ModelPalette.CapBrownDeep, ModelPalette.AcornShell, (0.35f * bands) + (0.5f * new Vector2(p.X, p.Z).Length() / size));
            return n.Y < -0.3f ? ModelPalette.CreamShade : Tint.Mottle(Color.Lerp(top, ModelPalette.Cream, 0.35f * Tint.SmoothStep(new Vector2(p.X, p.Z).Length() / size)), noise, p, 0.03f, 0.1f);
        });
    }

    /// <summary>The colour at a point given round the log's axis, before it is lowered into the ground.</summary>
    private static Color LogColour(Vector3 p, Vector3 n, Noise noise)
    {
        var fromEnd = (Length / 2f) - MathF.Abs(p.X);
        var axis = new Vector2(p.Y, p.Z - Bend(p.X));
        var fromAxis = axis.Length();
        var aboveGround = p.Y + Radius - Sink;

        // The snapped ends show weathered heartwood in rings, the splinters greying where rain reached them.
        if (fromEnd < SplinterLength + 0.1f && fromAxis < Radius * 0.9f)
        {
            var rings = 0.5f + (0.5f * MathF.Sin((fromAxis * 45f) + (noise.At(p * 4f) * 1.5f)));
            var wood = Color.Lerp(ModelPalette.HeartwoodRing, ModelPalette.Heartwood, rings);
            var weathered = Color.Lerp(wood, ModelPalette.StoneWarm, 0.35f * Tint.SmoothStep(fromAxis / Radius)).Shade(0.9f);
            return Color.Lerp(ModelPalette.Humus.Shade(0.7f), weathered, Tint.SmoothStep((0.2f - fromEnd) * 8f));
        }

        var around = MathF.Atan2(axis.X, axis.Y);
        var furrow = MathF.Abs(MathF.Sin((around * 8f) + (noise.At(new Vector3(p.Y, p.X, p.Z) * 0.6f) * 1.5f)));
        var streaks = noise.Fractal(new Vector3(p.X * 0.35f, p.Y * 2.5f, p.Z * 2.5f), 3);
        var bark = Color.Lerp(ModelPalette.BarkDark, ModelPalette.BarkLight, Tint.SmoothStep(0.5f + (streaks * 0.9f))).Shade(0.55f + (0.5f * furrow));
        var moss = Tint.Mottle(Color.Lerp(ModelPalette.Moss.Shade(0.8f), ModelPalette.Moss, Tint.SmoothStep(n.Y)), noise, p, 0.2f, 0.3f);
        var onBack = Tint.SmoothStep((n.Y - 0.6f + (0.7f * noise.Fractal(p * 0.9f, 2))) * 3f);
        var atFoot = Tint.SmoothStep((0.6f - fromEnd) * 2f) * Tint.SmoothStep((0.45f - aboveGround + (0.2f * noise.At(p * 2f))) * 4f);
        var withMoss = Color.Lerp(bark, moss, MathF.Max(onBack, atFoot));
        return Tint.GroundShade(withMoss, aboveGround, 0.35f, 0.4f);
    }
}
