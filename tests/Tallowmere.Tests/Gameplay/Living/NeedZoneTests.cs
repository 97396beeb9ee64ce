/*
 * Checks when water and the toilet offer their buttons, what a whole or broken-off drink gives,
 * and how near the water the hero must stand. Most tests set a need, place the hero, step the game
 * and read the button's visibility, whether it can be pressed and how many listeners it has. Two
 * tests walk the hero towards the lake and the puddles from many sides, using WalkIn to find where
 * the offer first appears. Bearings and headings share one convention, with zero along positive Z
 * and 90 along positive X.
 */
using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Input;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.Zones;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Gameplay.Living;

/// <summary>Drinking at the shipped scene's water, with the Water button pressed by the pointer.</summary>
public sealed class NeedZoneTests
{
    /// <summary>
    /// Placed 1.6 metres from the puddle's centre along positive X, so the water lies towards
    /// negative X; the facing test depends on that side.
    /// </summary>
    private static readonly Vector2 BesideFirstPuddle = MeadowShape.Puddles[0].Centre + new Vector2(1.6f, 0f);

    /// <summary>
    /// Clears level and experience so that a reward can be read as an exact number. The caller owns
    /// the returned game and must dispose it; declared after the folder, it is disposed before the
    /// folder is.
    /// </summary>
    private static (TestGame Game, IHeroStatsService Stats) Play(SaveFolderPath folder)
    {
        var game = ShippedGameplay.Enter(folder.Path, keyboard: true, frameRate: 30f);
        var stats = game.Service<IHeroStatsService>();
        stats.Level.Value = 1;
        stats.Experience.Value = 0;
        return (game, stats);
    }

    [Fact]
    public void A_puddle_offers_water_to_a_thirsty_hero_and_a_whole_drink_fills_thirst_and_gives_ten_experience()
    {
        using var folder = new SaveFolderPath();
        var (game, stats) = Play(folder);
        using var _ = game;
        var hud = game.Hud();
        // One above the limit of 80: the button shows because the hero is near, but cannot be
        // pressed until thirst reaches 80.
        stats.Thirst.Value = 81f;
        game.PlaceHero(BesideFirstPuddle);
        game.Run(0.5f);
        Assert.True(hud.WaterButton.Shows());
        Assert.False(hud.WaterButton!.Interactable);

        // Thirst falling to the line makes the button pressable without leaving.
        var logged = game.LogCapture.Lines.Count;
        stats.Thirst.Value = 80f;
        game.Run(0.3f);
        Assert.True(hud.WaterButton.Interactable);
        Assert.Contains(game.LogCapture.Lines.Skip(logged), line => line.Message == "state: True");

        game.Click(hud.WaterButton);
        Assert.False(hud.WaterButton.Shows());
        Assert.True(hud.EatProgressBar.Shows());
        // 5.8 seconds without a reward and 0.4 more with it put the end of a drink between 5.8 and
        // 6.2 seconds.
        game.Run(5.8f);
        Assert.Equal(0, stats.Experience.Value);
        game.Run(0.4f);
        Assert.Equal(10, stats.Experience.Value);
        Assert.Equal(stats.MaxThirst.Value, stats.Thirst.Value);
        Assert.False(hud.EatProgressBar.Shows());
        // The hero has not moved, so the button comes back, but with thirst full it cannot be
        // pressed.
        Assert.True(hud.WaterButton.Shows());
        Assert.False(hud.WaterButton.Interactable);
    }

    [Fact]
    public void Stopping_or_walking_away_cancels_a_drink_without_its_reward()
    {
        using var folder = new SaveFolderPath();
        var (game, stats) = Play(folder);
        using var _ = game;
        var hud = game.Hud();
        stats.Thirst.Value = 50f;
        game.PlaceHero(BesideFirstPuddle);
        game.Run(0.5f);

        game.Click(hud.WaterButton!);
        // Stops at five seconds of a drink that takes about six, late enough that a reward paid
        // gradually would show.
        game.Run(5f);
        game.Tap(Key.Escape);
        game.Run(0.2f);
        Assert.Equal(0, stats.Experience.Value);
        // Thirst may have fallen a little meanwhile, but must not have risen above where it began.
        Assert.InRange(stats.Thirst.Value, 0f, 50f);
        Assert.True(hud.WaterButton.Shows() && hud.WaterButton!.Interactable);
        Assert.False(hud.StopProcess.Shows());

        game.Click(hud.WaterButton);
        game.Run(1f);
        game.PlaceHero(new Vector2(8f, -6f));
        // Longer than the whole drink, so a reward still on its way would have arrived by now.
        game.Run(7f);
        Assert.Equal(0, stats.Experience.Value);
        Assert.False(hud.WaterButton.Shows());
        // A hidden button that kept its listener would add a second one at the next visit, and one
        // press would then act twice.
        Assert.Equal(0, hud.WaterButton.OnClick.ListenerCount);
        Assert.False(hud.EatProgressBar.Shows());
    }

    [Fact]
    public void A_wide_water_offers_drinking_only_in_the_ring_at_its_edge()
    {
        using var folder = new SaveFolderPath();
        var (game, stats) = Play(folder);
        using var _ = game;
        var hud = game.Hud();
        stats.Thirst.Value = 50f;
        game.PlaceHero(new Vector2(8f, -6f));
        game.Run(0.5f);
        var lake = game.Host.FindObjectOfType<DistanceWaterZone>()!;
        // The ring runs from 44.8 - 3 = 41.8 to 44.8 metres. The distances below test both edges
        // closely: 42 and 44.5 lie inside, 41.5 and 45 outside.
        lake.WaterRadius = 44.8f;
        lake.DrinkDistance = 3f;
        var hero = game.Hero().Position;

        // The order enters the ring, leaves it on both sides and enters again, so the listener
        // count also shows that coming back does not subscribe twice. The last entry must stay an
        // offered one, because the click after the loop needs the button.
        foreach (var (distance, offered) in new[] { (42f, true), (44.5f, true), (41.5f, false), (45f, false), (43f, true) })
        {
            // The lake is moved and the hero stays still, which makes the distance exact whatever
            // the ground is like.
            lake.SceneObject.Position = hero + new Vector3(distance, 0f, 0f);
            game.RunFrames(2);
            Assert.True(offered == hud.WaterButton.Shows(), $"At {distance} m the button is {(offered ? "hidden" : "shown")}.");
            Assert.Equal(offered ? 1 : 0, hud.WaterButton!.OnClick.ListenerCount);
        }

        // Crossing out of the circle during a drink cancels it.
        game.Click(hud.WaterButton!);
        game.Run(1f);
        Assert.True(lake.IsDrinking);
        // 46 metres lies beyond the radius of 44.8, so the hero is now outside the water's circle.
        lake.SceneObject.Position = hero + new Vector3(46f, 0f, 0f);
        game.RunFrames(2);
        Assert.False(lake.IsDrinking);
        game.Run(6f);
        Assert.Equal(0, stats.Experience.Value);
    }

    /// <summary>
    /// Walked in from well up the bank all round, the mouse is first offered the lake within a nose's reach of its water,
    /// can drink at the edge, and cannot wade in past it.
    /// </summary>
    [Fact]
    public void The_lake_is_drunk_at_its_edge_all_round_and_cannot_be_waded_into()
    {
        using var folder = new SaveFolderPath();
        var (game, stats) = Play(folder);
        using var _ = game;
        var hud = game.Hud();
        var lake = game.Host.FindObjectOfType<DistanceWaterZone>()!;
        stats.Thirst.Value = 50f;
        // Sixteen walks, one every 22.5 degrees.
        for (var bearing = 0f; bearing < 360f; bearing += 22.5f)
        {
            var direction = Bearing(bearing);
            var wading = LakeShore.WadingRadius(bearing * MathF.PI / 180f);
            // Starts six metres outside the wading radius for this bearing and walks for 150
            // frames, five seconds at 30 frames a second, to press against the water's edge.
            var offeredAt = WalkIn(game, MeadowShape.Lake + (direction * (wading + 6f)), MeadowShape.Lake, frames: 150, $"the lake at bearing {bearing}");
            var hero = game.Hero().Position;
            var reached = Vector2.Distance(new Vector2(hero.X, hero.Z), MeadowShape.Lake);
            Assert.True(reached > wading - 0.4f, $"At bearing {bearing} the hero waded in to {reached} m from the middle.");
            Assert.True(hud.WaterButton.Shows() && hud.WaterButton!.Interactable, $"At bearing {bearing}, {reached} m from the middle, the hero cannot drink; the ring is {lake.WaterRadius - lake.DrinkDistance} to {lake.WaterRadius} m.");
            // If the lake was never offered the value is null, and a comparison with null is
            // false, so that case fails here too.
            Assert.True(offeredAt <= NoseReach, $"At bearing {bearing} the lake is first offered {offeredAt:0.0} m from its water.");
        }
    }

    /// <summary>Walked at each puddle from eight sides, the mouse is offered it first within a nose's reach of its water, whichever side is dry.</summary>
    [Fact]
    public void Every_puddle_is_offered_only_within_reach_of_its_water()
    {
        using var folder = new SaveFolderPath();
        var (game, stats) = Play(folder);
        using var _ = game;
        stats.Thirst.Value = 50f;
        // Failures are collected and asserted once at the end, so one run names every puddle and
        // side that is wrong.
        var far = new List<string>();
        for (var puddle = 0; puddle < MeadowShape.Puddles.Length; puddle++)
        {
            var (centre, reach) = WaterZones.PuddleWater(puddle);
            for (var bearing = 0f; bearing < 360f; bearing += 45f)
            {
                var offeredAt = WalkIn(game, centre + (Bearing(bearing) * (reach + 4f)), centre, frames: 120, $"puddle {puddle + 1} from {bearing}");
                if (offeredAt is null or > NoseReach)
                {
                    far.Add($"puddle {puddle + 1} from {bearing}: {(offeredAt is { } metres ? $"offered {metres:0.0} m from its water" : "never offered")}");
                }
            }
        }

        Assert.True(far.Count == 0, string.Join("\n", far));
    }

    /// <summary>How far from water a mouse standing at the edge may be, with its nose reaching down the bank.</summary>
    private const float NoseReach = 1f;

    /// <summary>
    /// Turns degrees into a direction on the ground: 0 gives (0, 1), along positive Z, and 90 gives
    /// (1, 0), along positive X.
    /// </summary>
    private static Vector2 Bearing(float degrees) => new(MathF.Sin(degrees * MathF.PI / 180f), MathF.Cos(degrees * MathF.PI / 180f));

    /// <summary>
    /// Sets a thirsty mouse down at <paramref name="from"/>, where the water must not be offered yet, and walks it towards
    /// <paramref name="towards"/>; gives how far it stood from the water when the Water button first showed, or null.
    /// </summary>
    private static float? WalkIn(TestGame game, Vector2 from, Vector2 towards, int frames, string what)
    {
        var hud = game.Hud();
        game.PlaceHero(from);
        var way = Vector2.Normalize(towards - from);
        var hero = game.Hero();
        // Atan2 takes X first, which undoes Bearing: a start due positive Z of the water gives the
        // way (0, -1) and a heading of 180.
        hero.EulerAngles = new Vector3(0f, MathF.Atan2(way.X, way.Y) * 180f / MathF.PI, 0f);
        game.Run(0.3f);
        Assert.False(hud.WaterButton.Shows(), $"Water is offered at the start of the walk to {what}.");
        game.Hold(Key.W);
        float? offeredAt = null;
        // The walk goes on after the first offer, since the lake test also reads where the hero
        // ends up. Only the first sighting is kept.
        for (var frame = 0; frame < frames; frame++)
        {
            game.RunFrames(1);
            if (offeredAt is null && hud.WaterButton.Shows())
            {
                offeredAt = DryLandBefore(new Vector2(hero.Position.X, hero.Position.Z), way);
            }
        }

        game.Release(Key.W);
        game.Run(0.2f);
        return offeredAt;
    }

    /// <summary>How far one walks from <paramref name="from"/> along <paramref name="way"/> before the ground is under water.</summary>
    private static float DryLandBefore(Vector2 from, Vector2 way)
    {
        // Steps 5 centimetres at a time, so the answer is that coarse. It is zero when the
        // starting point is already under water, and about 10 when no water is met on the way.
        var walked = 0f;
        while (walked < 10f && !MeadowShape.IsUnderWater(from.X + (way.X * walked), from.Y + (way.Y * walked)))
        {
            walked += 0.05f;
        }

        return walked;
    }

    [Fact]
    public void A_toilet_shows_its_button_only_pressable_with_a_full_need_and_using_it_changes_nothing()
    {
        using var folder = new SaveFolderPath();
        var (game, stats) = Play(folder);
        using var _ = game;
        var hud = game.Hud();
        // Builds a toilet around the hero, with a trigger collider for the zone to notice it by.
        // The hero is inside from the start.
        var toilet = game.Host.CreateObject("Toilet");
        toilet.Position = game.Hero().Position;
        toilet.AddComponent<Tallowmere.Engine.Physics.BoxCollider>().IsTrigger = true;
        toilet.AddComponent<ToiletZone>();
        stats.NeedBathroom.Value = 0.5f;
        game.Run(0.3f);
        Assert.True(hud.ToiletButton.Shows());
        Assert.False(hud.ToiletButton!.Interactable);

        stats.NeedBathroom.Value = 1f;
        game.Run(0.3f);
        Assert.True(hud.ToiletButton.Interactable);
        // Taken just before the click and compared as a whole, so a change in experience, need or
        // health would fail the test.
        var before = (stats.Experience.Value, stats.NeedBathroom.Value, stats.Health.Value);
        game.Click(hud.ToiletButton);
        game.Run(0.3f);
        Assert.Equal(before, (stats.Experience.Value, stats.NeedBathroom.Value, stats.Health.Value));

        game.PlaceHero(new Vector2(8f, -6f));
        game.Run(0.3f);
        Assert.False(hud.ToiletButton.Shows());
        Assert.Equal(0, hud.ToiletButton.OnClick.ListenerCount);
    }

    /// <summary>
    /// The water lies at heading 270 from this spot, so the hero starts turned away by 180, 90 and
    /// 30 degrees. Even the last needs a turn, because the cosine of 30 degrees is about 0.87 and
    /// the check asks for 0.95.
    /// </summary>
    [Theory]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(300f)]
    public void The_hero_drinks_facing_the_water_however_it_stood_on_the_bank(float heading)
    {
        using var folder = new SaveFolderPath();
        var (game, stats) = Play(folder);
        using var _ = game;
        var hud = game.Hud();
        stats.Thirst.Value = 40f;
        game.PlaceHero(BesideFirstPuddle);
        game.Hero().EulerAngles = new Vector3(0f, heading, 0f);
        game.Run(0.3f);

        game.Click(hud.WaterButton!);
        game.Run(1f);

        var hero = game.Hero().Transform;
        // Height is removed from both directions so that the slope of the bank does not count. A
        // dot product of 0.95 allows about 18 degrees of error.
        var toWater = Vector3.Normalize((new Vector3(MeadowShape.Puddles[0].Centre.X, 0f, MeadowShape.Puddles[0].Centre.Y) - hero.Position) with { Y = 0f });
        var facing = Vector3.Normalize(hero.Forward with { Y = 0f });
        Assert.True(Vector3.Dot(facing, toWater) > 0.95f, $"The hero drinks facing {facing}, the water lies towards {toWater}.");
    }
}
