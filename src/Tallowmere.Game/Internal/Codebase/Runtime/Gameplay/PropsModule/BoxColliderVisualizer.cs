using System.Numerics;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule;

/// <summary>
/// An authoring aid: when a tool draws its overlays, it outlines every enabled box collider of the scene in one
/// colour, so that triggers and walls can be seen where they stand. It does nothing while the game runs.
/// </summary>
public sealed class BoxColliderVisualizer : Component
{
    public static Color colliderColor = new(0f, 1f, 0f, 0.5f);

    private readonly List<BoxCollider> boxes = [];

    /// <summary>A box to outline: its middle and size in the collider's own space, and where that space stands.</summary>
    public readonly record struct WireBox(Vector3 Center, Vector3 Size, Vector3 Position, Quaternion Rotation, Vector3 Scale);

    /// <summary>Hands the overlay every enabled box collider of the scene, with the colour to draw it in.</summary>
    public void DrawOverlay(Action<WireBox, Color> drawWireBox)
    {
        boxes.Clear();
        Host.FindObjectsOfType(boxes);
        foreach (var box in boxes)
        {
            if (box.Enabled && Matrix4x4.Decompose(box.Transform.LocalToWorld, out var scale, out var rotation, out var position))
            {
                drawWireBox(new WireBox(box.Center, box.Size, position, rotation, scale), colliderColor);
            }
        }
    }
}
