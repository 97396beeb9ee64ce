/*
 * Plays the shipped scene through death, the bed sleep, the forced sleep and the hurt flash, and
 * checks what the player sees and keeps afterwards. The tests open a game on a temporary save
 * folder, set vitals directly, then step simulated time and assert just before and just after a
 * moment is due. Death and collapse are never called: health or energy is set to zero and the
 * stats tick has to notice. Tests about saving dispose one game and open a second on the same
 * folder, so only what reached the disk carries over.
 */
using System.Numerics;
using Tallowmere.Content.Models.Nest;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Gameplay.Living;

/// <summary>Death, the two kinds of sleep and the hurt flash, in the shipped scene.</summary>
public sealed class DeathAndSleepTests
{
    /// <summary>
    /// Thirty frames a second is enough for tests timed in seconds; the flash test asks for sixty
    /// because it counts single frames.
    /// </summary>
    private static TestGame Play(SaveFolderPath folder, bool keyboard = true, float frameRate = 30f) =>
        ShippedGameplay.Enter(folder.Path, keyboard, frameRate: frameRate);

    /// <summary>
    /// Sets the maxima to 100 as well, so the expected values in the tests read as percentages
    /// whatever the scene starts with. The others argument goes to hunger, energy and thirst alike;
    /// a test that needs one of them different overwrites it after this call.
    /// </summary>
    private static void SetVitals(TestGame game, float health, float others)
    {
        var stats = game.Service<IHeroStatsService>();
        foreach (var (value, max) in new[] { (stats.Hunger, stats.MaxHunger), (stats.Energy, stats.MaxEnergy), (stats.Thirst, stats.MaxThirst) })
        {
            max.Value = 100f;
            value.Value = others;
        }

        stats.MaxHealth.Value = 100f;
        stats.Health.Value = health;
    }

    /// <summary>
    /// Follows one death from the flag to the hero walking again. The vitals start at 20 so that a
    /// refill of half the maximum can be told apart from a reset to half.
    /// </summary>
    [Fact]
    public void A_death_refills_half_of_each_vital_and_puts_the_hero_at_the_nest_door_after_fourteen_and_a_half_seconds()
    {
        using var folder = new SaveFolderPath();
        using var game = Play(folder);
        var ticks = game.Service<StatsTickService>();
        var input = (InputService)game.Service<IInputService>();
        var hud = game.Hud();
        game.PlaceHero(new Vector2(8f, -6f));
        SetVitals(game, health: 20f, others: 20f);
        game.Run(0.5f);

        game.Service<IHeroStatsService>().Health.Value = 0f;
        // The clock for the respawn starts here, when the flag rises, and not when health was set
        // to zero.
        game.RunUntil(() => ticks.IsDeath, 1f, "the death");
        Assert.True(hud.BlockUIInputScreen.Shows());
        Assert.False(hud.JumpButton!.Interactable);

        // The respawn comes 1 + 5 + 1.5 + 7 seconds after the death, not before.
        game.Run(14.2f);
        Assert.True(ticks.IsDeath);
        // 14.2 + 0.6 = 14.8, so the respawn is pinned to within 0.3 seconds on either side of
        // 14.5.
        game.Run(0.6f);
        Assert.False(ticks.IsDeath);
        var stats = game.Service<IHeroStatsService>();
        // Half of 100 is added to what was left: health goes from 0 to 50, the others from 20 to
        // 70. The tolerance of 2 leaves room for the vitals drifting while the game runs.
        Assert.Equal([50f, 70f, 70f, 70f], [stats.Health.Value, stats.Hunger.Value, stats.Energy.Value, stats.Thirst.Value], new ToleranceComparer(2f));
        Assert.False(hud.BlockUIInputScreen.Shows());
        Assert.True(hud.JumpButton.Interactable);
        Assert.True(hud.AttackButton!.Interactable);
        // A lock and a hold are separate states of the input service, and either one left behind
        // fails the check.
        Assert.False(input.IsLocked || input.IsHeld);
        var exit = game.Host.FindObjectOfType<Internal.Codebase.Runtime.Gameplay.StumpHome.TeleportService>()!.NestExitPosition!.Position;
        Assert.InRange(Vector3.Distance(game.Hero().Position, exit), 0f, 0.5f);

        // The death screen fades out over the world rather than vanishing at the respawn.
        Assert.True(hud.DeathScreen.Shows());
        game.Run(2f);
        Assert.False(hud.DeathScreen.Shows());
        var start = game.Hero().Position;
        game.Hold(Key.W);
        game.Run(1f);
        game.Release(Key.W);
        Assert.True(Vector3.Distance(start, game.Hero().Position) > 1f, "The hero cannot walk after the respawn.");
    }

    /// <summary>
    /// Energy at zero makes the hero collapse where it stands. The test then tries to move it
    /// during the sleep, brackets the wake-up and walks it afterwards.
    /// </summary>
    [Fact]
    public void A_forced_sleep_lasts_thirteen_seconds_holds_the_hero_still_whatever_frees_the_lock_and_wakes_it_with_the_forced_share_of_energy()
    {
        using var folder = new SaveFolderPath();
        using var game = Play(folder);
        var stats = game.Service<IHeroStatsService>();
        var ticks = game.Service<StatsTickService>();
        var input = game.Service<IInputService>();
        game.PlaceHero(new Vector2(8f, -6f));
        SetVitals(game, health: 80f, others: 60f);
        stats.Energy.Value = 0f;
        game.RunUntil(() => ticks.IsSleeping, 3f, "the collapse");
        var asleepAt = game.Hero().Position;

        // A lock freed by something else (an attack's cooldown, say) does not wake a sleeping mouse.
        input.BlockInputSystemWithCooldown(0.1f);
        // The key is held for three seconds, far longer than the 0.1 second cooldown, so the hero
        // would walk off if the end of that lock alone gave control back.
        game.Hold(Key.W);
        game.Run(3f);
        Assert.InRange(Vector3.Distance(asleepAt, game.Hero().Position), 0f, 0.05f);
        game.Release(Key.W);

        // 3 + 9.5 = 12.5 seconds asleep, and the next second takes it to 13.5, so the wake-up must
        // fall between the two, around the thirteenth second.
        game.Run(9.5f);
        Assert.True(ticks.IsSleeping);
        game.Run(1f);
        Assert.False(ticks.IsSleeping);
        // Energy was 0 at the collapse and the maximum is 100, so a forced sleep restores half,
        // where the bed restores the whole.
        Assert.Equal(50f, stats.Energy.Value, 0.5f);
        game.Run(2f);
        game.Hold(Key.W);
        game.Run(1f);
        game.Release(Key.W);
        Assert.True(Vector3.Distance(asleepAt, game.Hero().Position) > 1f, "The hero cannot walk after waking.");
    }

    /// <summary>
    /// The offsets are metres from the bed's position, towards two opposite corners. They lie about
    /// 0.75 and 0.76 metres away, well outside the 0.3 allowed below, so the test passes only if
    /// the sleep itself moves the hero.
    /// </summary>
    [Theory]
    [InlineData(-0.6f, -0.45f)]
    [InlineData(0.7f, 0.3f)]
    public void A_sleep_at_home_is_taken_lying_in_the_bed_wherever_in_its_zone_the_button_was_pressed(float across, float along)
    {
        using var folder = new SaveFolderPath();
        using var game = Play(folder, keyboard: false);
        var stats = game.Service<IHeroStatsService>();
        var hud = game.Hud();
        stats.Energy.Value = 20f;
        var bed = NestPlace.Origin + NestRoom.BedPosition;
        game.Hero().Position = bed + new Vector3(across, 0.05f, along);
        game.Run(0.5f);

        game.Click(hud.SleepButton!);
        game.Run(2f);

        var hero = game.Hero().Position;
        Assert.InRange(ShippedGameplay.Flat(hero, bed), 0f, 0.3f);
        // Height is checked apart from the flat distance. The hero was set down 0.05 above the
        // bed's position, so it has to end higher than it was placed.
        Assert.True(hero.Y > bed.Y + 0.05f, $"The mouse sleeps at {hero}, on the floor rather than on the bed.");
    }

    /// <summary>
    /// Checks the tiredness limit, the length of the sleep and its reward in a first game, then
    /// opens a second on the same folder to see that the reward was saved.
    /// </summary>
    [Fact]
    public void Sleeping_in_the_bed_is_offered_only_when_tired_and_gives_full_energy_and_experience_that_are_saved()
    {
        using var folder = new SaveFolderPath();
        using (var game = Play(folder, keyboard: false))
        {
            var stats = game.Service<IHeroStatsService>();
            var hud = game.Hud();
            SetVitals(game, health: 90f, others: 60f);
            // The limit is 30 and includes it: just above, the button is shown but cannot be
            // pressed, and at exactly 30 it can.
            stats.Energy.Value = 30.1f;
            game.Hero().Position = NestPlace.Origin + NestRoom.BedPosition + new Vector3(0f, 0.05f, -0.5f);
            game.Run(0.5f);
            Assert.True(hud.SleepButton.Shows());
            Assert.False(hud.SleepButton!.Interactable);

            stats.Energy.Value = 30f;
            game.Run(0.3f);
            Assert.True(hud.SleepButton.Interactable);
            // Both counters are kept because a gain may show as a higher level instead of a higher
            // experience value.
            var experience = stats.Experience.Value;
            var level = stats.Level.Value;
            game.Click(hud.SleepButton);

            // A second press during the sequence reaches the view, which ignores it.
            game.Run(0.5f);
            game.Host.FindObjectOfType<HeroStatsHandlerView>()!.HandleOnSleep(true);
            // From the press to the wake-up: ten seconds of sleep and a second and a half of fade, then the black.
            game.Run(12f);
            // 0.5 + 12 = 12.5 seconds after the press energy must still be low, and the next line
            // allows 1.5 more, so the rest has to arrive between 12.5 and 14 seconds.
            Assert.True(stats.Energy.Value < 50f, "The rest came early.");
            game.RunUntil(() => stats.Energy.Value >= stats.MaxEnergy.Value - 0.01f, 1.5f, "a full rest");
            Assert.True(stats.Experience.Value > experience || stats.Level.Value > level, "The sleep gave no experience.");
        }

        // The first game is disposed by now, so this one can know of the rest only from the
        // folder. Asking for more than 90 and not for 100 leaves room for energy spent since.
        using var again = Play(folder, keyboard: false);
        Assert.True(again.Service<IHeroStatsService>().Energy.Value > 90f, "The rest was not saved.");
    }

    /// <summary>
    /// A death that cuts a bed sleep must leave nothing behind that would block or spoil a later
    /// sleep, which the second half proves with a full collapse and wake-up.
    /// </summary>
    [Fact]
    public void Dying_in_the_middle_of_a_sleep_at_home_ends_it_so_that_the_hero_sleeps_again_after_the_respawn()
    {
        using var folder = new SaveFolderPath();
        using var game = Play(folder);
        var stats = game.Service<IHeroStatsService>();
        var ticks = game.Service<StatsTickService>();
        SetVitals(game, health: 80f, others: 60f);
        // Starts the sleep through the view, so the hero needs neither to be at the bed nor to be
        // tired.
        game.Host.FindObjectOfType<HeroStatsHandlerView>()!.HandleOnSleep(true);
        game.Run(5f);

        // Death five seconds in: six seconds later the death screen stops every panel, while the sleep screen is
        // fading in, before the wake-up it would have brought.
        stats.Health.Value = 0f;
        game.RunUntil(() => ticks.IsDeath, 1f, "the death");
        // The limit of 16 seconds covers the 14.5 a respawn takes; the interrupted sleep must not
        // lengthen it.
        game.RunUntil(() => !ticks.IsDeath, 16f, "the respawn");
        game.Run(2f);
        Assert.False(game.Hud().SleepScreen.Shows());

        // If the first sleep still counted as running, this collapse would not begin or would not
        // end in its thirteen seconds, and one of the two waits would time out.
        stats.Energy.Value = 0f;
        game.RunUntil(() => ticks.IsSleeping, 3f, "a collapse");
        game.RunUntil(() => !ticks.IsSleeping, 14f, "the wake-up");
        Assert.Equal(50f, stats.Energy.Value, 0.5f);
    }

    /// <summary>
    /// Covers both states the folder can be left in: with the respawn already saved, or with the
    /// dead hero as the last thing written.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_setting_changed_on_the_death_screen_never_brings_the_mouse_back_dead_in_the_next_run(bool closedAfterTheRespawn)
    {
        using var folder = new SaveFolderPath();
        using (var game = Play(folder))
        {
            var ticks = game.Service<StatsTickService>();
            var settings = game.Hud().SettingsUIController!;
            game.PlaceHero(new Vector2(8f, -6f));
            SetVitals(game, health: 20f, others: 20f);
            game.Run(0.5f);
            game.Service<IHeroStatsService>().Health.Value = 0f;
            game.RunUntil(() => ticks.IsDeath, 1f, "the death");
            game.Click(settings.OpenSettingsButton!);
            game.Click(settings.AbilityToRotateCameraDisabled!);
            // Proves the dangerous state exists: changing the setting saved the game while health
            // was zero. Without this the rest of the test could pass without testing anything.
            Assert.Equal(0f, SavedPlayer(folder).Health);
            if (closedAfterTheRespawn)
            {
                game.Click(settings.CloseSettingsButton!);
                game.RunUntil(() => !ticks.IsDeath, 20f, "the respawn");
                Assert.Equal(50f, SavedPlayer(folder).Health, 0.5f);
            }
        }

        // The window closes here, which saves nothing.
        using var again = ShippedGameplay.Resume(folder.Path, frameRate: 30f);
        var stats = again.Service<IHeroStatsService>();
        Assert.False(again.Service<StatsTickService>().IsDeath, "The mouse came back dead.");
        Assert.Equal(50f, stats.Health.Value, 0.5f);
        Assert.Equal(70f, stats.Thirst.Value, 2f);
        var input = (InputService)again.Service<IInputService>();
        Assert.False(input.IsLocked || input.IsHeld);
        Assert.False(again.Hud().BlockUIInputScreen.Shows());
        var exit = again.Host.FindObjectOfType<Internal.Codebase.Runtime.Gameplay.StumpHome.TeleportService>()!.NestExitPosition!.Position;
        Assert.InRange(Vector3.Distance(again.Hero().Position, exit), 0f, 0.5f);
        // The revived state must also be back on disk, or closing this game at once would leave
        // the dead hero in the folder.
        Assert.Equal(50f, SavedPlayer(folder).Health, 0.5f);
    }

    /// <summary>
    /// At 60 frames a second the later hits land 0.05 seconds after the first. The last check comes
    /// at about 0.22, after a flash timed from the first hit has ended, but before 0.25, when one
    /// restarted by the later hits would.
    /// </summary>
    [Fact]
    public void Three_quick_hits_flash_the_mouse_red_once_for_a_fifth_of_a_second()
    {
        using var folder = new SaveFolderPath();
        using var game = Play(folder, frameRate: 60f);
        var stats = game.Service<IHeroStatsService>();
        var model = game.Host.FindObjectOfType<Internal.Codebase.Runtime.Gameplay.HeroModule.Hero>()!.GetSkinnedMEshRenderer!;
        // The colour to return to is read before any hit. A hit that took the red of a running
        // flash for the normal colour would leave the mouse red and fail the last check.
        var before = model.Material?.Tint ?? Color.White;
        stats.OnReceiveDamage!.Invoke();
        game.RunFrames(3);
        stats.OnReceiveDamage!.Invoke();
        stats.OnReceiveDamage!.Invoke();
        game.RunFrames(1);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), model.Material!.Tint);
        game.Run(0.15f);
        Assert.Equal(before, model.Material.Tint);
    }

    /// <summary>
    /// Reads the folder through a save stack of its own, so the result is what is on disk and not
    /// what the running game holds in memory.
    /// </summary>
    private static UserProgress SavedPlayer(SaveFolderPath folder)
    {
        var progress = SaveStackBuilder.Build(FileFormatType.Json, new Preferences(folder.Path), new Application(folder.Path));
        progress.LoadAllProgress();
        return progress.GameProgress.Origin.UserProgress!;
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, and a constant is
        /// the simple way to guarantee that for any tolerance.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
