/*
 * Plays the shipped gameplay scene to check its buildings from the player's side: walking up,
 * opening the window, building, saving, and coming back. Play enters the scene from a prepared
 * save, WalkInto steers the hero with held keys until the build button appears, and the assertions
 * then read views, widgets and progress straight from the running game. Keys stay down until they
 * are released, so each walk pairs its Hold with a Release. The small lookups at the end find
 * buildings by id and sum up their state as tuples that can be compared in one go.
 */
using System.Numerics;
using System.Reflection;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;
using Tallowmere.Tests.Harness;
using Tallowmere.Tests.UI;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Gameplay.Buildings;

/// <summary>The buildings of the shipped gameplay scene, reached as a player reaches them and played through the keyboard and the pointer.</summary>
public sealed class ShippedBuildingTests
{
    [Fact]
    public void The_well_is_walked_to_built_and_upgraded_by_clicks_and_its_level_and_costs_are_on_disk()
    {
        using var folder = new SaveFolderPath();
        // The braces matter: the first game is disposed before a second one starts on the same
        // folder, so the checks at the end read what was loaded from disk and not what the first
        // game still held in memory.
        using (var game = Play(folder, progress =>
        {
            progress.GameProgress.UserProgress.Level.Value = 2;
            var inventory = progress.GameProgress.InventoryData;
            inventory.FoodItems["Seed"] = 12;
            inventory.FoodItems["Berry"] = 4;
            inventory.ResourceItems["Twig"] = 1;
            inventory.ResourceItems["Pebble"] = 6;
        }))
        {
            var hero = game.Host.FindObjectOfType<HeroComponent>()!.SceneObject;
            var well = BuildingOf(game, "Well");
            var view = well.SceneObject.GetComponent<BuildingView>()!;
            var root = game.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true)!;
            var input = (InputService)game.Host.Scenes.ActiveScene!.Scope!.Resolve<IInputService>();
            Assert.True(view.BuildingIndicator!.ActiveInHierarchy);

            WalkInto(game, hero, well, root);
            Assert.True(view.CurrentModel!.ActiveInHierarchy);
            Assert.False(view.BuildingIndicator.ActiveInHierarchy);

            game.Click("OpenBuildWindowButton");
            Assert.True(root.BuildScreenView!.IsOpen);
            Assert.True(input.IsLocked);
            // The lock is proved by trying to walk: W is held for 0.4 s and the hero may drift
            // less than 0.05. W is released again before the build click, so that no walking blurs
            // the position checks that follow.
            var standing = hero.Transform.Position;
            game.Hold(Key.W);
            game.Run(0.4f);
            game.Release(Key.W);
            Assert.True(Vector3.Distance(standing, hero.Transform.Position) < 0.05f, "The hero walked while the window was open.");

            game.Click("BuildButton");
            game.Run(0.2f);
            Assert.False(root.BuildScreenView.IsOpen);
            Assert.Equal("Well", view.CurrentModel!.Name);
            Assert.Contains(("Well", false), StakesStanding(game));
            var arrival = game.Find("Well Arrival").Transform.Position;
            // Only the ground distance counts here; Flat drops the height, so the hero may stand a
            // little above or below the arrival marker.
            Assert.True(Vector2.Distance(Flat(hero.Transform.Position), Flat(arrival)) < 0.3f, $"The first build left the hero at {hero.Transform.Position}, not at {arrival}.");

            // The second level: the grand model, and the hero stays where it stands.
            game.Click("OpenBuildWindowButton");
            // Taken after the first build has already moved the hero to the arrival point, so this
            // position serves twice: the second build must leave it unchanged, and backing away
            // must then leave it by more than 0.3.
            var before = hero.Transform.Position;
            game.Click("BuildButton");
            game.Run(0.2f);
            Assert.Equal("WellGrand", view.CurrentModel!.Name);
            Assert.True(Vector3.Distance(before, hero.Transform.Position) < 0.05f, "A later build moved the hero.");

            // Input is free again: the hero backs away from the well.
            Assert.False(input.IsLocked);
            game.Hold(Key.S);
            game.Run(0.5f);
            game.Release(Key.S);
            Assert.True(Vector3.Distance(before, hero.Transform.Position) > 0.3f, "The hero cannot move after building.");
        }

        using var again = TestGame.Start(dataFolder: folder.Path);
        again.RunFrames(1);
        var saved = again.Host.ProcessScope.Resolve<IProgressService>().GameProgress;
        Assert.Equal(2, saved.BuildingData.Buildings["Well"]);
        // Twelve seeds less the first level's one and the second's eight.
        Assert.Equal([new KeyValuePair<string, int>("Seed", 3)], saved.InventoryData.FoodItems.Inner);
        // The twig and the pebbles were used up exactly, so their ids are gone from the map and
        // not left behind with a count of zero; an entry of zero would fail this check.
        Assert.Empty(saved.InventoryData.ResourceItems.Inner);
    }

    [Fact]
    public void A_built_level_is_kept_when_the_scene_is_left_and_entered_again_and_the_window_lets_go_of_the_hero_s_health()
    {
        using var folder = new SaveFolderPath();
        using var game = Play(folder, progress => progress.GameProgress.BuildingData.Buildings["Well"] = 1);
        // This one cell is held across both scene changes, and the window's handlers on it are
        // counted at each stop: 1 in gameplay, 0 in the menu, 1 again on return. A 2 at the end
        // would mean the old window was still listening beside the new one.
        var health = game.Host.ProcessScope.Resolve<IProgressService>().GameProgress.UserProgress.Health;
        Assert.Equal(("Well", false), ModelAndIndicatorOf(game, "Well"));
        Assert.Equal(1, HandlersOn<BuildScreenView>(health));

        var machine = (GameStateMachine)game.Host.ProcessScope.Resolve<IGameStateMachine>();
        var transitions = game.Host.ProcessScope.Resolve<IGameStateMachineService>();
        transitions.AsyncTransitionInMainMenu();
        // The transition runs over many frames, so the wait asks for two things: the state machine
        // has arrived, and the hero of the old scene is gone. Either alone could hold while the
        // change is still under way.
        game.RunUntil(() => machine.CurrentState is MainMenuState && game.Host.FindObjectOfType<HeroComponent>() is null, 8f, "the main menu");
        game.Run(0.5f);
        Assert.Equal(0, HandlersOn<BuildScreenView>(health));

        transitions.AsyncTransitionInGameplay(true);
        game.RunUntil(() => machine.CurrentState is GameplayState && game.Host.FindObjectOfType<HeroComponent>() is not null, 8f, "the gameplay scene");
        game.Run(0.5f);
        Assert.Equal(("Well", false), ModelAndIndicatorOf(game, "Well"));
        Assert.Equal(("GranaryGhost", true), ModelAndIndicatorOf(game, "Granary"));
        Assert.Equal(1, HandlersOn<BuildScreenView>(health));
        // The save holds only the well, at level 1, so its stakes are down while the two plots
        // without a level keep theirs. The expected list is in ordinal order of ids, as the helper
        // returns it.
        Assert.Equal([("Granary", true), ("Lookout", true), ("Well", false)], StakesStanding(game));
    }

    /// <summary>The build button looks as pressable as it is: faded whole, hammer and word with it, while the well costs more than the nest holds.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_build_button_is_faded_whole_while_the_cost_is_not_in_the_nest(bool stocked)
    {
        using var folder = new SaveFolderPath();
        using var game = Play(folder, progress =>
        {
            if (stocked)
            {
                progress.GameProgress.InventoryData.FoodItems["Seed"] = 2;
                progress.GameProgress.InventoryData.ResourceItems["Twig"] = 1;
            }
        });
        var hero = game.Host.FindObjectOfType<HeroComponent>()!.SceneObject;
        var root = game.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true)!;
        WalkInto(game, hero, BuildingOf(game, "Well"), root);
        game.Click("OpenBuildWindowButton");
        game.RunFrames(2);

        var build = root.BuildScreenView!.BuildButton!;
        Assert.Equal(stocked, build.IsInteractable());
        // The group sits on the button's own object, so its alpha fades everything beneath it as
        // well. A pressable button must be at exactly 1, while a blocked one only has to be
        // clearly dimmed, below 0.6.
        var alpha = build.SceneObject.GetComponent<CanvasGroup>()!.Alpha;
        Assert.True(stocked ? alpha == 1f : alpha < 0.6f, $"the build button shows at {alpha:0.00} opacity");
    }

    /// <summary>
    /// Wherever the label names a plot, its build button is there to press: a mouse walked across every plot on a
    /// fan of lines, by the keys, never sees the name without the button, as strangers did at the plot's edge.
    /// </summary>
    [Fact]
    public void Every_plots_name_shows_only_with_its_build_button()
    {
        using var folder = new SaveFolderPath();
        using var game = Play(folder, _ => { });
        var hero = game.Host.FindObjectOfType<HeroComponent>()!.SceneObject;
        var root = game.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true)!;
        var buildings = new List<Building>();
        game.Host.FindObjectsOfType(buildings);
        // The names of all the plots are gathered, not just that of the plot being crossed,
        // because a walk may also bring up a neighbour's label and that one needs its button too.
        var names = buildings.Select(building => building.Config!.GetLocalizedName()).ToHashSet();
        var framesNamed = 0;
        foreach (var building in buildings)
        {
            var centre = Flat(building.Transform.Position);
            for (var bearing = 0f; bearing < 360f; bearing += 45f)
            {
                // Bearing 0 lies along +Z and 90 along +X: at 90 the hero starts 3.2 to the +X
                // side of the middle and is turned to 270, which faces back across the plot. Steps
                // of 45° give eight walks for each plot.
                var (sin, cos) = MathF.SinCos(bearing * MathF.PI / 180f);
                var start = centre + (new Vector2(sin, cos) * 3.2f);
                game.PlaceHero(start);
                hero.Transform.EulerAngles = new Vector3(0f, bearing + 180f, 0f);
                game.Run(0.3f);
                game.Hold(Key.W);

                // The trigger hears the mouse at the physics step after the label's search, so a frame apart is allowed.
                var namedAlone = 0;
                // Checked after every single frame of a 2.5 s walk, since a mismatch at the plot's
                // edge may last only a few frames. The counter holds frames in a row: any frame in
                // which the label and button agree, or no plot is named, sets it back to 0, and a
                // second lone frame running fails.
                for (var time = 0f; time < 2.5f; time += game.FrameTime)
                {
                    game.RunFrames(1);
                    var label = root.ItemInfoText!;
                    var named = label.SceneObject.ActiveInHierarchy && names.Contains(label.Text!.Value);
                    framesNamed += named ? 1 : 0;
                    namedAlone = named && !root.OpenBuildWindowButton!.SceneObject.ActiveInHierarchy ? namedAlone + 1 : 0;
                    Assert.True(namedAlone <= 1, $"'{label.Text!.Value}' shows without its build button, at {Flat(hero.Transform.Position) - centre} from the middle of {building.Config!.Id}'s plot, walking in on {bearing}°, {time:F2} s in");
                }

                game.Release(Key.W);
                game.Run(0.3f);
            }
        }

        // Without this count the test would pass just as well if the label never named a plot at
        // all, for instance after a change to walking speed or to the size of the plots.
        Assert.True(framesNamed > 100, $"only {framesNamed} frames named a plot: the walks do not cross them");
    }

    /// <summary>Into the gameplay scene past the menu, in keyboard mode, from a save that <paramref name="arrange"/> sets first.</summary>
    private static TestGame Play(SaveFolderPath folder, Action<IProgressService> arrange) => ShippedGameplay.Enter(folder.Path, keyboard: true, arrange: arrange);

    /// <summary>Turns the hero to face the building and walks it forward until the building offers its button.</summary>
    private static void WalkInto(TestGame game, SceneObject hero, Building building, GameplayUIRoot root)
    {
        // The heading is measured from +Z towards +X, the way the hero's yaw is: a building at
        // equal X and Z offsets lies at 45°. X goes first into Atan2 for that reason.
        var way = Flat(building.Transform.Position) - Flat(hero.Transform.Position);
        var heading = MathF.Atan2(way.X, way.Y) * 180f / MathF.PI;
        // The sign of the heading picks the turning key, D for 0 to 180 and A for negative angles.
        // That is the short way round only for a hero who starts out facing near 0°; from another
        // yaw the turn may take longer than the wait allows.
        game.Hold(heading >= 0f ? Key.D : Key.A);
        game.RunUntil(() => MathF.Abs(Turn(hero.EulerAngles.Y - heading)) < 4f, 3f, "the hero facing the building");
        game.Release(heading >= 0f ? Key.D : Key.A);
        game.Hold(Key.W);
        game.RunUntil(() => root.OpenBuildWindowButton!.SceneObject.ActiveInHierarchy, 5f, "the build button beside the building");
        game.Release(Key.W);
        game.Run(0.5f);
    }

    /// <summary>
    /// Brings an angle into the range from -180 up to, but not including, 180, so that yaws on
    /// either side of a full turn compare as near. A difference of 350 becomes 890, then 170 after
    /// the remainder, and comes out as -10.
    /// </summary>
    private static float Turn(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    private static Building BuildingOf(TestGame game, string id)
    {
        var buildings = new List<Building>();
        game.Host.FindObjectsOfType(buildings);
        // Single makes a missing building or a second one with the same id throw here, instead of
        // letting a test go on with the wrong plot. A building without a config is passed over.
        return buildings.Single(building => building.Config?.Id == id);
    }

    private static (string Model, bool Indicator) ModelAndIndicatorOf(TestGame game, string id)
    {
        var view = BuildingOf(game, id).SceneObject.GetComponent<BuildingView>()!;
        // The indicator's own flag is read, not its visibility in the hierarchy, so an inactive
        // parent would not change the answer.
        return (view.CurrentModel!.Name, view.BuildingIndicator!.ActiveSelf);
    }

    /// <summary>Whether each plot's stakes and twine stand, by the building on the plot.</summary>
    private static List<(string Building, bool Standing)> StakesStanding(TestGame game)
    {
        // Stakes that have come down are inactive objects, so the search must include those;
        // otherwise a built plot would be missing from the list instead of showing as false.
        var stakes = new List<StakesComeDown>();
        game.Host.FindObjectsOfType(stakes, includeInactive: true);
        return [.. stakes.Select(plot => (Building: plot.Building!.Config!.Id!, Standing: plot.SceneObject.ActiveInHierarchy)).OrderBy(plot => plot.Building, StringComparer.Ordinal)];
    }

    /// <summary>How many of a cell's handlers are bound to a <typeparamref name="T"/>: what a component that forgot to let go leaves behind.</summary>
    private static int HandlersOn<T>(ReactiveProperty<float> cell)
    {
        // The handlers are reached through the private field by its name, so renaming "onChanged"
        // breaks this lookup at run time and not at compile time. The field is null while nobody
        // is subscribed, which counts as 0.
        var handlers = (Delegate?)typeof(ReactiveProperty<float>).GetField("onChanged", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(cell);
        // A handler counts when the object it is bound to is a T. One that captures local
        // variables is bound to a closure object instead, and would not be counted.
        return handlers?.GetInvocationList().Count(handler => handler.Target is T) ?? 0;
    }

}
