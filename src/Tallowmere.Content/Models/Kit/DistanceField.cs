using System.Numerics;

namespace Tallowmere.Content.Models.Kit;

/// <summary>Signed distance to a surface: negative inside, positive outside, about a metre per metre.</summary>
public delegate float DistanceField(Vector3 point);
