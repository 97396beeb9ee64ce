namespace Tallowmere.Engine.Animation;

/// <summary>
/// A state of a controller: one clip, or a blend of clips along a float parameter, played at its own
/// speed. A blend plays its clips in step, so that feet of a walk and a run land together.
/// </summary>
public sealed class AnimatorState
{
    private AnimatorState(string name, AnimationClip? clip, string? blendParameter, BlendPoint[] blend)
    {
        Name = name;
        Clip = clip;
        BlendParameter = blendParameter;
        Blend = blend;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; }

    public string? BlendParameter { get; }

    /// <summary>The blend's clips by rising threshold; empty for a single clip.</summary>
    public IReadOnlyList<BlendPoint> Blend { get; }

    public float Speed { get; private init; } = 1f;

    public bool IsBlend => BlendParameter is not null;

    public static AnimatorState Single(string name, AnimationClip clip) => new(name, clip, null, []);

    public static AnimatorState Blended(string name, string parameter, params BlendPoint[] points)
    {
        if (points.Length == 0)
        {
            throw new ArgumentException($"The blend '{name}' needs at least one clip.", nameof(points));
        }

        return new(name, null, parameter, [.. points.OrderBy(p => p.Threshold)]);
    }

    /// <summary>The same state played <paramref name="speed"/> times as fast.</summary>
    public AnimatorState WithSpeed(float speed) => new(Name, Clip, BlendParameter, [.. Blend]) { Speed = speed };

    /// <summary>The clips the state plays, for checks and binding.</summary>
    public IEnumerable<AnimationClip> Clips => Clip is null ? Blend.Select(p => p.Clip) : [Clip];
}
