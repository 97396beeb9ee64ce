/*
 * Samples each dolly track of the shipped intro and gathers every place where the camera would
 * come too near something. Four checks run at each sample: height over what lies below, a sphere
 * around the lens, a ray from the previous sample, and the crown boxes, which Crowns derives from
 * the drawn trees because physics cannot see them. Problems are collected rather than asserted one
 * at a time, so that one run reports several.
 */
using System.Numerics;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Education;

/// <summary>The intro's flights keep the camera clear of the ground, of every solid thing and of the trees' crowns.</summary>
[Collection(EducationCollection.Name)]
public sealed class IntroFlightTests
{
    /// <summary>How close the lens may come to anything: a little more than the camera's near plane and a margin for the curve between samples.</summary>
    private const float Clearance = 0.6f;

    /// <summary>
    /// The loop includes both ends, so each track is tested at 401 points, 0.0025 apart in the
    /// track's parameter.
    /// </summary>
    private const int Samples = 400;

    [Fact]
    public void Every_flight_stays_above_the_ground_and_out_of_every_collider_and_crown()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedEducation.Start(folder.Path);
        var host = game.Host;
        var tracks = host.FindObjectsOf<DollyTrack>();
        // The fixed count, like the check for crowns below, keeps the test from passing because it
        // found nothing to examine.
        Assert.Equal(3, tracks.Count);
        var crowns = Crowns(game);
        Assert.NotEmpty(crowns);
        var touching = new Collider[8];
        var problems = new List<string>();
        foreach (var track in tracks)
        {
            var previous = track.Evaluate(0f);
            for (var i = 0; i <= Samples; i++)
            {
                var point = track.Evaluate(i / (float)Samples);
                var where = $"{track.SceneObject.Name} at {i / (float)Samples:0.000} {point}";
                // The ray starts 50 above the point and reaches 50 below it. It meets the highest
                // collider first, so something solid overhead gives a negative height and is
                // reported too, as is finding nothing at all.
                if (!host.Physics.Raycast(point + (Vector3.UnitY * 50f), -Vector3.UnitY, 100f, out var ground) || point.Y - ground.Point.Y < 1f)
                {
                    problems.Add($"{where}: less than a metre over what is below it ({(ground.Collider?.SceneObject.Name ?? "nothing")} at {ground.Point.Y})");
                }

                if (host.Physics.OverlapSphere(point, Clearance, touching, triggers: QueryTriggers.Ignore) > 0)
                {
                    problems.Add($"{where}: within {Clearance} m of {touching[0].SceneObject.Name}");
                }

                var step = point - previous;
                // Catches thin things that lie between two samples. At the first sample the step
                // has no length, and the guard keeps a zero vector from being normalised.
                if (step.Length() > 1e-4f && host.Physics.Raycast(previous, Vector3.Normalize(step), step.Length(), out var hit))
                {
                    problems.Add($"{where}: passes through {hit.Collider.SceneObject.Name}");
                }

                // When no box holds the point, FirstOrDefault gives a tuple whose name is null, so
                // matching a non-null name is the test for a hit.
                if (crowns.FirstOrDefault(crown => crown.Box.Contains(point)) is { Name: { } crownName })
                {
                    problems.Add($"{where}: inside the crown of {crownName}");
                }

                previous = point;
            }
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems.Take(12)));
    }

    /// <summary>The boxes round the trees' leafy tops, which have no collider: the upper part of each tree's drawn box.</summary>
    private static List<(string Name, BoundingBox Box)> Crowns(TestGame game)
    {
        var crowns = new List<(string, BoundingBox)>();
        foreach (var renderer in game.Host.FindObjectsOf<MeshRenderer>())
        {
            var name = renderer.SceneObject.Name;
            if (renderer.Mesh is not { } mesh || !(name.StartsWith("Tree", StringComparison.Ordinal) || name.StartsWith("Oak", StringComparison.Ordinal)))
            {
                continue;
            }

            var box = renderer.LocalBounds(mesh).Transformed(renderer.Transform.LocalToWorld);
            // Leaves out the lowest 40 percent, where the trunk stands: a box from 0 to 10 high
            // yields a crown from 4 to 10.
            var crownFloor = box.Min.Y + ((box.Max.Y - box.Min.Y) * 0.4f);
            crowns.Add((name, box with { Min = box.Min with { Y = crownFloor } }));
        }

        return crowns;
    }
}
