using Tallowmere.Engine.Audio;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Tests.Gameplay.Rats;
using Tallowmere.Tests.Harness;
using Tallowmere.Tests.Menu;
using Tallowmere.Tests.WholeLife;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Gameplay.Sound;

/// <summary>
/// The effects slider reaches every sound of the game that is not music: dragged to nothing in the menu, it silences
/// the menu's clicks at once and, in play, the steps, the landing, the bite, the meal, the level's fanfare, a rat's
/// teeth and the hurt, the meadow itself; it still does after a restart, and the music follows only its own slider.
/// </summary>
public sealed class EffectsChannelTests
{
    [Fact]
    public void Effects_at_nothing_silence_every_sound_of_the_menu_and_of_play_at_once_and_after_a_restart_and_leave_the_music_alone()
    {
        using var folder = new SaveFolderPath();
        using (var game = ShippedMenu.Enter(folder.Path, KeyboardOneMealShortOfALevel))
        {
            var ear = new Ear(game);
            var menu = game.Menu();
            var screen = menu.SettingsUIController!;
            var music = game.Find("Music").GetComponent<AudioSource>()!;
            var authored = music.Volume;
            game.Click(menu.SettingsButton!);
            game.SlideAllTheWay(screen.SFXSlider!, up: false);
            Assert.Equal(authored, music.Volume);
            Assert.True(ear.Hear(1f).Peak > 0.01f, "The menu's music stopped with the effects.");

            game.SlideAllTheWay(screen.MusicSlider!, up: false);
            ear.Hear(0.2f);
            ear.Reset();
            game.Click(screen.OpenAdvancedSettings!);
            game.Click(screen.OpenDefaultSettings!);
            game.Click(screen.CloseSettingsButton!);
            game.Click(menu.PlayGameButton!);
            game.RunUntil(() => game.Host.FindObjectOfType<HeroComponent>() is not null, 8f, "play");
            game.Run(2f);
            PlayEverySound(game, withRat: true);
            AssertSilent(ear, game);
        }

        using (var game = ShippedMenu.Start(folder.Path))
        {
            var ear = new Ear(game);
            game.Click(game.Menu().PlayGameButton!);
            game.RunUntil(() => game.Host.FindObjectOfType<HeroComponent>() is not null, 8f, "play");
            game.Run(2f);
            ear.Reset();
            PlayEverySound(game, withRat: false);
            AssertSilent(ear, game);

            var screen = game.Hud().SettingsUIController!;
            game.Click(screen.OpenSettingsButton!);
            game.SlideAllTheWay(screen.SFXSlider!, up: true);
            game.Click(screen.CloseSettingsButton!);
            Assert.True(ear.Hear(1f).Peak > 0.01f, "The effects came not back with their slider.");
        }
    }

    /// <summary>Below the smallest step that a 16-bit sound device can play.</summary>
    private const float Inaudible = 1e-5f;

    private static void AssertSilent(Ear ear, TestGame game) =>
        Assert.True(ear.Peak < Inaudible, $"A sound of {ear.Peak} was heard at {ear.FirstHeardAt:0.00} s of play; it is now {game.Host.Time.Elapsed:0.00} s.");

    private static void KeyboardOneMealShortOfALevel(IProgressService progress)
    {
        progress.SettingsData.Origin.InputTypeId = 1;
        progress.GameProgress.UserProgress.CurrentExperience.Value = 48;
    }

    /// <summary>Walks, jumps, eats the food nearest the stump (which raises a level), bites the air and, if asked, lets a rat bite back.</summary>
    private static void PlayEverySound(TestGame game, bool withRat)
    {
        var stats = game.Stats();
        var level = stats.Level.Value;
        game.PickUpNearStump("Seed");
        game.Jump(keyboard: true);
        game.Run(1.5f);
        game.EatWhatIsHeld();
        if (withRat)
        {
            Assert.Equal(level + 1, stats.Level.Value);
            game.Run(1f);
        }
        game.Bite(keyboard: true);
        game.Run(1f);
        if (withRat)
        {
            var rat = game.Rat("Berry Rat");
            game.Provoke(rat);
            var health = stats.Health.Value;
            game.RunUntil(() => stats.Health.Value < health, 10f, "a rat's bite");
            game.Run(0.5f);
        }
    }
}
