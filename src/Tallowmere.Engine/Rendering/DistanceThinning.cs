namespace Tallowmere.Engine.Rendering;

/// <summary>
/// Detail such as grass blades that thins out with distance instead of popping: each vertex's alpha is
/// its rank from 0 to 1, and a fragment is drawn only while its rank is below the share kept at its distance.
/// All is kept up to <see cref="ThinFrom"/>, <see cref="ThinShare"/> of it from <see cref="ThinTo"/>, and none
/// past <see cref="GoneTo"/>. A coarser level of detail that holds the ranks below <see cref="ThinShare"/>, swapped
/// in at <see cref="ThinTo"/>, and a draw distance of <see cref="GoneTo"/> then change nothing on screen.
/// </summary>
public readonly record struct DistanceThinning(float ThinFrom, float ThinTo, float ThinShare, float GoneFrom, float GoneTo);
