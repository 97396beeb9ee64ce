using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.Terrains;

/// <summary>A ground chunk's two meshes, made before the chunk itself so that a worker thread can make them.</summary>
internal sealed record TerrainChunkMeshes(int Column, int Row, Mesh Detailed, Mesh Far);
