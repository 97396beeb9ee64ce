using System.Numerics;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Places;

/// <summary>
/// Where the lake's water meets the land, all round. A mouse may wade in to its belly and no further: a ring of
/// unseen posts stands where the water grows deeper than that, so that it drinks at the edge and never walks
/// along the bottom.
/// </summary>
public static class LakeShore
{
    /// <summary>How far the lake's water reaches from its middle; a hollow that runs on below the water's level beyond it is dry.</summary>
    public const float WaterRadius = MeadowShape.LakeRadius + 3f;

    /// <summary>As deep as a mouse may wade.</summary>
    public const float WadingDepth = 0.07f;

    private const int Segments = 72;
    private const float SearchStep = 0.05f;
    /// <summary>Taller than any jump from the shore, so that no mouse stands on a post and drops something into the deep water beyond.</summary>
    private const float PostHeight = 6f;

    private static readonly Lazy<float[]> DryEdge = new(() => Radii(depth: 0f));
    private static readonly Lazy<float[]> WadingEdge = new(() => Radii(WadingDepth));

    /// <summary>The nearest the dry shore comes to the lake's middle, and the farthest.</summary>
    public static (float Nearest, float Farthest) DryShore => (DryEdge.Value.Min(), DryEdge.Value.Max());

    /// <summary>How far out from the middle the water is too deep to wade, at the segment nearest this bearing.</summary>
    public static float WadingRadius(float bearing) => WadingEdge.Value[Segment(bearing)];

    /// <summary>The posts, as thin boxes from each point of the wading edge to the next, on a layer the camera passes through.</summary>
    public static IEnumerable<SceneObject> Barrier()
    {
        var radii = WadingEdge.Value;
        var barrier = new SceneObject("Lake Barrier");
        for (var i = 0; i < Segments; i++)
        {
            var from = EdgePoint(radii, i);
            var to = EdgePoint(radii, (i + 1) % Segments);
            var middle = (from + to) * 0.5f;
            var along = to - from;
            barrier.Children.Add(new SceneObject($"Post {i + 1}")
            {
                Layer = LayerNames.Of(Layers.IgnoreRaycast),
                Position = new Vector3(middle.X, MeadowShape.WaterLevel + (PostHeight * 0.5f) - 0.3f, middle.Y),
                EulerAngles = new Vector3(0f, MathF.Atan2(along.Y, -along.X) * 180f / MathF.PI, 0f),
                Components = { new BoxCollider { Size = new Vector3(along.Length() + 0.3f, PostHeight, 0.2f) } },
            });
        }

        yield return barrier;
    }

    private static Vector2 EdgePoint(float[] radii, int segment) => MeadowShape.Lake + (Direction((segment + 0.5f) / Segments * MathF.Tau) * radii[segment]);

    private static float[] Radii(float depth)
    {
        var radii = new float[Segments];
        for (var i = 0; i < Segments; i++)
        {
            radii[i] = EdgeAlong((i + 0.5f) / Segments * MathF.Tau, depth);
        }

        return radii;
    }

    /// <summary>
    /// Walks out from the lake's middle until the ground comes up to within <paramref name="depth"/> of the water:
    /// the first such place is the shore, whatever dips lie beyond it, and the water's own rim at the most.
    /// </summary>
    private static float EdgeAlong(float bearing, float depth)
    {
        var direction = Direction(bearing);
        for (var radius = 0f; radius < WaterRadius; radius += SearchStep)
        {
            var at = MeadowShape.Lake + (direction * radius);
            if (MeadowShape.HeightAt(at.X, at.Y) >= MeadowShape.WaterLevel - depth)
            {
                return radius;
            }
        }

        return WaterRadius;
    }

    private static int Segment(float bearing)
    {
        var turn = ((bearing / MathF.Tau) % 1f + 1f) % 1f;
        return Math.Min((int)(turn * Segments), Segments - 1);
    }

    private static Vector2 Direction(float bearing) => new(MathF.Sin(bearing), MathF.Cos(bearing));
}
