using System.Numerics;
using Tallowmere.Content.Characters;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Places;

/// <summary>
/// One rat's territory: its middle with the solid thing that stands there, its patrol loop round that thing as
/// offsets from the middle, and the rat, which starts at the first point of the loop facing the second.
/// </summary>
internal sealed record RatGround(string Name, Vector2 Centre, Prop Landmark, Vector2[] Loop)
{
    public float Radius { get; init; } = RatGrounds.TerritoryRadius;

    public Vector2 PointAt(int index) => Centre + Loop[index];

    /// <summary>What stands in the middle, the territory's nodes, then the rat that keeps it.</summary>
    public IEnumerable<SceneObject> Build()
    {
        yield return Landmark.At(Centre);
        var middle = new SceneObject(Name + " Territory") { Position = RatGrounds.OnGround(Centre) };
        var points = new List<Transform>();
        for (var i = 0; i < Loop.Length; i++)
        {
            // Placed under the middle, so given from there.
            var point = new SceneObject($"{Name} Patrol {i + 1}") { Position = RatGrounds.OnGround(PointAt(i)) - middle.Position };
            middle.Children.Add(point);
            points.Add(point.Transform);
        }

        var way = PointAt(1 % Loop.Length) - PointAt(0);
        var heading = MathF.Atan2(way.X, way.Y) * 180f / MathF.PI;
        yield return middle;
        yield return RatTemplate.Create(Name, RatGrounds.OnGround(PointAt(0)), heading, points, middle.Transform, Radius);
    }
}
