using System.Numerics;
using Tallowmere.Content.Interface.Education;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.EducationModule;

namespace Tallowmere.Content.Scenes;

/// <summary>The intro's three flights: along the lake's shore, round the old oak, and down to the stump's door.</summary>
public static partial class EducationScene
{
    /// <summary>Each flight: the words shown on it, the points it passes as (x, z, height over the ground), and what it films.</summary>
    private static readonly (string Caption, Vector3[] Path, Vector3 Subject)[] Flights =
    [
        ("Intro.Lake", [new(6f, 4f, 7.5f), new(14f, 10f, 5.5f), new(20f, 17f, 4f)], new(MeadowShape.Lake.X, 0.2f, MeadowShape.Lake.Y)),
        ("Intro.Oak", [.. new[] { 30f, 55f, 80f }.Select(degrees => OakArc(degrees))], new(MeadowPlaces.Oak.X, 4.5f, MeadowPlaces.Oak.Y)),
        ("Intro.Stump", [new(9f, 13f, 4.5f), new(4.5f, 8.5f, 2.6f), new(1.4f, 5.6f, 1.3f)], new(0f, 1.1f, 1.5f)),
    ];

    /// <summary>
    /// The flights see as wide as play's camera, the view the models' detail distances are set for: a narrower one
    /// would resolve finer, and the intro's raised detail would then draw full trees further off for it.
    /// </summary>
    private const float FlightFieldOfView = 55f;

    private static Vector3 OakArc(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector3(MeadowPlaces.Oak.X + (19f * cos), MeadowPlaces.Oak.Y + (19f * sin), 3.6f - (degrees / 80f));
    }

    private static IntroParts Intro(SceneObject world, EducationWidgets widgets)
    {
        var steps = new List<CinematicIntro.CinematicStep>();
        for (var i = 0; i < Flights.Length; i++)
        {
            var (caption, path, subject) = Flights[i];
            var track = new DollyTrack();
            foreach (var point in path)
            {
                track.Waypoints.Add(new Vector3(point.X, MeadowTerrain.HeightAt(point.X, point.Y) + point.Z, point.Y));
            }

            var trackObject = new SceneObject($"DollyTrack {i + 1}") { Components = { track } };
            var look = new SceneObject($"Intro Subject {i + 1}") { Position = subject with { Y = subject.Y + MeadowTerrain.HeightAt(subject.X, subject.Z) } };
            var camera = new VirtualCamera { Priority = 10, FieldOfView = FlightFieldOfView, Body = new TrackedDolly { Track = track }, Follow = trackObject.Transform, LookAt = look.Transform };
            var shot = new SceneObject($"Intro Camera {i + 1}") { Components = { camera } };
            world.Children.Add(trackObject);
            world.Children.Add(look);
            world.Children.Add(shot);
            steps.Add(new CinematicIntro.CinematicStep { virtualCamera = camera, dollyTrack = trackObject, text = new LocalizedString(Table, caption) });
        }

        world.Children.Add(HoldingShot(steps[0].dollyTrack!.GetComponent<DollyTrack>()!, Flights[0].Subject));

        // The flights film the meadow from afar: while this scene stands, models keep their finest detail and the
        // ground its grass out to the horizon, and both are as they were once the scene is gone.
        world.Children.Add(new SceneObject("CinematicLODTweaker") { Components = { new CinematicLODTweaker() } });
        world.FindDescendant("Ground")?.Components.Add(new TerrainDistanceCinematic());
        return new IntroParts(new CinematicIntro { cinematicSteps = [.. steps], cinematicText = widgets.Caption });
    }

    /// <summary>
    /// What is filmed while no flight is: from the first flight's start until it begins, and from a skip until the
    /// lesson's camera takes over behind the black fade. Switched on after the flights' cameras, it wins their tie.
    /// </summary>
    private static SceneObject HoldingShot(DollyTrack firstTrack, Vector3 firstSubject)
    {
        var shot = new SceneObject("Intro Held Shot")
        {
            Position = firstTrack.Waypoints[0],
            Components = { new VirtualCamera { Priority = 10, FieldOfView = FlightFieldOfView }, new HeldShot() },
        };
        shot.Transform.LookAt(firstSubject with { Y = firstSubject.Y + MeadowTerrain.HeightAt(firstSubject.X, firstSubject.Z) });
        return shot;
    }

    private sealed record IntroParts(CinematicIntro Intro);
}
