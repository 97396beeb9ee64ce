using System.Numerics;

namespace Tallowmere.Content.Items;

/// <summary>Where one item model of a pile lies, in the pile's own space: on the basket's floor or on those below it.</summary>
public readonly record struct PileSlot(Vector3 Position, Quaternion Rotation);
