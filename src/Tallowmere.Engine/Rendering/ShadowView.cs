using System.Numerics;

namespace Tallowmere.Engine.Rendering;

/// <summary>
/// The sun's view for the shadow map: a box that follows the camera, wide enough for a sphere round the
/// part of the view within the shadow distance, so that turning the camera never resizes it.
/// </summary>
public struct ShadowView
{
    /// <summary>How far behind the covered sphere, towards the sun, casters are still caught: tall trees outside the view still shade it.</summary>
    public const float CasterReach = 60f;

    public bool Enabled;

    /// <summary>Row-vector matrix from the world into the shadow map's clip space.</summary>
    public Matrix4x4 ViewProjection;

    /// <summary>Metres covered by one texel, which sets how far surfaces are pushed along their normals against acne.</summary>
    public float TexelSize;

    public int Resolution;

    /// <summary>Metres from the camera where shadows have faded out.</summary>
    public float Distance;

    /// <summary>Fits the box round the camera's view up to <paramref name="distance"/> metres, snapped to whole texels so edges do not crawl as the camera moves.</summary>
    public static ShadowView Fit(in RenderView view, Vector3 sunDirection, float distance, int resolution)
    {
        var near = view.Near;
        var far = Math.Max(distance, near + 0.01f);
        var tangentY = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        var tangentX = tangentY * view.Aspect;
        var corner = (tangentX * tangentX) + (tangentY * tangentY);

        // The centre along the view axis that is equally far from the near and far corners, kept within the slice.
        var along = Math.Min((1f + corner) * (far + near) * 0.5f, far);
        var radius = MathF.Sqrt((far * far * corner) + ((far - along) * (far - along)));
        radius = MathF.Ceiling(radius);
        var centre = view.Position + (view.Forward * along);

        var lightView = Projections.ViewAlong(sunDirection);
        var centreInLight = Vector3.Transform(centre, lightView);
        var texel = 2f * radius / resolution;
        centreInLight.X = MathF.Floor(centreInLight.X / texel) * texel;
        centreInLight.Y = MathF.Floor(centreInLight.Y / texel) * texel;
        var shift = Matrix4x4.CreateTranslation(-centreInLight.X, -centreInLight.Y, 0f);
        var box = Projections.Orthographic(radius, radius, centreInLight.Z - radius - CasterReach, centreInLight.Z + radius);
        return new ShadowView
        {
            Enabled = true,
            ViewProjection = lightView * shift * box,
            TexelSize = texel,
            Resolution = resolution,
            Distance = distance,
        };
    }
}
