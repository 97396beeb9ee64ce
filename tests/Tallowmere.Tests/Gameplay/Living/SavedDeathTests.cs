using System.Numerics;
using Tallowmere.Engine.Input;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Gameplay.Living;

/// <summary>A play that was left while the hero lay dead, as a quit during the death screen leaves it.</summary>
public sealed class SavedDeathTests
{
    [Fact]
    public void Play_saved_with_a_dead_hero_resumes_as_the_respawn_would_have_left_it_and_not_on_the_death_screen()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true, arrange: progress =>
        {
            var user = progress.GameProgress.UserProgress;
            user.Health.Value = 0f;
            user.Hunger.Value = 0f;
            user.Thirst.Value = 10f;
            user.Energy.Value = 40f;
        });
        var ticks = game.Service<StatsTickService>();
        var stats = game.Service<IHeroStatsService>();

        Assert.False(ticks.IsDeath);
        Assert.False(game.Hud().DeathScreen.Shows());
        // Half of each bar on top of what was saved, less a few seconds of decay since.
        Assert.Equal(50f, stats.Health.Value, 0.5f);
        Assert.Equal(50f, stats.Hunger.Value, 2f);
        Assert.Equal(60f, stats.Thirst.Value, 2f);
        Assert.Equal(90f, stats.Energy.Value, 2f);

        var start = game.Hero().Position;
        game.Hold(Key.W);
        game.Run(1f);
        game.Release(Key.W);
        Assert.True(Vector3.Distance(start, game.Hero().Position) > 1f, "The hero cannot walk.");
    }
}
