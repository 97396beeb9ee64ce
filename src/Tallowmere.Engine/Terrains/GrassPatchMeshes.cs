using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.Terrains;

/// <summary>A patch's blades, and the share of them kept in the middle distance; either is none where the patch has no such blade.</summary>
internal readonly record struct GrassPatchMeshes(Mesh? Full, Mesh? Thin);
