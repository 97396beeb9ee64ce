using System.Numerics;
using Tallowmere.Content.Models.Kit;

namespace Tallowmere.Content.Models.Buildings;

/// <summary>
/// A length of timber from one point to another, of a radius, with a seed for its crook and shade. A building
/// is framed once through one of these, so that its ghost, framed in plain sticks, keeps the same outline.
/// </summary>
internal delegate MeshBuilder Timber(Vector3 from, Vector3 to, float radius, int seed);
