using System.Numerics;

namespace Tallowmere.Content.Characters;

/// <summary>A left leg from its top joint through the bend to the paw; the right one mirrors it.</summary>
public sealed record LegShape(Vector3 Top, Vector3 Bend, Vector3 Wrist, float TopRadius, float WristRadius, Vector3 PawRadii);
