using System.Globalization;
using Tallowmere.Content.Places;
using Tallowmere.Tests.Harness;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tallowmere.Tests.Careless;

/// <summary>
/// Careless players let loose from an empty folder: through the lessons, the menu, the store, the settings and
/// play, across the meadow to its rim, through scene changes, at uneven frame times, with bursts of hunger,
/// thirst, tiredness and wounds. Nothing may go wrong on the way, at the end of each round, left alone, the
/// mouse is the player's again, and twenty seeds between them reach every screen and the whole meadow, each making
/// for its own slice of it and for the cells the seeds before it left.
/// </summary>
public sealed class CarelessPlayTests(ITestOutputHelper output)
{
    /// <summary>No error line is to be expected from careless play: every one is a fault to mend.</summary>
    private static readonly string[] Allowed = [];

    /// <summary>What the seeds together must reach: every screen, the buttons that bring up a place's action, scene changes pressed through, and quitting.</summary>
    private static readonly string[] EveryScreen =
    [
        "the lessons", "the menu", "the store", "the menu's settings", "the menu's more settings",
        "play", "play's settings", "play's more settings", "the build window", "the nest", "death", "sleep",
        "play, at water", "play, at a door", "play, at the bed", "play, at a plot",
        "a load", "the curtain", "input during a load", "input during a fade", "a kill during a load", "a kill during a fade", "a quit",
    ];

    private const int Seeds = 20;

    /// <summary>The share of the meadow's floor that the seeds together must have walked.</summary>
    private const float WholeMeadow = 0.98f;

    [Fact]
    public void Careless_players_break_nothing_get_control_back_and_together_reach_every_screen_and_the_whole_meadow()
    {
        var together = new CarelessCoverage();
        var failures = new List<string>();
        for (var n = 0; n < Seeds; n++)
        {
            var seed = (n + 1) * 11;
            using var folder = new SaveFolderPath();
            var player = new CarelessPlayer(folder.Path, seed, CarelessPace.Uneven, Allowed, new CarelessShare(n, Seeds), before: together);
            try
            {
                for (var round = 0; round < 6; round++)
                {
                    player.Play(60);
                    player.SettleAndTakeControl();
                }

                if (player.SecondsIn.GetValueOrDefault("GameplayState") <= 30)
                {
                    failures.Add($"Seed {seed}: the careless player never got into play.");
                }
            }
            catch (XunitException failure)
            {
                failures.Add(failure.Message);
            }
            finally
            {
                try
                {
                    player.Dispose();
                }
                catch (XunitException failure)
                {
                    failures.Add($"Seed {seed}, at the end: {failure.Message}");
                }

                together.Add(player.Coverage);
                Report(player);
                output.WriteLine($"  with the seeds before, {together.MeadowShare:P1} of the meadow");
            }
        }

        Report(together);
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
        Assert.Empty(EveryScreen.Except(together.Screens));
        Assert.Empty(together.Offered.Except(together.Pressed));
        Assert.True(together.MeadowShare >= WholeMeadow, $"The seeds walked {together.MeadowShare:P0} of the meadow.");
    }

    /// <summary>
    /// Hours of careless play, on demand; TALLOWMERE_LONG_RUN_HOURS and TALLOWMERE_LONG_RUN_SEED change how long
    /// and which, and TALLOWMERE_LONG_RUN_PACE=uneven plays at the shorter frames of the seeded runs.
    /// </summary>
    [LongRunFact]
    public void Hours_of_careless_play_break_nothing()
    {
        var hours = double.Parse(Environment.GetEnvironmentVariable("TALLOWMERE_LONG_RUN_HOURS") ?? "10", CultureInfo.InvariantCulture);
        var seed = int.Parse(Environment.GetEnvironmentVariable("TALLOWMERE_LONG_RUN_SEED") ?? "2027", CultureInfo.InvariantCulture);
        using var folder = new SaveFolderPath();
        var pace = Environment.GetEnvironmentVariable("TALLOWMERE_LONG_RUN_PACE") == "uneven" ? CarelessPace.Uneven : CarelessPace.Coarse;
        using var player = new CarelessPlayer(folder.Path, seed, pace, Allowed);

        while (player.GameTime < hours * 3600)
        {
            player.Play(600);
            player.SettleAndTakeControl();
        }

        Report(player);
    }

    private void Report(CarelessPlayer player)
    {
        output.WriteLine($"Seed {player.Seed}: {player.GameTime:F0} s of game time over {player.Launches} launches.");
        foreach (var (state, seconds) in player.SecondsIn)
        {
            output.WriteLine($"  {seconds:F0} s in {state}");
        }

        foreach (var (what, count) in player.Tally)
        {
            output.WriteLine($"  {what}: {count}");
        }

        output.WriteLine($"  walked {player.Coverage.MeadowShare:P0} of the meadow, as far as {player.Coverage.Farthest:F0} m from the stump");
    }

    private void Report(CarelessCoverage together)
    {
        var cells = CarelessCoverage.MeadowCells;
        output.WriteLine($"Together: {together.Cells.Count(cells.ContainsKey)} of the meadow's {cells.Count} cells of {CarelessCoverage.CellSize} m ({together.MeadowShare:P1}), as far as {together.Farthest:F0} m from the stump.");
        output.WriteLine("  screens reached: " + string.Join(", ", together.Screens));
        output.WriteLine("  screens missed: " + string.Join(", ", EveryScreen.Except(together.Screens)));
        output.WriteLine($"  widgets pressed: {together.Pressed.Count}: " + string.Join(", ", together.Pressed));
        output.WriteLine("  widgets offered and never pressed: " + string.Join(", ", together.Offered.Except(together.Pressed)));
        output.WriteLine("  the meadow, north up, # walked, . not:");
        var reach = (int)MathF.Ceiling(MeadowShape.RimStart / CarelessCoverage.CellSize);
        for (var z = reach; z >= -reach; z--)
        {
            var row = new char[(2 * reach) + 1];
            for (var x = -reach; x <= reach; x++)
            {
                row[x + reach] = !cells.ContainsKey((x, z)) ? ' ' : together.Cells.Contains((x, z)) ? '#' : '.';
            }

            output.WriteLine("  " + new string(row));
        }
    }
}
