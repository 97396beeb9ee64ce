using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule;

namespace Tallowmere.Content.Places;

/// <summary>
/// Still water as a round sheet whose ripples drift across it: clear towards the edge, where it meets the
/// shore over mud, and deeper blue in the middle. A lake's sheet reaches under its banks, so its rim never
/// shows; a puddle's fades out at its rim, so its edge is round however coarsely the ground dips under it.
/// </summary>
internal static class WaterSurface
{
    /// <summary>Metres of water that one tile of ripples covers.</summary>
    private const float RippleTile = 3.5f;

    private static readonly Lazy<Texture> Ripples = new(WaterRipples.Paint, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// Water clears as it thins towards the shore, so that where the sheet meets the ground there is no line along the
    /// ground's coarse triangles, only wet mud showing through.
    /// </summary>
    private const float ClearDepth = 0.06f;

    private static Color Shallows(Color water, float depth) => water with { A = water.A * MeadowShape.SmoothStep(0f, ClearDepth, depth) };

    public static SceneObject Build(string name, Vector2 centre, float level, float radius, float drift, bool fadeAtRim)
    {
        // The rings crowd towards the rim, where the ground rises to the water, so that the fade into the shallows is
        // drawn where it happens; the deep middle needs few.
        var ringCount = radius > 5f ? 12 : 8;
        var rings = Enumerable.Range(0, ringCount + 1).Select(i => new Vector2(radius * (1f - MathF.Pow(i / (float)ringCount, 2f)), 0f)).ToArray();
        var rim = fadeAtRim ? new Color(1f, 1f, 1f, 0f) : new Color(1f, 1f, 1f, 0.55f);
        var builder = Lathe.Turn(rings, radius > 5f ? 48 : 24)
            .Paint((p, _) => Shallows(Color.Lerp(new Color(0.78f, 0.86f, 0.92f, 0.92f), rim, MeadowShape.SmoothStep(0.5f, 1f, p.Length() / radius)), level - MeadowTerrain.HeightAt(centre.X + p.X, centre.Y + p.Z)));
        var mesh = builder.ToMesh(name);
        var uvs = mesh.Positions.Select(p => new Vector2(p.X + centre.X, p.Z + centre.Y) / RippleTile).ToArray();
        mesh.SetGeometry(mesh.Positions, mesh.Normals, mesh.Colors, mesh.Indices, uvs);
        return new SceneObject(name)
        {
            Position = new Vector3(centre.X, level, centre.Y),
            Components =
            {
                new MeshRenderer { Mesh = mesh, Material = new Material("Water") { IsTransparent = true, Texture = Ripples.Value, CastsShadows = false }, CastsShadows = false },
                new WaterUVScroll { scrollSpeedX = drift * 0.6f, scrollSpeedY = drift },
            },
        };
    }
}
