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
    /// <summary>As deep as a mouse may wade.</summary>
    public const float WadingDepth = 0.07f;

    private const int Segments = 72;
    private const float SearchStep = 0.05f;
    private const float PostHeight = 1.2f;

    private static readonly Lazy<float[]> DryEdge = new(() => Radii(depth: 0f));
    private static readonly Lazy<float[]> WadingEdge = new(() => Radii(WadingDepth));

    /// <summary>The nearest the dry shore comes to the lake's middle, and the farthest.</summary>
    public static (float Nearest, float Farthest) DryShore => (DryEdge.Value.Min(), DryEdge.Value.Max());

    /// <summary>How far out from the middle the water is too deep to wade, at the segment nearest this bearing.</summary>
    public static float WadingRadius(float bearing) => WadingEdge.Value[Segment(bearing)];

    /// <summary>The posts, as thin boxes along the wading edge, on a layer the camera passes through.</summary>
    public static IEnumerable<SceneObject> Barrier()
    {
        var radii = WadingEdge.Value;
        var barrier = new SceneObject("Lake Barrier");
        for (var i = 0; i < Segments; i++)
        {
            var bearing = (i + 0.5f) / Segments * MathF.Tau;
            var radius = radii[i];
            var at = MeadowShape.Lake + (Direction(bearing) * radius);
            var length = (MathF.Tau * radius / Segments) + 0.4f;
            barrier.Children.Add(new SceneObject($"Post {i + 1}")
            {
                Layer = LayerNames.Of(Layers.IgnoreRaycast),
                Position = new Vector3(at.X, MeadowShape.WaterLevel + (PostHeight * 0.5f) - 0.3f, at.Y),
                EulerAngles = new Vector3(0f, bearing * 180f / MathF.PI, 0f),
                Components = { new BoxCollider { Size = new Vector3(length, PostHeight, 0.2f) } },
            });
        }

        yield return barrier;
    }

    private static float[] Radii(float depth)
    {
        var radii = new float[Segments];
        for (var i = 0; i < Segments; i++)
        {
            radii[i] = EdgeAlong((i + 0.5f) / Segments * MathF.Tau, depth);
        }

        return radii;
    }

    /// <summary>Walks in from well outside the lake until the ground lies <paramref name="depth"/> under the water.</summary>
    private static float EdgeAlong(float bearing, float depth)
    {
        var direction = Direction(bearing);
        for (var radius = MeadowShape.LakeRadius * 1.6f; radius > 0f; radius -= SearchStep)
        {
            var at = MeadowShape.Lake + (direction * radius);
            if (MeadowShape.HeightAt(at.X, at.Y) < MeadowShape.WaterLevel - depth)
            {
                return radius;
            }
        }

        return 0f;
    }

    private static int Segment(float bearing)
    {
        var turn = ((bearing / MathF.Tau) % 1f + 1f) % 1f;
        return Math.Min((int)(turn * Segments), Segments - 1);
    }

    private static Vector2 Direction(float bearing) => new(MathF.Sin(bearing), MathF.Cos(bearing));
}
