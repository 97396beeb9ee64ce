using System.Numerics;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Scenes;

/// <summary>
/// Puts a shown prop down on the ground under it, its model's lowest point touching it: for a prop that hangs from
/// something that may stand above or below the ground where it comes to be shown, such as the lesson's seed before
/// the mouse's nose wherever the walk ended.
/// </summary>
internal sealed class RestsOnGround : Component
{
    /// <summary>How far above and below its place the prop looks for the ground.</summary>
    private const float Search = 1f;

    protected override void OnCreate()
    {
        var above = Transform.Position + (Vector3.UnitY * Search);
        if (!Host.Physics.Raycast(above, -Vector3.UnitY, Search * 2f, out var ground, LayerNames.Mask(Layers.Ground), QueryTriggers.Ignore))
        {
            return;
        }

        Transform.Position += Vector3.UnitY * (ground.Point.Y - LowestPoint());
    }

    /// <summary>The height of the model's lowest point in the world; the node's own where it has no model.</summary>
    private float LowestPoint()
    {
        if (SceneObject.GetComponent<MeshRenderer>()?.Mesh is not { Positions.Length: > 0 } mesh)
        {
            return Transform.Position.Y;
        }

        return mesh.Positions.Min(point => Transform.TransformPoint(point).Y);
    }
}
