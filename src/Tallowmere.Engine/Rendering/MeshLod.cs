namespace Tallowmere.Engine.Rendering;

/// <summary>A lighter mesh that a renderer shows from <paramref name="FromDistance"/> metres on (scaled by the LOD bias).</summary>
public readonly record struct MeshLod(Mesh Mesh, float FromDistance);
