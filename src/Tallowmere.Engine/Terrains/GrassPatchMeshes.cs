using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.Terrains;

/// <summary>
/// A patch's blades, the share of them kept in the middle distance, and that share again in the lighter far form of a
/// blade; each is none where the patch has no such blade.
/// </summary>
internal readonly record struct GrassPatchMeshes(Mesh? Full, Mesh? Thin, Mesh? Far);
