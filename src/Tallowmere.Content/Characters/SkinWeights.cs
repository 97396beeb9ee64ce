using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Characters;

/// <summary>
/// Weights from nearness to bone segments: each bone pulls by the inverse fourth power of its distance,
/// the four strongest are kept and scaled to add up to one, so joints bend smoothly.
/// </summary>
internal static class SkinWeights
{
    /// <summary>A bone's reach, from its head to where its child takes over.</summary>
    public readonly record struct Segment(int Bone, Vector3 Start, Vector3 End);

    public static BoneWeights Nearest(Vector3 point, ReadOnlySpan<Segment> segments, float softness)
    {
        Span<(int Bone, float Weight)> best = [(0, 0f), (0, 0f), (0, 0f), (0, 0f)];
        foreach (var segment in segments)
        {
            var distance = DistanceToSegment(point, segment.Start, segment.End);
            var reach = (distance * distance) + (softness * softness);
            Insert(best, segment.Bone, 1f / (reach * reach));
        }

        var total = best[0].Weight + best[1].Weight + best[2].Weight + best[3].Weight;
        return new BoneWeights(best[0].Bone, best[1].Bone, best[2].Bone, best[3].Bone, best[0].Weight / total, best[1].Weight / total, best[2].Weight / total, best[3].Weight / total);
    }

    private static void Insert(Span<(int Bone, float Weight)> best, int bone, float weight)
    {
        for (var i = 0; i < best.Length; i++)
        {
            if (weight > best[i].Weight)
            {
                for (var j = best.Length - 1; j > i; j--)
                {
                    best[j] = best[j - 1];
                }

                best[i] = (bone, weight);
                return;
            }
        }
    }

    private static float DistanceToSegment(Vector3 point, Vector3 start, Vector3 end)
    {
        var along = end - start;
        var lengthSquared = along.LengthSquared();
        var t = lengthSquared > 1e-12f ? Math.Clamp(Vector3.Dot(point - start, along) / lengthSquared, 0f, 1f) : 0f;
        return Vector3.Distance(point, start + (along * t));
    }
}
