/*
 * Drives the shipped gameplay scene through the stump's doors and through repeated visits, in both
 * keyboard and touch mode. Play enters the scene from a fresh save folder; the tests then walk the
 * hero with keys, or set him down at a chosen spot, and let frames run so that triggers and
 * widgets can react before anything is checked. Meadow and nest share one world but lie more than
 * 100 units apart, so distance from the nest's origin tells which of the two the hero is in. Fog,
 * button visibility and listener counts show whether each door cleaned up after itself.
 */
using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Content.Scenes;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Tests.Harness;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Gameplay;

/// <summary>The shipped gameplay scene, reached as a player reaches it and played through the keyboard alone.</summary>
public sealed class GameplaySceneTests
{
    private static TestGame Play(SaveFolderPath folder, bool keyboard, bool fog = true, float frameRate = 60f) =>
        ShippedGameplay.Enter(folder.Path, keyboard, fog, frameRate);


    /// <summary>
    /// Names the sticks the player can really see, judged through the whole hierarchy, so a stick
    /// under a hidden parent is left out. An empty result is what keyboard mode should give.
    /// </summary>
    private static string[] VisibleSticks(TestGame game)
    {
        var root = game.Host.FindObjectOfType<Internal.Codebase.Runtime.Gameplay.UIModule.GameplayUIRoot>(includeInactive: true)!;
        return [.. new Component?[] { root.JoystickDynamic, root.JoystickStatic, root.JoystickVariable, root.FloatingJoystick }.Where(stick => stick is not null && stick.SceneObject.ActiveInHierarchy).Select(stick => stick!.SceneObject.Name)];
    }

    private static SceneObject HeroOf(TestGame game) => game.Host.FindObjectOfType<HeroComponent>()!.SceneObject;

    /// <summary>
    /// The same walk is played at 20, 60 and 120 frames a second, so movement or door triggers that
    /// depend on the length of a frame show up as a missed turn or a missed doorway.
    /// </summary>
    [Theory]
    [InlineData(20f)]
    [InlineData(60f)]
    [InlineData(120f)]
    public void The_hero_starts_before_the_stump_in_the_saved_input_mode_and_walks_in_and_out_of_the_nest(float frameRate)
    {
        using var folder = new SaveFolderPath();
        using var game = Play(folder, keyboard: true, frameRate: frameRate);
        var hero = HeroOf(game);
        var input = game.Host.Scenes.ActiveScene!.Scope!.Resolve<IInputService>();
        Assert.Equal(InputMode.Keyboard, input.CurrentMode);
        Assert.Empty(VisibleSticks(game));
        Assert.InRange(Vector2.Distance(new Vector2(hero.Position.X, hero.Position.Z), GameplayScene.StartPoint), 0f, 0.3f);
        Assert.True(game.Host.Rendering.Settings.FogEnabled);

        // Turn round to face the stump and walk into its doorway.
        game.Hold(Key.D);
        // The yaw is brought into 0 to 360 before 180 is taken off, so both signs of a half turn
        // count as facing the stump: -178 becomes 182, which is 2 away. The 6° allowance covers
        // the angle turned in one frame, which is widest at the lowest frame rate.
        game.RunUntil(() => MathF.Abs(((hero.EulerAngles.Y + 360f) % 360f) - 180f) < 6f, 3f, "the hero facing the stump");
        game.Release(Key.D);
        game.Hold(Key.W);
        game.RunUntil(() => Vector3.Distance(hero.Position, NestPlace.Origin) < 4f, 4f, "the hero in the nest");
        game.Release(Key.W);
        // Walking in switches the fog off and walking out switches it on again; both halves are
        // needed, since a door that only ever cleared it would pass the first check.
        Assert.False(game.Host.Rendering.Settings.FogEnabled);

        // The way out is behind the arrival point: turn round and walk to it.
        game.Run(0.5f);
        game.Hold(Key.D);
        game.RunUntil(() => MathF.Abs(((hero.EulerAngles.Y + 360f) % 360f) - 180f) < 6f, 3f, "the hero facing the way out");
        game.Release(Key.D);
        game.Hold(Key.W);
        game.RunUntil(() => Vector3.Distance(hero.Position, NestPlace.Origin) > 100f, 4f, "the hero back in the meadow");
        game.Release(Key.W);
        Assert.True(game.Host.Rendering.Settings.FogEnabled);
        Assert.InRange(Vector2.Distance(new Vector2(hero.Position.X, hero.Position.Z), GameplayScene.StartPoint), 0f, 0.5f);
    }

    [Fact]
    public void A_saved_fog_off_stays_off_through_the_nest_doors()
    {
        using var folder = new SaveFolderPath();
        using var game = Play(folder, keyboard: true, fog: false);
        var teleports = game.Host.FindObjectOfType<Internal.Codebase.Runtime.Gameplay.StumpHome.TeleportService>()!;
        // Rendering starts from a known off state. Going into the nest turns fog off anyway, so
        // the telling check is the one after coming out: the return must follow the saved setting
        // and not simply switch the fog back on.
        game.Host.Rendering.Settings.FogEnabled = false;

        teleports.TeleportHeroInNest();
        Assert.False(game.Host.Rendering.Settings.FogEnabled);
        teleports.TeleportHeroFromNest();
        Assert.False(game.Host.Rendering.Settings.FogEnabled);
    }

    [Fact]
    public void Two_visits_to_the_scene_leave_no_per_frame_action_timer_or_object_of_the_first_behind()
    {
        using var folder = new SaveFolderPath();
        using var game = Play(folder, keyboard: false);
        var transitions = game.Host.ProcessScope.Resolve<IGameStateMachineService>();
        var machine = (GameStateMachine)game.Host.ProcessScope.Resolve<IGameStateMachine>();
        var updates = game.Host.FindObjectOfType<Internal.Codebase.Infrastructure.Services.Update.UpdateService>(includeInactive: true)!;
        var timers = game.Host.FindObjectOfType<Internal.Codebase.Infrastructure.Services.Timers.TimerService>(includeInactive: true)!;
        var heroes = new List<HeroComponent>();

        (int Actions, int Timers) Visit()
        {
            transitions.AsyncTransitionInMainMenu();
            game.RunUntil(() => machine.CurrentState is MainMenuState && game.Host.FindObjectOfType<HeroComponent>() is null, 8f, "the main menu");
            game.Run(0.5f);
            var left = (updates.ActionCount, timers.TimerCount);
            transitions.AsyncTransitionInGameplay(true);
            game.RunUntil(() => machine.CurrentState is GameplayState && game.Host.FindObjectOfType<HeroComponent>() is not null, 8f, "the gameplay scene");
            game.Run(1f);
            return left;
        }

        var first = Visit();
        var second = Visit();
        // The menu may have actions and timers of its own, so the two visits are compared with
        // each other and not with zero. A scene that left one action behind each time would make
        // the second count one higher than the first.
        Assert.Equal(first, second);
        // Guards against counters that do not move: with the scene running again, the total must
        // be above what the menu showed.
        Assert.True(updates.ActionCount + timers.TimerCount > second.Actions + second.Timers, "The scene's own per-frame work and timers were not counted at all.");
        // Inactive objects are searched as well, so a hero of an earlier visit that was only
        // switched off, and not destroyed, would be found here.
        game.Host.FindObjectsOfType(heroes, includeInactive: true);
        Assert.Single(heroes);
    }

    [Fact]
    public void In_touch_mode_the_stump_door_offers_the_location_button_in_place_of_jump_and_its_press_takes_the_hero_in_and_out_again()
    {
        using var folder = new SaveFolderPath();
        using var game = Play(folder, keyboard: false);
        var hero = HeroOf(game);
        var root = game.Host.FindObjectOfType<Internal.Codebase.Runtime.Gameplay.UIModule.GameplayUIRoot>(includeInactive: true)!;
        Assert.True(root.JumpButton!.SceneObject.ActiveInHierarchy);
        Assert.False(root.EnterAndExitInLocationButton!.SceneObject.ActiveInHierarchy);
        // The saved stick, the variable one by default, and no other.
        Assert.Equal([root.JoystickVariable!.SceneObject.Name], VisibleSticks(game));

        // Step back into the button door before the doorway.
        hero.Position = new Vector3(0f, MeadowTerrain.HeightAt(0f, 2.3f) + 0.02f, 2.3f);
        game.Run(0.3f);
        Assert.False(root.JumpButton.SceneObject.ActiveInHierarchy);
        Assert.True(root.EnterAndExitInLocationButton.SceneObject.ActiveInHierarchy);

        // Press goes through the button's own click listeners, so this covers the door's
        // subscription as well as the move into the nest.
        root.EnterAndExitInLocationButton.Press();
        game.Run(0.5f);
        Assert.True(Vector3.Distance(hero.Position, NestPlace.Origin) < 4f, $"The hero is at {hero.Position}, not in the nest.");

        // Inside, the same button offers the way out, once: the stump door's listener went with it.
        Assert.True(root.EnterAndExitInLocationButton.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, root.EnterAndExitInLocationButton.OnClick.ListenerCount);
        root.EnterAndExitInLocationButton.Press();
        game.Run(0.5f);
        Assert.True(Vector3.Distance(hero.Position, NestPlace.Origin) > 100f, $"The hero is at {hero.Position}, still in the nest.");
        Assert.True(root.JumpButton.SceneObject.ActiveInHierarchy);
        Assert.False(root.EnterAndExitInLocationButton.SceneObject.ActiveInHierarchy);
        // A listener left behind would carry the hero off at the next door's press as well, so the
        // count has to return to 0 and not merely the button be hidden.
        Assert.Equal(0, root.EnterAndExitInLocationButton.OnClick.ListenerCount);
    }

    /// <summary>By touch the stump's way in is one press away from anywhere beside it, not only before its door.</summary>
    [Theory]
    [InlineData(0f, 2.3f)]
    [InlineData(180f, 2f)]
    [InlineData(90f, 2f)]
    [InlineData(-90f, 2f)]
    [InlineData(135f, 1.9f)]
    [InlineData(-45f, 2f)]
    public void In_touch_mode_the_door_button_shows_beside_the_stump_all_round_and_takes_the_hero_in(float bearing, float distance)
    {
        using var folder = new SaveFolderPath();
        using var game = Play(folder, keyboard: false);
        var hero = HeroOf(game);
        var root = game.Host.FindObjectOfType<Internal.Codebase.Runtime.Gameplay.UIModule.GameplayUIRoot>(includeInactive: true)!;
        // Bearing 0 lies along +Z and 90 along +X, so 90 at distance 2 gives a spot two units to
        // the +X side of the stump. The result is a ground point, whose Y is the world's Z; the
        // terrain supplies the height, and the extra 0.05 sets the hero down just above it.
        var (sin, cos) = MathF.SinCos(bearing * MathF.PI / 180f);
        var place = MeadowPlaces.Stump + (new Vector2(sin, cos) * distance);
        hero.Position = new Vector3(place.X, MeadowTerrain.HeightAt(place.X, place.Y) + 0.05f, place.Y);
        game.Run(0.5f);
        Assert.True(root.EnterAndExitInLocationButton!.SceneObject.ActiveInHierarchy, $"No door button at {hero.Position}.");

        root.EnterAndExitInLocationButton.Press();
        game.Run(0.5f);
        Assert.True(Vector3.Distance(hero.Position, NestPlace.Origin) < 4f, $"The hero is at {hero.Position}, not in the nest.");
    }

    [Fact]
    public void A_door_entered_in_touch_mode_and_left_in_keyboard_mode_still_takes_its_button_and_listener_away()
    {
        using var folder = new SaveFolderPath();
        using var game = Play(folder, keyboard: false);
        var hero = HeroOf(game);
        var root = game.Host.FindObjectOfType<Internal.Codebase.Runtime.Gameplay.UIModule.GameplayUIRoot>(includeInactive: true)!;
        var entry = game.Host.FindObjectOfType<Internal.Codebase.Runtime.Gameplay.Composition.GameplaySceneEntry>()!;

        hero.Position = new Vector3(0f, MeadowTerrain.HeightAt(0f, 2.3f) + 0.02f, 2.3f);
        game.Run(0.3f);
        // Makes sure the door has subscribed before the mode changes; without it, the 0 further
        // down would also hold for a door that was never entered.
        Assert.Equal(1, root.EnterAndExitInLocationButton!.OnClick.ListenerCount);

        // The order is the point of the test: the mode changes while the hero still stands in the
        // door, so the leaving is handled in keyboard mode and has to undo what was set up in
        // touch mode.
        entry.UpdateInputType(InputMode.Keyboard);
        hero.Position = new Vector3(GameplayScene.StartPoint.X, MeadowTerrain.HeightAt(GameplayScene.StartPoint.X, GameplayScene.StartPoint.Y) + 0.02f, GameplayScene.StartPoint.Y);
        game.Run(0.3f);

        Assert.False(root.EnterAndExitInLocationButton.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, root.EnterAndExitInLocationButton.OnClick.ListenerCount);
        // Returning to touch mode brings its buttons back, and that must mean jump again, not the
        // location button of a door the hero has already left.
        entry.UpdateInputType(InputMode.Mobile);
        game.Run(0.1f);
        Assert.False(root.EnterAndExitInLocationButton.SceneObject.ActiveInHierarchy);
        Assert.True(root.JumpButton!.SceneObject.ActiveInHierarchy);
    }
}
