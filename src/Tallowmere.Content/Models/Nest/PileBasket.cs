using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Nest;

/// <summary>
/// A low tray of coiled straw for a pile of stored food or things: a floor coiled out from the middle, two
/// rolls of wall with their inside showing, and a rim rolled of straw, and a twig handle either side. What is piled on it rests at <see cref="FloorHeight"/>.
/// </summary>
internal static class PileBasket
{
    /// <summary>How high the tray's floor is, where a pile's lowest items sit.</summary>
    public const float FloorHeight = 0.025f;

    private const float Radius = 0.3f;
    private const float WallHeight = 0.075f;
    private const int FloorCoils = 5;
    private const int Segments = 24;

    public static Mesh Build()
    {
        var noise = new Noise(951);
        var tray = Floor(noise);
        tray.Add(CoiledStraw.Wall(Radius, 0f, WallHeight, 2, Segments, 952, bulge: 0.04f));

        // The inner wall is a mirrored copy, so that its faces turn in towards the pile.
        tray.Add(CoiledStraw.Wall(Radius - 0.025f, FloorHeight - 0.005f, WallHeight - 0.005f, 2, Segments, 953)
            .Transform(Matrix4x4.CreateScale(-1f, 1f, 1f))
            .RecomputeNormals()
            .Paint((p, n, c) => c.Shade(0.8f)));
        tray.Add(Lashing.Around(new Vector3(0f, WallHeight, 0f), Vector3.UnitY, Radius - 0.015f, 0.024f, CraftPalette.StrawDark, CraftPalette.StrawLight, turns: 1, thickness: 0.02f, sides: Segments)
            .Paint((p, n, c) => c.Shade(0.8f + (0.3f * MathF.Sin((MathF.Atan2(p.X, p.Z) * Segments) + (p.Y * 200f))))));
        foreach (var side in new[] { -1f, 1f })
        {
            tray.Add(Handle(side));
        }

        return tray.RestOnGround().ToMesh(nameof(PileBasket));
    }

    /// <summary>A loop of bent twig on the rim at <paramref name="side"/> (±1 along X), to carry the tray by.</summary>
    private static MeshBuilder Handle(float side)
    {
        var foot = new Vector3(side * (Radius - 0.01f), WallHeight * 0.55f, 0f);
        var path = Curve.Bezier(foot - new Vector3(0f, 0f, 0.07f), foot + new Vector3(side * 0.05f, 0.03f, -0.08f), foot + new Vector3(side * 0.05f, 0.03f, 0.08f), foot + new Vector3(0f, 0f, 0.07f), 6);
        var noise = new Noise(954);
        return Sweep.Tapered(path, 0.009f, 0.009f, 5).Paint((p, n) => Stick.Bark(p, n, 1.1f, noise));
    }

    /// <summary>The floor, coil by coil from the wall in to the middle, a lathe listed outside in so that it faces up; its underside is a plain disc. Its stitches are left out, for on so few vertices they would meet in the middle like a web.</summary>
    private static MeshBuilder Floor(Noise noise)
    {
        var width = (Radius - 0.02f) / FloorCoils;
        var profile = new List<Vector2> { new(0f, 0.002f), new(Radius - 0.01f, 0f) };
        for (var coil = FloorCoils; coil > 0; coil--)
        {
            profile.Add(new Vector2((coil * width) - (width * 0.5f), FloorHeight + 0.004f));
            profile.Add(new Vector2((coil - 1) * width, FloorHeight - 0.002f));
        }

        profile[^1] = new Vector2(0f, FloorHeight);

        // The floor's coils run outwards as a wall's run upwards, so it is painted as a wall with its radius for height.
        return Lathe.Turn(profile, Segments).Paint((p, n) => n.Y < 0f
            ? CraftPalette.StrawDark.Shade(0.7f)
            : CoiledStraw.Colour(new Vector3(p.X, new Vector2(p.X, p.Z).Length(), p.Z), 0f, width, Segments, 0, noise, stitched: false));
    }
}
