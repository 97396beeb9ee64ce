namespace Tallowmere.Engine.Rendering;

/// <summary>
/// A lighter mesh that a renderer shows from <paramref name="FromDistance"/> metres on (scaled by the detail scale),
/// drawn with <paramref name="Material"/> when it has one of its own, else with the renderer's.
/// </summary>
public readonly record struct MeshLod(Mesh Mesh, float FromDistance, Material? Material = null);
