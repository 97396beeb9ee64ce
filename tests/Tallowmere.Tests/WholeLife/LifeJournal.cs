using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tallowmere.Tests.WholeLife;

/// <summary>
/// The steps of a played life in the order they were played, each with the game time and the wall time it took,
/// so that a failure names the step it broke in and everything that went well before it.
/// </summary>
public sealed class LifeJournal(ITestOutputHelper output)
{
    private readonly Stopwatch wall = Stopwatch.StartNew();
    private readonly List<string> steps = [];
    private Func<double> clock = () => 0.0;
    private double gameTimeBefore;

    public IReadOnlyList<string> Steps => steps;

    /// <summary>Game time played in the runs that have ended, and in the one running now.</summary>
    public double GameTime => gameTimeBefore + clock();

    /// <summary>Reads game time from <paramref name="next"/> from now on, adding what the previous run played.</summary>
    public void Follow(Func<double> next)
    {
        gameTimeBefore += clock();
        clock = next;
    }

    public void Step(string name, Action play)
    {
        var (gameAt, wallAt) = (GameTime, wall.Elapsed.TotalSeconds);
        try
        {
            play();
        }
        catch (Exception fault)
        {
            var line = $"step {steps.Count + 1} \"{name}\" failed {Seconds(GameTime - gameAt)} s of game time in";
            output.WriteLine(line);
            throw new XunitException($"The {line}, after: {string.Join(" / ", steps)}\n{fault.Message}", fault);
        }

        var done = $"{name} ({Seconds(GameTime - gameAt)} s game, {Seconds(wall.Elapsed.TotalSeconds - wallAt)} s wall)";
        steps.Add(name);
        output.WriteLine(done);
    }

    /// <summary>A line of what was seen, between the steps.</summary>
    public void Note(string line) => output.WriteLine("  " + line);

    /// <summary>The closing line: how long the whole life took in game time and in wall time.</summary>
    public void Close() => output.WriteLine($"{steps.Count} steps in {Seconds(GameTime)} s of game time and {Seconds(wall.Elapsed.TotalSeconds)} s of wall time");

    private static string Seconds(double seconds) => seconds.ToString("0.0", CultureInfo.InvariantCulture);
}
