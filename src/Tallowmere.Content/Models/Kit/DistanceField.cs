using System.Numerics;

namespace Tallowmere.Content.Models.Kit;

/// <summary>
/// Signed distance to a surface: negative inside, positive outside, about a metre per metre. It must
/// depend on the point alone, for the mesher samples it from several threads at once.
/// </summary>
public delegate float DistanceField(Vector3 point);
