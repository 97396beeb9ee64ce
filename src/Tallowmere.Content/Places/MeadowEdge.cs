using System.Numerics;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Places;

/// <summary>
/// The meadow's last word on its edge: a ring of unseen walls part way up the rim, among the trees and before the rock,
/// from under the ground to far above anything a mouse can climb. Whatever the mouse finds to stand on up the rim, it goes
/// no further out than this; on a layer that the camera and the items pass through, and that nothing climbs.
/// </summary>
public static class MeadowEdge
{
    /// <summary>
    /// How far from the stump the walls stand: part way up the rim, among the ring's trees, where it rises under forty degrees
    /// and under a metre above the meadow. Held at the foot of the last bank, three metres higher on a slope of fifty degrees,
    /// the mouse stood tilted upright against the grass with nothing but green in the view, and strangers took it for a wall
    /// they had climbed.
    /// </summary>
    public const float Radius = 71f;

    /// <summary>
    /// A distance from the stump moved off the edge by at least <paramref name="clearance"/>: what stood nearer out beyond
    /// it, spread over the next <paramref name="clearance"/> metres. A trunk or rock at the unseen wall made a pocket
    /// between them that a mouse walking the rim was wedged in.
    /// </summary>
    public static float ClearOfTheEdge(float distance, float clearance)
    {
        var inner = Radius - clearance;
        return distance <= inner ? distance : Radius + clearance + (MathF.Max(0f, distance - inner) * 0.5f);
    }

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
