namespace Tallowmere.Engine.Physics;

/// <summary>Whether two shapes overlapped, and the versions of the shapes that answer was found for.</summary>
internal readonly record struct RememberedOverlap(int TriggerShape, int OtherShape, bool Overlaps);
