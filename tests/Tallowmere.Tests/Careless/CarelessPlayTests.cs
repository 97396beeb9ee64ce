using System.Globalization;
using Tallowmere.Tests.Harness;
using Xunit.Abstractions;

namespace Tallowmere.Tests.Careless;

/// <summary>
/// A careless player let loose from an empty folder: through the lessons, the menu, the store, the settings and
/// play, at uneven frame times, with bursts of hunger, thirst, tiredness and wounds. Nothing may go wrong on
/// the way, and at the end, left alone, the mouse is the player's again.
/// </summary>
public sealed class CarelessPlayTests(ITestOutputHelper output)
{
    /// <summary>No error line is to be expected from careless play: every one is a fault to mend.</summary>
    private static readonly string[] Allowed = [];

    [Theory]
    [InlineData(11)]
    [InlineData(22)]
    [InlineData(33)]
    public void A_careless_player_breaks_nothing_and_gets_control_back(int seed)
    {
        using var folder = new SaveFolderPath();
        using var player = new CarelessPlayer(folder.Path, seed, CarelessPace.Uneven, Allowed);

        for (var round = 0; round < 5; round++)
        {
            player.Play(60);
            player.SettleAndTakeControl();
        }

        Report(player);
        Assert.True(player.SecondsIn.GetValueOrDefault("GameplayState") > 30, "The careless player never got into play.");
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
    }
}
