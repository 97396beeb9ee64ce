using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Parts;

/// <summary>
/// What the mouse and the camera meet at a bush: a rounded lump over each clump of leaves, as far out as its leaves
/// reach and down to the ground. Against the drawn bush they slipped between its leaves and stems, so that the mouse
/// walked into its middle and the camera, following, filmed the inside of the leaves.
/// </summary>
internal static class FoliageHull
{
    /// <summary>How far out a clump's lump reaches, in clump sizes: about where its standing leaves end.</summary>
    private const float Reach = 1.05f;

    public static Mesh Of(IEnumerable<(Vector3 Centre, float Size)> clumps, string name)
    {
        var hull = new MeshBuilder();
        foreach (var (centre, size) in clumps)
        {
            // Deep enough that it still stands wide where it meets the ground; the part below is pressed flat onto it.
            var deep = MathF.Max(size * Reach * 0.85f, centre.Y * 1.5f);
            hull.Add(Icosphere.Make(1), Matrix4x4.CreateScale(size * Reach, deep, size * Reach) * Matrix4x4.CreateTranslation(centre));
        }

        return hull.Warp(p => p with { Y = MathF.Max(p.Y, 0f) }).ToMesh(name);
    }
}
