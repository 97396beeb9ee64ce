using System.Numerics;
using Tallowmere.Engine.Animation;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Characters;

/// <summary>
/// Writes a clip from functions of its phase, 0 to 1: a turn per bone in Euler degrees (about Z, X,
/// then Y, as everywhere) and a move from its bind place. Keys are sampled evenly; a loop's last key
/// is its first, so functions of whole cycles loop without a seam.
/// </summary>
internal sealed class ClipSketch(string name, float length, bool looping, int keys = 16)
{
    private readonly Dictionary<string, List<Func<float, Vector3>>> turns = [];
    private readonly Dictionary<string, List<Func<float, Vector3>>> moves = [];
    private readonly List<AnimationEvent> events = [];

    public ClipSketch Turn(string bone, Func<float, Vector3> degrees)
    {
        Entry(turns, bone).Add(degrees);
        return this;
    }

    public ClipSketch Move(string bone, Func<float, Vector3> offset)
    {
        Entry(moves, bone).Add(offset);
        return this;
    }

    /// <summary>A named moment at <paramref name="phase"/> of the clip.</summary>
    public ClipSketch Event(float phase, string eventName)
    {
        events.Add(new AnimationEvent(phase * length, eventName));
        return this;
    }

    public AnimationClip Build(Skeleton skeleton)
    {
        var times = new float[keys + 1];
        for (var i = 0; i <= keys; i++)
        {
            times[i] = length * i / keys;
        }

        var bones = turns.Keys.Union(moves.Keys).ToList();
        var tracks = bones.Select(bone => Track(skeleton, bone, times)).ToList();
        return new AnimationClip(name, length, looping, tracks, events);
    }

    private BoneTrack Track(Skeleton skeleton, string bone, float[] times)
    {
        var index = skeleton.IndexOf(bone);
        var bind = index >= 0 ? skeleton.Bones[index] : throw new ArgumentException($"The clip '{name}' moves '{bone}', which the skeleton lacks.");
        RotationCurve? rotation = null;
        VectorCurve? position = null;
        if (turns.TryGetValue(bone, out var turn))
        {
            rotation = new RotationCurve(times, [.. times.Select(t => bind.Rotation * Rotations.FromEuler(Sum(turn, t / length)))]);
        }

        if (moves.TryGetValue(bone, out var move))
        {
            position = new VectorCurve(times, [.. times.Select(t => bind.Position + Sum(move, t / length))]);
        }

        return new BoneTrack(bone, rotation, position);
    }

    private static Vector3 Sum(List<Func<float, Vector3>> parts, float phase)
    {
        var total = Vector3.Zero;
        foreach (var part in parts)
        {
            total += part(phase);
        }

        return total;
    }

    private static List<Func<float, Vector3>> Entry(Dictionary<string, List<Func<float, Vector3>>> map, string bone)
    {
        if (!map.TryGetValue(bone, out var list))
        {
            list = [];
            map[bone] = list;
        }

        return list;
    }
}
