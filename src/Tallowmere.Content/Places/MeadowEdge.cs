using System.Numerics;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Places;

/// <summary>
/// The meadow's last word on its edge: a ring of unseen walls at the foot of the rim's steep bank, behind the trees and the rock,
/// from under the ground to far above anything a mouse can climb. Whatever the mouse finds to stand on up the rim, it goes
/// no further out than this; on a layer that the camera and the items pass through, and that nothing climbs.
/// </summary>
public static class MeadowEdge
{
    /// <summary>
    /// How far from the stump the walls stand: at the foot of the rim's last bank, behind the ring's trees, so that the mouse
    /// is held where the bank grows too steep and never hangs on it with the camera under its belly.
    /// </summary>
    public const float Radius = MeadowShape.BankFoot + 0.2f;

    private const int Segments = 120;
    private const float Bottom = -10f;
    private const float Top = 60f;
    private const float Thickness = 1f;

    public static SceneObject Build()
    {
        var edge = new SceneObject("Meadow Edge");
        var chord = 2f * Radius * MathF.Sin(MathF.PI / Segments);
        for (var i = 0; i < Segments; i++)
        {
            var bearing = (i + 0.5f) / Segments * MathF.Tau;
            var middle = new Vector2(MathF.Sin(bearing), MathF.Cos(bearing)) * (Radius + (Thickness * 0.5f));
            edge.Children.Add(new SceneObject($"Wall {i + 1}")
            {
                Layer = LayerNames.Of(Layers.IgnoreRaycast),
                Position = new Vector3(middle.X, (Bottom + Top) * 0.5f, middle.Y),
                EulerAngles = new Vector3(0f, bearing * 180f / MathF.PI, 0f),
                Components = { new BoxCollider { Size = new Vector3(chord + Thickness, Top - Bottom, Thickness) } },
            });
        }

        return edge;
    }
}
