namespace Tallowmere.Engine.Animation;

/// <summary>How one bone moves through a clip: its turn, and optionally its place and size; what a track leaves out stays at the bind pose.</summary>
public sealed record BoneTrack(string Bone, RotationCurve? Rotation, VectorCurve? Position = null, VectorCurve? Scale = null);
