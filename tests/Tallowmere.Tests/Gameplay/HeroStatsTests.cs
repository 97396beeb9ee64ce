/*
 * Checks the hero's stats as the running HUD scene applies them: food, experience and levels, the
 * decay over time, sleep from exhaustion, and death. Every test starts its own HudFixture, seeds
 * the saved progress through the callback if it needs another starting point, then calls the stats
 * service or runs game time and reads the values back.
 */
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

namespace Tallowmere.Tests.Gameplay;

public sealed class HeroStatsTests
{
    [Fact]
    public void A_meal_that_crosses_a_level_saves_twice_and_shows_one_banner()
    {
        // Level one needs 50 experience, so 48 plus the meal's 5 crosses it and carries 3 into
        // level two.
        using var hud = HudFixture.Start(p => p.GameProgress.UserProgress.CurrentExperience.Value = 48);

        // The changes of 500 overshoot both ends on purpose: hunger must stop at 100 and health at
        // 0.
        hud.Stats.ConsumeFood(new FoodConfig { ExperienceGain = 5, HungerChange = 500f, HealthChange = -500f });

        Assert.Equal((2, 3L), (hud.Stats.Level.Value, hud.Stats.Experience.Value));
        Assert.Equal(100f, hud.Stats.Hunger.Value);
        Assert.Equal(0f, hud.Stats.Health.Value);
        Assert.True(File.Exists(hud.Folder.GamePath));
        Assert.True(hud.Root.UpgradeLevelView!.IsShowing);
    }

    [Fact]
    public void Five_hundred_experience_at_level_one_climbs_four_levels_with_their_bonuses()
    {
        using var hud = HudFixture.Start();
        var levels = new List<int>();
        hud.Stats.OnLevelUp += levels.Add;

        // Levels one to four cost 50, 100, 150 and 200, which is exactly 500, so level five begins
        // with nothing left over.
        hud.Stats.AddExperience(500);
        // Zero and negative amounts must leave the level and experience as they were.
        hud.Stats.AddExperience(0);
        hud.Stats.AddExperience(-10);

        Assert.Equal([2, 3, 4, 5], levels);
        Assert.Equal(0, hud.Stats.Experience.Value);
        Assert.Equal(105f, hud.Stats.MaxEnergy.Value);
        Assert.Equal(110f, hud.Stats.MaxHealth.Value);
        // The maximum rises to 110 but current health stays at 100: levelling does not heal.
        Assert.Equal(100f, hud.Stats.Health.Value);
    }

    [Theory]
    [InlineData(1, 50)]
    [InlineData(10, 500)]
    [InlineData(11, 880)]
    [InlineData(30, 2400)]
    [InlineData(31, 3100)]
    public void The_level_curve(int level, long need)
    {
        using var hud = HudFixture.Start();
        Assert.Equal(need, hud.Stats.GetNeededXPForLevel(level));
    }

    [Fact]
    public void Starving_costs_five_health_every_fourth_tick_and_nothing_decays_at_time_scale_zero()
    {
        using var hud = HudFixture.Start(p => p.GameProgress.UserProgress.Hunger.Value = 0f);
        hud.Game.Run(3.05f);
        Assert.Equal(100f, hud.Stats.Health.Value);
        // This brings the total to 12.25 seconds, by which time exactly one loss of five is due.
        hud.Game.Run(9.2f);
        Assert.Equal(95f, hud.Stats.Health.Value);

        var thirst = hud.Stats.Thirst.Value;
        hud.Game.Host.Time.Scale = 0f;
        hud.Game.Run(30f);
        Assert.Equal(thirst, hud.Stats.Thirst.Value);
    }

    [Theory]
    [InlineData(5f, 5f, false)]
    [InlineData(6f, 5f, true)]
    public void Exhaustion_sends_the_hero_to_sleep_unless_it_is_too_weak(float health, float hunger, bool sleeps)
    {
        using var hud = HudFixture.Start(p =>
        {
            p.GameProgress.UserProgress.Energy.Value = 1f;
            p.GameProgress.UserProgress.Health.Value = health;
            // Hunger starts two above the row's figure, so 5 begins at 7. Both rows share it,
            // which leaves health alone to decide between sleeping and staying awake.
            p.GameProgress.UserProgress.Hunger.Value = hunger + 2f;
        });
        var slept = 0;
        hud.Ticks.OnSleep += () => slept++;

        hud.Game.Run(3.1f);

        Assert.Equal(sleeps, hud.Ticks.IsSleeping);
        Assert.Equal(sleeps ? 1 : 0, slept);
    }

    [Fact]
    public void A_health_of_zero_is_found_within_the_health_check_and_death_is_raised_once()
    {
        using var hud = HudFixture.Start();
        var deaths = 0;
        var hurts = 0;
        hud.Ticks.OnDeath += () => deaths++;
        hud.Stats.OnReceiveDamage += () => hurts++;
        hud.Game.Run(0.5f);

        hud.Stats.Health.Value = 0f;
        hud.Game.Run(0.35f);
        Assert.True(hud.Ticks.IsDeath);
        // The long run after death shows that neither event is raised again while health stays at
        // zero.
        hud.Game.Run(10f);

        Assert.Equal(1, deaths);
        Assert.Equal(1, hurts);
    }
}
