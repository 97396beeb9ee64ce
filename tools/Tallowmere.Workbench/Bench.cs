using System.Diagnostics;
using Tallowmere.Engine.Terrains;
using Tallowmere.Internal.Codebase;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.Runtime.MainMenu;

namespace Tallowmere.Workbench;

/// <summary>
/// Measures the shipped game on this machine: the executable's start to its menu and its memory by then, then, in a shown window of
/// 1280×720 with the real renderer and no frame cap, the first load of play, a frame with nothing drawn, the
/// busiest view's triangles, a tour of the meadow's places at every graphics level, the meadow crowded ten times
/// over, trips between the menu and play, and then, in a game of its own, a new player's education. Progress goes to standard error; the figures, as one JSON object,
/// are the last line of standard output.
/// </summary>
internal sealed class Bench
{
    /// <summary>Drawn frames measured at each place and graphics level, after two that settle the level's change.</summary>
    private const int FramesPerLevel = 8;
    private const int SettlingFrames = 2;
    private const int CrowdFrames = 300;
    private const int RoundTrips = 10;

    private static readonly GraphicsQualityType[] Levels = Enum.GetValues<GraphicsQualityType>();

    private readonly long started = Stopwatch.GetTimestamp();
    private readonly BenchFigures figures = new();

    public static void Run() => new Bench().Measure();

    private void Measure()
    {
        Progress("starting the game's executable and waiting for its menu");
        var (boot, bootPeak) = BenchBoot.TimeToMenu();
        figures.Add("boot_to_menu_ms", boot);
        Progress($"menu drawn {boot:F0} ms after the start; the game's peak working set by then {bootPeak?.ToString("F0", System.Globalization.CultureInfo.InvariantCulture) ?? "unknown"} MB");
        if (bootPeak is { } menuPeak)
        {
            figures.Add("peak_memory_mb_menu", menuPeak);
        }

        var dataFolder = BenchSave.Write(graphicsLevel: (int)GraphicsQualityType.Medium);
        try
        {
            using var play = BenchPlay.Start(dataFolder);
            EnterPlay(play);

            // What a player's session reaches: the start, the menu, the first load and a second of play at one level.
            figures.Add("peak_memory_mb_first_play", PeakMegabytes());
            MeasureEmptyFrame(play);
            MeasureBusiestView(play);
            var simulation = Tour(play);
            MeasureRoundTrips(play);

            // The most: after every level and every trip, but before the crowd, which is ten times what play ever holds.
            figures.Add("peak_memory_mb", PeakMegabytes());
            EnterPlayAgain(play);
            MeasureCrowd(play, simulation);
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }

        MeasureEducation();
        Progress($"done; the peak with the crowd was {PeakMegabytes():F0} MB");
        Console.Out.WriteLine(figures.ToJson());
    }

    private void EnterPlay(BenchPlay play)
    {
        Progress("the game in a 1280x720 window: boot to the menu");
        Require(play.RunUntil(() => play.Machine.CurrentState is MainMenuState, 30f, draw: true), "the menu");
        play.Run(1.5f, draw: true);
        var menu = play.Host.FindObjectOfType<MainMenuUIRoot>()!;
        var pressed = Stopwatch.GetTimestamp();
        for (var tries = 0; tries < 20 && !((GameStateMachineService)play.Host.ProcessScope.Resolve<IGameStateMachineService>()).IsTransitioning; tries++)
        {
            play.Click(menu.PlayGameButton!, draw: true);
        }

        // The frame that makes the scene active draws it, so its first frame is on screen once the frame that saw it come ends.
        Require(play.RunUntil(() => play.Host.Scenes.ActiveScene?.Name == SceneNames.Gameplay, 30f, draw: true), "play");
        var load = Stopwatch.GetElapsedTime(pressed).TotalMilliseconds;
        figures.Add("gameplay_load_ms", load);
        Require(play.RunUntil(() => play.Machine.CurrentState is GameplayState && play.Hero is not null, 30f, draw: true), "play's state");
        Progress($"play's first frame drawn {load:F0} ms after the click on play; its curtain gone {Stopwatch.GetElapsedTime(pressed).TotalMilliseconds:F0} ms after");
        play.Run(1f, draw: true);
    }

    private static double PeakMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>Undrawn, so fast that the waits are counted in real time: the load takes the same wall time however quick its frames.</summary>
    private static void EnterPlayAgain(BenchPlay play)
    {
        var menu = play.Host.FindObjectOfType<MainMenuUIRoot>()!;
        for (var tries = 0; tries < 40 && play.Machine.CurrentState is MainMenuState; tries++)
        {
            play.Click(menu.PlayGameButton!, draw: false);
            play.Run(0.25f, draw: false, realTime: true);
        }

        Require(play.RunUntil(() => play.Machine.CurrentState is GameplayState && play.Hero is not null, 30f, draw: false, realTime: true), "play again");
        play.Run(2f, draw: false, realTime: true);
    }

    private void MeasureEmptyFrame(BenchPlay play)
    {
        var frames = Enumerable.Range(0, 60).Select(_ => play.EmptyFrame()).Skip(10).ToList();
        figures.Add("empty_frame_ms", BenchFigures.Median(frames));
    }

    private void MeasureBusiestView(BenchPlay play)
    {
        foreach (var level in new[] { GraphicsQualityType.Low, GraphicsQualityType.Medium })
        {
            var triangles = BenchBusiestView.Triangles(play.Host, level);
            figures.Add($"triangles_{Name(level)}", triangles);
            Progress($"busiest view at {level}: {triangles:N0} triangles in all passes");
        }
    }

    /// <summary>The nest, then each place in turn: walked to undrawn and timed, then run about in at every level, drawn.</summary>
    private List<double> Tour(BenchPlay play)
    {
        var tour = new BenchTour(play);
        var simulation = new List<double>();
        var frames = Levels.ToDictionary(level => level, _ => new List<double>());
        var allocated = new List<double>();

        void RunAbout(string place, bool onTheSpot)
        {
            foreach (var level in Levels)
            {
                GraphicsLevels.Apply(level, play.Host.Rendering.Settings, play.Host.FindObjectOfType<Terrain>()!);
                tour.RunAbout(SettlingFrames, onTheSpot, draw: true, (_, _) => { });
                tour.RunAbout(FramesPerLevel, onTheSpot, draw: true, (milliseconds, bytes) =>
                {
                    frames[level].Add(milliseconds);
                    allocated.Add(bytes);
                });
            }

            Progress($"{place} (hero at {play.Hero!.Transform.Position:F1}): " + string.Join(", ", Levels.Select(level => $"{level} {BenchFigures.Median(frames[level].TakeLast(FramesPerLevel).ToList()):F0} ms")));
        }

        Progress("the tour: the nest");
        tour.EnterNest(simulation);
        Progress($"in the nest: hero at {play.Hero!.Transform.Position:F1}");
        RunAbout("nest", onTheSpot: true);
        tour.LeaveNest(simulation);
        foreach (var (name, at, reach) in BenchTour.Way)
        {
            tour.WalkTo(at, reach, simulation);
            if (name is not null)
            {
                RunAbout(name, onTheSpot: false);
            }
        }

        GraphicsLevels.Apply(GraphicsQualityType.Medium, play.Host.Rendering.Settings, play.Host.FindObjectOfType<Terrain>()!);
        figures.Add("simulation_ms_p50", BenchFigures.Median(simulation));
        figures.Add("simulation_ms_p99", BenchFigures.Percentile(simulation, 99));
        figures.Add("allocated_bytes_per_frame", BenchFigures.Median(allocated));
        foreach (var level in Levels)
        {
            figures.Add($"frame_ms_{Name(level)}", BenchFigures.Median(frames[level]));
        }

        Progress($"{simulation.Count} frames walked undrawn: median {BenchFigures.Median(simulation):F2} ms, 99th percentile {BenchFigures.Percentile(simulation, 99):F2} ms; most allocated in a drawn frame {allocated.Max():N0} bytes");
        return simulation;
    }

    /// <summary>A new player's first minutes, in a game of its own over an empty data folder, so at the first-run graphics level.</summary>
    private void MeasureEducation()
    {
        Progress("a new player's education: the intro's flights and the lessons");
        var dataFolder = Directory.CreateTempSubdirectory("tallowmere-bench-").FullName;
        try
        {
            using var play = BenchPlay.Start(dataFolder);
            var frames = new BenchEducation(play).Play();
            figures.Add("frame_ms_education", BenchFigures.Median(frames));
            Progress($"{frames.Count} frames drawn through the education: median {BenchFigures.Median(frames):F1} ms, 90th percentile {BenchFigures.Percentile(frames, 90):F1} ms");
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private void MeasureCrowd(BenchPlay play, List<double> simulation)
    {
        var tour = new BenchTour(play);
        var plain = new List<double>();
        tour.RunAbout(CrowdFrames, onTheSpot: false, draw: false, (milliseconds, _) => plain.Add(milliseconds));
        var (items, rats) = BenchCrowd.Spawn(play.Host);
        play.Run(3f, draw: false);
        var crowded = new List<double>();
        tour.RunAbout(CrowdFrames, onTheSpot: false, draw: false, (milliseconds, _) => crowded.Add(milliseconds));
        figures.Add("simulation_ms_crowded", BenchFigures.Median(crowded));
        Progress($"crowded with {items} more items and {rats} more rats: median {BenchFigures.Median(crowded):F2} ms a frame, against {BenchFigures.Median(plain):F2} ms just before and {BenchFigures.Median(simulation):F2} ms on the tour");
    }

    private void MeasureRoundTrips(BenchPlay play)
    {
        Progress($"{RoundTrips} trips from the menu to play and back");
        var (first, last) = new BenchRoundTrips(play, Progress).Run(RoundTrips);
        figures.Add("round_trips_gl_objects_growth", last.GlObjects - first.GlObjects);
        figures.Add("round_trips_managed_growth_kb", (last.ManagedBytes - first.ManagedBytes) / 1024.0);
        Progress($"after the first trip: {first.GlObjects} OpenGL objects ({first.GlObjectsByKind}), {first.ManagedBytes / 1024.0 / 1024.0:F1} MB managed");
        Progress($"after the last trip:  {last.GlObjects} OpenGL objects ({last.GlObjectsByKind}), {last.ManagedBytes / 1024.0 / 1024.0:F1} MB managed");
    }

    private static string Name(GraphicsQualityType level) => level.ToString().ToLowerInvariant();

    private static void Require(bool reached, string what)
    {
        if (!reached)
        {
            throw new InvalidOperationException($"The game did not reach {what}.");
        }
    }

    private void Progress(string line)
    {
        using var self = Process.GetCurrentProcess();
        Console.Error.WriteLine($"[{Stopwatch.GetElapsedTime(started).TotalSeconds,5:F1} s, {self.WorkingSet64 / 1048576,5} MB] {line}");
    }
}
