using Tallowmere.Engine.Rendering;

namespace Tallowmere.Tests.Content.Shipped;

/// <summary>
/// A model drawn in the live gameplay scene: its object's path, its mesh, the box round it in the world, and whether it
/// or anything under it holds a collider that stops the hero, and whether it thins away close to the camera.
/// </summary>
public sealed record DrawnThing(string Path, string Model, BoundingBox Bounds, bool StopsTheHero, bool FadesNearEye = false);
