/*
 * Crosses four actions with four interruptions and checks that the hero comes out of every pair
 * free and with the same number of items. A case starts the action, lets it run for half a second,
 * interrupts it, waits for everything to play out, then has the hero walk, jump, pick up and start
 * a sleep. Items are counted before the action and again before those closing checks. The helpers
 * share no state beyond the game passed to them, but their order matters, since each leaves the
 * hero where the next can begin.
 */
using System.Numerics;
using Tallowmere.Content.Models.Nest;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Input;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.Composition;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.Zones;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Gameplay.Living;

/// <summary>
/// Every timed action cut short by each of death, a forced sleep and a switch of input mode, or paused by the
/// settings opened, changed and closed by the pointer: afterwards the
/// player can still move, jump, pick up and sleep, and no item has appeared or vanished.
/// </summary>
public sealed class InterruptionTests
{
    /// <summary>
    /// Cases takes the values straight from the enum, so a new one is tested against every
    /// interruption at once. It needs its own branch in Begin, whose switch has no default: without
    /// one nothing would be started and the case would prove nothing.
    /// </summary>
    public enum TimedAction
    {
        Eating,
        Drinking,
        Sleeping,
        BuildWindow,
    }

    /// <summary>
    /// A new value likewise needs a branch in Interrupt, for the same reason.
    /// </summary>
    public enum Interruption
    {
        Death,
        ForcedSleep,
        ModeSwitch,
        Settings,
    }

    /// <summary>
    /// A point on the ground plane: X is the world's X and Y is the world's Z.
    /// </summary>
    private static readonly Vector2 OpenGround = new(8f, -6f);

    /// <summary>
    /// Builds the full product, 4 actions times 4 interruptions, which makes 16 cases.
    /// </summary>
    public static TheoryData<TimedAction, Interruption> Cases()
    {
        var cases = new TheoryData<TimedAction, Interruption>();
        foreach (var action in Enum.GetValues<TimedAction>())
        {
            foreach (var interruption in Enum.GetValues<Interruption>())
            {
                cases.Add(action, interruption);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_cut_short_action_leaves_the_hero_free_and_every_item_accounted_for(TimedAction action, Interruption interruption)
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true, frameRate: 30f, arrange: Stock);
        var stats = game.Service<IHeroStatsService>();
        // The vitals start well above zero, so that death or collapse comes from the interruption
        // and not from a need running out during the test.
        stats.Health.Value = stats.MaxHealth.Value;
        stats.Hunger.Value = 60f;
        stats.Thirst.Value = 50f;
        stats.Energy.Value = 60f;
        // Counted before Begin, because eating already takes an item out of the world.
        var accounted = Accounted(game);
        var experience = stats.Experience.Value;

        Begin(game, action);
        game.Run(0.5f);
        Interrupt(game, interruption);
        WaitUntilFree(game);
        // The closing checks press keys, so the switch to mobile has to be undone first.
        if (interruption == Interruption.ModeSwitch)
        {
            game.Host.FindObjectOfType<GameplaySceneEntry>()!.UpdateInputType(InputMode.Keyboard);
            game.RunFrames(2);
        }

        Assert.False(Mouth(game).canDrop, "The mouth still holds what it held.");
        // The "or" belongs to the pattern, so the condition reads as drinking and (death or forced
        // sleep). The other two interruptions are left out: a drink may run to its end under them
        // and rightly pay.
        if (action == TimedAction.Drinking && interruption is Interruption.Death or Interruption.ForcedSleep)
        {
            Assert.True(stats.Experience.Value == experience, "A drink cut short by death or sleep still paid its experience.");
        }

        // Compared before the closing checks, which pick an item up and drop it again.
        Assert.Equal(accounted, Accounted(game));
        AssertMovesAndJumps(game);
        AssertPicksUp(game);
        AssertSleeps(game);
    }

    /// <summary>Enough in the nest's piles for the well's first level, so that its window has something to build.</summary>
    private static void Stock(IProgressService progress)
    {
        progress.GameProgress.InventoryData.FoodItems["Seed"] = 4;
        progress.GameProgress.InventoryData.ResourceItems["Twig"] = 3;
    }

    /// <summary>
    /// Starts the action the way a player would, by key or button, and asserts that it is really
    /// under way. A start that failed quietly would otherwise look like an interruption survived.
    /// </summary>
    private static void Begin(TestGame game, TimedAction action)
    {
        var hud = game.Hud();
        switch (action)
        {
            case TimedAction.Eating:
                StandBy(game, NearestLooseItem(game, food: true));
                game.Tap(Key.R);
                game.RunFrames(2);
                Assert.True(Mouth(game).IsEating);
                break;
            case TimedAction.Drinking:
                game.PlaceHero(MeadowShape.Puddles[0].Centre + new Vector2(1.6f, 0f));
                game.Run(0.4f);
                game.Click(hud.WaterButton!);
                Assert.Contains(game.Host.FindObjectsOf<WaterZoneBase>(), zone => zone.IsDrinking);
                break;
            case TimedAction.Sleeping:
                // Low enough for the bed to offer sleep, yet not zero, which would bring on the
                // forced sleep instead.
                game.Service<IHeroStatsService>().Energy.Value = 25f;
                InBed(game);
                game.Click(hud.SleepButton!);
                Assert.True(hud.BlockUIInputScreen.Shows());
                break;
            case TimedAction.BuildWindow:
                // Single also fails the test if the scene has no well or more than one.
                var well = game.Host.FindObjectsOf<Building>().Single(building => building.Config?.Id == "Well");
                game.Hero().Position = well.Transform.Position + new Vector3(0f, 0.1f, 0f);
                game.Run(0.4f);
                game.Click(hud.OpenBuildWindowButton!);
                Assert.True(hud.BuildScreenView!.IsOpen);
                break;
        }
    }

    /// <summary>
    /// Returns only once the interruption has taken hold. Death and collapse are caused by emptying
    /// a vital and waiting for the stats tick to react, within 1 and 3.5 seconds.
    /// </summary>
    private static void Interrupt(TestGame game, Interruption interruption)
    {
        var stats = game.Service<IHeroStatsService>();
        switch (interruption)
        {
            case Interruption.Death:
                stats.Health.Value = 0f;
                game.RunUntil(() => game.Service<StatsTickService>().IsDeath, 1f, "the death");
                break;
            case Interruption.ForcedSleep:
                stats.Energy.Value = 0f;
                game.RunUntil(() => game.Service<StatsTickService>().IsSleeping, 3.5f, "the collapse");
                break;
            case Interruption.ModeSwitch:
                game.Host.FindObjectOfType<GameplaySceneEntry>()!.UpdateInputType(InputMode.Mobile);
                break;
            case Interruption.Settings:
                var settings = game.Hud().SettingsUIController!;
                game.Click(settings.OpenSettingsButton!);
                game.Run(0.5f);
                Assert.True(settings.Root.Shows());
                // Changes a real setting while the action is running; the language is then read
                // back from the progress service to show that the click arrived.
                game.Click(settings.RuButton!);
                game.Run(0.5f);
                Assert.Equal("ru", game.Host.ProcessScope.Resolve<IProgressService>().SettingsData.Origin.Language);
                game.Click(settings.CloseSettingsButton!);
                game.RunFrames(2);
                Assert.False(settings.Root.Shows());
                break;
        }
    }

    /// <summary>Lets whatever was running play out, as a player left alone would, and closes a window left open.</summary>
    private static void WaitUntilFree(TestGame game)
    {
        var ticks = game.Service<StatsTickService>();
        var input = (InputService)game.Service<IInputService>();
        var hud = game.Hud();
        // The screens are waited for as well as the flags because they can outlast them: the death
        // screen is still fading after the respawn. Forty seconds is only the limit for giving up.
        game.RunUntil(() => !ticks.IsDeath && !ticks.IsSleeping && !input.IsHeld && !hud.DeathScreen.Shows() && !hud.SleepScreen.Shows() && !Mouth(game).IsEating && !game.Host.FindObjectsOf<WaterZoneBase>().Any(zone => zone.IsDrinking), 40f, "the hero free again");
        game.Run(0.5f);
        // An open build window is not part of the wait above, as it has no end of its own, so it
        // is closed here with its button.
        if (hud.BuildScreenView!.IsOpen)
        {
            game.Click(hud.BuildScreenView.CloseWindowButton!);
        }

        Assert.False(hud.BlockUIInputScreen.Shows());
        Assert.False(input.IsLocked, "Input is still locked.");
    }

    private static void AssertMovesAndJumps(TestGame game)
    {
        var hero = game.Hero();
        game.PlaceHero(OpenGround);
        game.Run(0.5f);
        // Measured after half a second of standing, so that settling on the ground does not count
        // as walking.
        var start = hero.Position;
        game.Hold(Key.W);
        game.Run(1f);
        game.Release(Key.W);
        Assert.True(ShippedGameplay.Flat(start, hero.Position) > 1f, "The hero cannot walk.");

        game.Run(0.5f);
        var ground = hero.Position.Y;
        var highest = ground;
        game.Tap(Key.Space);
        // The peak is sampled frame by frame, because after 0.8 seconds the hero may be down again
        // and a single look at the end would miss the jump.
        for (var time = 0f; time < 0.8f; time += game.FrameTime)
        {
            game.RunFrames(1);
            highest = MathF.Max(highest, hero.Position.Y);
        }

        Assert.True(highest > ground + 0.2f, "The hero cannot jump.");
    }

    private static void AssertPicksUp(TestGame game)
    {
        // Takes an item that is not food, picks it up with E and drops it with Q, so the mouth is
        // empty again for the sleep check.
        StandBy(game, NearestLooseItem(game, food: false));
        game.Tap(Key.E);
        game.RunFrames(2);
        Assert.True(Mouth(game).canDrop, "The hero cannot pick up.");
        game.Run(0.5f);
        game.Tap(Key.Q);
        game.RunFrames(2);
        Assert.False(Mouth(game).canDrop);
    }

    private static void AssertSleeps(TestGame game)
    {
        var hud = game.Hud();
        game.Service<IHeroStatsService>().Energy.Value = 25f;
        InBed(game);
        Assert.True(hud.SleepButton.Shows() && hud.SleepButton!.Interactable, "The bed offers no sleep.");
        game.Click(hud.SleepButton);
        game.RunFrames(2);
        // Two frames after the click it is enough that input is held; the sleep is not played to
        // its end.
        Assert.True(((InputService)game.Service<IInputService>()).IsHeld, "The hero cannot fall asleep.");
    }

    private static void InBed(TestGame game)
    {
        game.Hero().Position = NestPlace.Origin + NestRoom.BedPosition + new Vector3(0f, 0.05f, -0.5f);
        game.Run(0.4f);
    }

    /// <summary>Puts the hero just behind the item, facing it.</summary>
    private static void StandBy(TestGame game, ItemBase item)
    {
        var at = item.Transform.Position;
        // A heading of zero faces along positive Z, so standing 0.15 metres towards negative Z
        // puts the item straight ahead.
        var from = new Vector2(at.X, at.Z) + new Vector2(0f, -0.15f);
        game.PlaceHero(from);
        game.Hero().EulerAngles = Vector3.Zero;
        game.Run(0.3f);
    }

    /// <summary>The loose item nearest the open ground, lying low on the meadow rather than up the oak.</summary>
    private static ItemBase NearestLooseItem(TestGame game, bool food) =>
        game.Host.FindObjectsOf<ItemBase>()
            .Where(item => item.IsFood == food && !item.IsPicked && item.Transform.Position.Y < MeadowTerrain.HeightAt(item.Transform.Position.X, item.Transform.Position.Z) + 0.3f)
            .MinBy(item => ShippedGameplay.Flat(item.Transform.Position, new Vector3(OpenGround.X, 0f, OpenGround.Y)))!;

    /// <summary>
    /// Callers read canDrop on this controller as "the mouth holds something".
    /// </summary>
    private static HeroItemController Mouth(TestGame game) => game.Hero().GetComponent<HeroItemController>()!;

    /// <summary>Every item there is or will be again: in the world or the mouth, in the piles, or due back at its spawner.</summary>
    private static int Accounted(TestGame game)
    {
        var inventory = game.Host.ProcessScope.Resolve<IProgressService>().GameProgress.InventoryData;
        var stored = inventory.FoodItems.Inner.Values.Sum() + inventory.ResourceItems.Inner.Values.Sum();
        // A spawner counts one when its item is missing or no longer live. An eaten seed thus
        // leaves the total unchanged: one item fewer in the world, one more due.
        var due = game.Host.FindObjectsOf<ItemSpawner>().Count(spawner => spawner.spawnedItem is not { IsLive: true });
        return game.Host.FindObjectsOf<ItemBase>().Count + stored + due;
    }
}
