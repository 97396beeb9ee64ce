namespace Tallowmere.Engine.Animation;

/// <summary>A clip of a blend and the parameter value at which it plays alone.</summary>
public sealed record BlendPoint(float Threshold, AnimationClip Clip);
