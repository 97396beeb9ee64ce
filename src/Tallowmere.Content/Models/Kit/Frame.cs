using System.Numerics;

namespace Tallowmere.Content.Models.Kit;

/// <summary>Directions at one point of a path: along it, and two across it.</summary>
public readonly record struct Frame(Vector3 Tangent, Vector3 Normal, Vector3 Binormal);
