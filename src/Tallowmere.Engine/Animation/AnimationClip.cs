namespace Tallowmere.Engine.Animation;

/// <summary>A motion of some bones over a length of time, played once or looped, with optional named events.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool isLooping, IEnumerable<BoneTrack> tracks, IEnumerable<AnimationEvent>? events = null)
    {
        if (!(length > 0f) || !float.IsFinite(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"The clip '{name}' needs a length above zero.");
        }

        Name = name;
        Length = length;
        IsLooping = isLooping;
        Tracks = [.. tracks];
        Events = [.. (events ?? []).OrderBy(e => e.Time)];
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool IsLooping { get; }

    public IReadOnlyList<BoneTrack> Tracks { get; }

    public IReadOnlyList<AnimationEvent> Events { get; }

    /// <summary>For each track, the index of its bone in <paramref name="skeleton"/>, or -1 where the skeleton lacks it.</summary>
    public int[] BindTo(Skeleton skeleton)
    {
        var indices = new int[Tracks.Count];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = skeleton.IndexOf(Tracks[i].Bone);
        }

        return indices;
    }

    /// <summary>The clip's own time for a count of plays: a loop wraps, a single play holds its last frame.</summary>
    public float TimeAt(float normalizedTime)
    {
        if (!IsLooping)
        {
            return Math.Clamp(normalizedTime, 0f, 1f) * Length;
        }

        var fraction = normalizedTime - MathF.Floor(normalizedTime);
        return fraction * Length;
    }

    /// <summary>Writes the clip's pose at <paramref name="time"/> seconds into the bones it moves; others keep what <paramref name="pose"/> held.</summary>
    public void Sample(float time, ReadOnlySpan<int> trackBones, Span<BonePose> pose)
    {
        for (var i = 0; i < trackBones.Length; i++)
        {
            var bone = trackBones[i];
            if (bone < 0)
            {
                continue;
            }

            var track = Tracks[i];
            ref var target = ref pose[bone];
            if (track.Rotation is not null)
            {
                target.Rotation = track.Rotation.Sample(time);
            }

            if (track.Position is not null)
            {
                target.Position = track.Position.Sample(time);
            }

            if (track.Scale is not null)
            {
                target.Scale = track.Scale.Sample(time);
            }
        }
    }
}
