namespace Tallowmere.Internal.Codebase;

/// <summary>
/// What one graphics level spends: how far the ground stays finely painted and the sun casts shadows, the
/// texels of the shadow map, how far meshes keep their detail (the detail scale) and how far grass grows.
/// </summary>
public readonly record struct GraphicsLevel(float BaseMapDistance, float ShadowDistance, int ShadowResolution, float DetailScale, float GrassDistance);
