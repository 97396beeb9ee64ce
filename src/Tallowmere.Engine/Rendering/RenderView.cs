using System.Numerics;

namespace Tallowmere.Engine.Rendering;

/// <summary>The camera as it was when the render list was made, with the matrices that draw from it.</summary>
public struct RenderView
{
    public Matrix4x4 View;
    public Matrix4x4 Projection;
    public Matrix4x4 ViewProjection;
    public Vector3 Position;
    public Vector3 Forward;
    public float FieldOfView;
    public float Aspect;
    public float Near;
    public float Far;
}
