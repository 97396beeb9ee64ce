using System.Numerics;

namespace Tallowmere.Tests.Content.Shipped;

/// <summary>
/// A place the hero can stand on squarely: its feet, what it stands on (the object's path and layer), and the height at
/// which an item laid at its feet comes to rest, if anything holds one there.
/// </summary>
public sealed record StandingPlace(Vector3 Feet, string Surface, int SurfaceLayer, float? ItemRestsAt);
