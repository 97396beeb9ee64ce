/*
 * Checks the nest's room, furniture and doors from their meshes and the positions the room
 * declares. Rays cast from points inside the room must each meet a face that looks back at the
 * eye, with the nearest hit found among triangles facing either way. The layout is judged flat on
 * the floor, each piece of furniture as a circle about its pivot and the exit as a box. The doors
 * are measured by their bounds and, for the exit, by the vertices of its back.
 */
using System.Numerics;
using Tallowmere.Content.Models;
using Tallowmere.Content.Models.Nest;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Tests.Content.Models;

public sealed class NestModelTests
{
    [Fact]
    public void From_inside_at_a_mouse_s_eye_every_way_meets_a_face_turned_towards_the_eye()
    {
        var room = ModelCatalog.Get("NestRoom");
        Vector3[] eyes = [new(0f, 0.2f, 0f), NestRoom.ExitDoorPosition + new Vector3(0.3f, 0.2f, 0.8f), new(1.8f, 1.2f, 0.4f)];

        foreach (var eye in eyes)
        {
            foreach (var direction in Directions(160))
            {
                var (distance, facing) = NearestHit(room, eye, direction);
                Assert.True(distance < float.PositiveInfinity, $"From {eye} the room is open towards {direction}.");
                // Only the sign matters, so the facing need not have unit length. A face turned
                // away is reported as the nearest hit rather than passed over, which is what lets
                // this check catch it.
                Assert.True(Vector3.Dot(facing, direction) < 0f, $"From {eye} towards {direction} the first face is turned away and would be culled.");
            }
        }
    }

    [Fact]
    public void The_furniture_of_the_layout_stands_inside_the_wall_clear_of_each_other_with_the_bed_across_from_the_exit()
    {
        var placed = new List<(string Model, Vector3 At)> { ("NestBed", NestRoom.BedPosition) };
        placed.AddRange(NestRoom.BasketPositions.Select(at => ("PileBasket", at)));
        placed.AddRange(NestRoom.LampPositions.Select(at => ("NestLamp", at)));
        var exit = ModelCatalog.Get("NestExit").Bounds;

        Assert.Equal(8, NestRoom.BasketPositions.Count);
        Assert.InRange(NestRoom.LampPositions.Count, 2, 4);
        Assert.Equal(NestRoom.Radius, NestRoom.ExitDoorPosition.Length(), 3);
        // A product under -0.95 puts the bed and the exit at least about 162 degrees apart as seen
        // from the middle of the room.
        Assert.True(Vector3.Dot(Vector3.Normalize(NestRoom.BedPosition), Vector3.Normalize(NestRoom.ExitDoorPosition)) < -0.95f);
        // The reach is that of the furthest vertex, so the piece clears the wall whichever way it
        // is turned about its pivot.
        Assert.All(placed, item => Assert.True(Flat(item.At).Length() + Reach(item.Model) < NestRoom.Radius, $"{item.Model} at {item.At} goes through the wall."));

        // The door is a box against the wall, reaching its depth into the room.
        var door = (Centre: Flat(NestRoom.ExitDoorPosition) + new Vector2(0f, exit.Max.Z / 2f), Half: new Vector2(exit.Size.X / 2f, exit.Max.Z / 2f));
        for (var i = 0; i < placed.Count; i++)
        {
            var (model, at) = placed[i];
            // Clamping gives the point of the door's box nearest to the piece. A piece whose pivot
            // is within the box clamps to itself, at distance zero, and so fails.
            var nearest = Vector2.Clamp(Flat(at), door.Centre - door.Half, door.Centre + door.Half);
            Assert.True(Vector2.Distance(nearest, Flat(at)) > Reach(model), $"{model} at {at} stands in the exit.");
            // Starting after i compares each pair once and never a piece with itself.
            for (var j = i + 1; j < placed.Count; j++)
            {
                Assert.True(Vector2.Distance(Flat(at), Flat(placed[j].At)) > Reach(model) + Reach(placed[j].Model), $"{model} at {at} and {placed[j].Model} at {placed[j].At} overlap.");
            }
        }
    }

    [Fact]
    public void The_doors_stand_on_their_pivots_the_stump_s_fits_its_doorway_and_the_exit_s_back_is_flat()
    {
        var stumpDoor = ModelCatalog.Get("StumpDoor");
        var exit = ModelCatalog.Get("NestExit");

        Assert.InRange(stumpDoor.Bounds.Size.X, 0.78f, 0.84f);
        Assert.InRange(stumpDoor.Bounds.Size.Y, 0.98f, 1.02f);
        // The hinges stand out a little on one side, and a knob on each face.
        Assert.InRange(stumpDoor.Bounds.Center.X, -0.03f, 0.03f);
        Assert.InRange(stumpDoor.Bounds.Center.Z, -0.03f, 0.03f);

        var back = exit.Positions.Where(p => p.Z < 0.001f).ToList();
        Assert.InRange(exit.Bounds.Min.Z, -0.0001f, 0.0001f);
        Assert.InRange(exit.Bounds.Center.X, -0.03f, 0.03f);
        // The vertices within 1 mm of the back plane must reach both sides and the top, so a back
        // that touched the wall at only a few points in the middle would fail.
        Assert.True(back.Min(p => p.X) < -0.45f && back.Max(p => p.X) > 0.45f && back.Max(p => p.Y) > 0.95f, "The exit's back does not lie flat across its whole outline.");
    }

    /// <summary>
    /// Drops the height: the result's Y holds the world's z, which is why the door's depth goes
    /// into the second component above.
    /// </summary>
    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    /// <summary>How far a model reaches from its pivot across the floor.</summary>
    private static float Reach(string model) => ModelCatalog.Get(model).Positions.Max(p => Flat(p).Length());

    /// <summary>Directions spread evenly over the sphere, as on a spiral from pole to pole.</summary>
    private static IEnumerable<Vector3> Directions(int count) => Enumerable.Range(0, count).Select(i =>
    {
        // Equal steps in height cover equal areas of a sphere. The half step keeps off the poles:
        // with 160 directions y runs from 0.99375 down to -0.99375.
        var y = 1f - ((i + 0.5f) * 2f / count);
        var across = MathF.Sqrt(1f - (y * y));
        // Each step turns by the golden angle, about 137.5 degrees, so that successive directions
        // do not line up in columns.
        var around = i * 2.39996f;
        return new Vector3(MathF.Cos(around) * across, y, MathF.Sin(around) * across);
    });

    /// <summary>The nearest triangle along the ray, either side, and the way its winding faces.</summary>
    private static (float Distance, Vector3 Facing) NearestHit(Mesh mesh, Vector3 origin, Vector3 direction)
    {
        var best = (Distance: float.PositiveInfinity, Facing: Vector3.Zero);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            var (ab, ac) = (b - a, c - a);
            var p = Vector3.Cross(direction, ac);
            var determinant = Vector3.Dot(ab, p);
            // A determinant near zero means the ray runs along the triangle's plane. Its sign is
            // ignored here, so triangles facing either way can be hit.
            if (MathF.Abs(determinant) < 1e-12f)
            {
                continue;
            }

            var toOrigin = origin - a;
            var u = Vector3.Dot(toOrigin, p) / determinant;
            var q = Vector3.Cross(toOrigin, ab);
            var v = Vector3.Dot(direction, q) / determinant;
            var t = Vector3.Dot(ac, q) / determinant;
            // The lower limit on t drops faces behind the eye or touching it. As the directions
            // have unit length, t is the distance itself.
            if (u >= 0f && v >= 0f && u + v <= 1f && t > 1e-4f && t < best.Distance)
            {
                best = (t, Vector3.Cross(ab, ac));
            }
        }

        return best;
    }
}
