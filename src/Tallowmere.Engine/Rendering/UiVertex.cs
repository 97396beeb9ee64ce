using System.Numerics;
using System.Runtime.InteropServices;

namespace Tallowmere.Engine.Rendering;

/// <summary>One corner of a UI quad: screen pixels, texture coordinates, and a premultiplied RGBA8 colour.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct UiVertex
{
    /// <summary>Bytes per vertex, for the renderer's attribute layout.</summary>
    public const int Stride = 20;

    public Vector2 Position;
    public Vector2 Uv;

    /// <summary>Bytes R, G, B, A in memory order, already multiplied by alpha.</summary>
    public uint Color;

    public UiVertex(Vector2 position, Vector2 uv, uint color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
