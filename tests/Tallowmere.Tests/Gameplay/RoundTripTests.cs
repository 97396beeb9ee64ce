using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.Runtime.MainMenu;
using Tallowmere.Tests.Harness;
using Tallowmere.Tests.Menu;
using Xunit.Abstractions;

namespace Tallowmere.Tests.Gameplay;

/// <summary>Trips between the menu and play, made as a player makes them, leave nothing of the earlier trips behind.</summary>
public sealed class RoundTripTests(ITestOutputHelper output)
{
    private const int Trips = 10;

    /// <summary>What a trip may leave for good: caches that fill on the first visits settle after a trip or two.</summary>
    private const long SettledSlackBytes = 4L * 1024 * 1024;

    /// <summary>
    /// A returning player with empty vitals: their bars pulse for ever in the HUD, and a pulse left on a bar of an
    /// unloaded scene once held that whole scene in memory.
    /// </summary>
    [Fact]
    public void Ten_trips_from_the_menu_into_play_and_back_do_not_grow_the_managed_heap()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedMenu.Enter(folder.Path, progress =>
        {
            var vitals = progress.GameProgress.UserProgress;
            vitals.Hunger.Value = 0f;
            vitals.Thirst.Value = 0f;
            vitals.Energy.Value = 0f;
        });
        var heap = new List<long>();
        for (var trip = 1; trip <= Trips; trip++)
        {
            game.Click(game.Menu().PlayGameButton!);
            game.RunUntil(() => game.IsIn<GameplayState>() && game.Host.FindObjectOfType<Internal.Codebase.Runtime.Gameplay.HeroModule.Hero>() is not null, 8f, "play");
            // The curtain takes the pointer until it has gone up.
            game.Run(1.5f);
            var settings = game.Hud().SettingsUIController!;
            game.Click(settings.OpenSettingsButton!);
            game.Click(settings.LeaveInMainMenuButton!);
            game.RunUntil(() => game.IsIn<MainMenuState>() && game.Host.FindObjectOfType<MainMenuUIRoot>() is not null, 8f, "the menu");
            game.Run(1.5f);
            heap.Add(HeapAfterFullCollection());
        }

        output.WriteLine("Managed heap after each trip, MB: " + string.Join(", ", heap.Select(bytes => (bytes / 1024.0 / 1024.0).ToString("F1", System.Globalization.CultureInfo.InvariantCulture))));
        var settled = heap.Take(2).Max();
        Assert.True(heap[^1] - settled < SettledSlackBytes, $"The managed heap grew by {(heap[^1] - settled) / 1024.0 / 1024.0:F1} MB over {Trips - 2} trips after it settled.");
    }

    private static long HeapAfterFullCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
