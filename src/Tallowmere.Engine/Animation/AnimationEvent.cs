namespace Tallowmere.Engine.Animation;

/// <summary>A named moment of a clip, such as a footfall or the snap of a bite, in seconds from its start.</summary>
public sealed record AnimationEvent(float Time, string Name);
