using System.Numerics;

namespace Tallowmere.Content.Characters;

/// <summary>One ellipsoid of a body that is melted into the others; <see cref="Pitch"/> tips its front down, in degrees.</summary>
public sealed record Blob(Vector3 Centre, Vector3 Radii, float Pitch = 0f);
