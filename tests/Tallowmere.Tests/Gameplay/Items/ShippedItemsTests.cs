/*
 * Enters the shipped gameplay scene with a save folder of its own for each test and drives it by
 * walking, keys, touch buttons or direct placement. The tests follow items from spawner to mouth,
 * pile and stomach, and check where they settle, what their frames allocate and how many triangles
 * the scene draws. Progress passes between runs only through the folder, so a game must be
 * disposed before the next one resumes from it. Each test deletes its folder in a finally block,
 * after the game using it has been disposed.
 */
using System.Numerics;
using Tallowmere.Content.Models.Nest;
using Tallowmere.Content.Places;
using Tallowmere.Content.Scenes;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.Terrains;
using Tallowmere.Internal.Codebase;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StumpHome;
using Tallowmere.Tests.Harness;
using Tallowmere.Tests.UI;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Gameplay.Items;

/// <summary>The shipped gameplay scene with its items and piles, reached as a player reaches it and played through the keys and the touch buttons.</summary>
public sealed class ShippedItemsTests
{
    private static TestGame Play(string folder, bool keyboard) => ShippedGameplay.Enter(folder, keyboard);

    private static TestGame Resume(string folder) => ShippedGameplay.Resume(folder);

    private static HeroComponent HeroOf(TestGame game) => game.Host.FindObjectOfType<HeroComponent>()!;

    private static HeroItemController MouthOf(TestGame game) => HeroOf(game).SceneObject.GetComponent<HeroItemController>()!;

    private static IProgressService ProgressOf(TestGame game) => game.Host.ProcessScope.Resolve<IProgressService>();

    private static List<ItemSpawner> Spawners(TestGame game)
    {
        var spawners = new List<ItemSpawner>();
        game.Host.FindObjectsOfType(spawners);
        return spawners;
    }

    private static float Flat(Vector3 a, Vector3 b) => ShippedGameplay.Flat(a, b);

    private static void WalkTo(TestGame game, Vector3 target, float reach, Func<bool>? arrived = null) => game.WalkTo(target, reach, arrived);

    /// <summary>
    /// The extra frame lets the game act on the key before the caller looks at the outcome.
    /// </summary>
    private static void Tap(TestGame game, Key key)
    {
        game.Tap(key);
        game.RunFrames(1);
    }

    /// <summary>Back to the stump's door and in, as the doorway takes a mouse that runs into it.</summary>
    private static void IntoTheNest(TestGame game)
    {
        // The walk goes by way of the start point first, so that the last leg always comes at the
        // doorway from the same side.
        WalkTo(game, new Vector3(GameplayScene.StartPoint.X, 0f, GameplayScene.StartPoint.Y), 0.3f);
        // With a reach of zero the target only gives the direction. The walk ends when the mouse
        // is within 4 m of the nest's origin, which shows that the doorway has moved it inside.
        WalkTo(game, new Vector3(0f, 0f, 1.2f), 0f, () => Vector3.Distance(HeroOf(game).Transform.Position, NestPlace.Origin) < 4f);
        game.Run(0.5f);
    }

    [Fact]
    public void A_seed_found_by_the_path_is_carried_into_the_nest_and_stored_and_after_a_restart_taken_out_again_and_eaten()
    {
        var folder = Directory.CreateTempSubdirectory("tallowmere-items-").FullName;
        try
        {
            using (var game = Play(folder, keyboard: true))
            {
                var start = new Vector3(GameplayScene.StartPoint.X, 0f, GameplayScene.StartPoint.Y);
                // Several spawners may share this name, so the one nearest the start on the flat
                // is taken, which keeps the walk short.
                var seed = Spawners(game).Where(spawner => spawner.Name == "Seed Spawner").MinBy(spawner => Flat(spawner.Transform.Position, start))!;
                var found = seed.spawnedItem!;
                WalkTo(game, found.Transform.Position, 0.6f);
                Tap(game, Key.E);
                Assert.True(found.GetComponent<FoodItem>()!.IsPicked);

                IntoTheNest(game);
                // The key that lays an item down elsewhere stores it here: the seed's object is
                // gone afterwards and the inventory counts one.
                Tap(game, Key.Q);

                Assert.False(found.IsAlive());
                Assert.Equal(1, game.Host.ProcessScope.Resolve<InventoryService>().GetItemCount("Seed"));
            }

            // The first game is disposed by now, so the pile can know of the seed only from what
            // was saved in the folder.
            using (var game = Resume(folder))
            {
                var pile = game.Find("Seed Pile").GetComponent<CommonStorage>()!;
                Assert.Equal(1, pile.CurrentItems);
                Assert.True(pile.visualItems[0].ActiveSelf);
                // Read before the meal, so that the check below measures the gain alone.
                var experience = ProgressOf(game).GameProgress.UserProgress.CurrentExperience.Value;

                IntoTheNest(game);
                // Basket positions are offsets from the nest's origin, in the same order as the
                // basket kinds. Three quarters of the offset stops the mouse short of the basket:
                // one 2 m out is approached to 1.5 m.
                WalkTo(game, NestPlace.Origin + (NestRoom.BasketPositions[NestPiles.BasketKinds.ToList().IndexOf("Seed")] * 0.75f), 0.1f);
                Tap(game, Key.E);
                Assert.Equal("Seed", MouthOf(game).CurrentItem!.ConfigBase!.Id);
                Assert.Equal(0, pile.CurrentItems);
                Tap(game, Key.R);
                // Eating takes time, and the mouth is empty and the experience paid only once it
                // is over.
                game.Run(2.2f);

                Assert.Null(MouthOf(game).CurrentItem);
                Assert.Equal(experience + 5, ProgressOf(game).GameProgress.UserProgress.CurrentExperience.Value);
            }

            // A third run proves that taking the seed out and eating it were saved too: the pile
            // stays empty and the five points remain.
            using (var game = Resume(folder))
            {
                Assert.Equal(0, game.Find("Seed Pile").GetComponent<CommonStorage>()!.CurrentItems);
                Assert.Equal(5L, ProgressOf(game).GameProgress.UserProgress.CurrentExperience.Value);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void In_touch_mode_the_buttons_pick_up_lay_down_and_eat_the_food_beside_the_mouse()
    {
        var folder = Directory.CreateTempSubdirectory("tallowmere-items-").FullName;
        try
        {
            using var game = Play(folder, keyboard: false);
            var hero = HeroOf(game);
            var berry = Spawners(game).First(spawner => spawner.Name == "Berry Spawner").spawnedItem!;
            // The mouse stands 0.4 m behind the berry and 0.05 m lower, because an item rests that
            // much above the ground. A heading of zero faces along positive Z, so the berry is
            // straight ahead.
            hero.Transform.Position = berry.Transform.Position - new Vector3(0f, 0.05f, 0.4f);
            hero.Transform.EulerAngles = Vector3.Zero;
            game.Run(0.3f);

            game.Click("PickupButton");
            Assert.True(berry.GetComponent<FoodItem>()!.IsPicked);
            game.RunFrames(1);
            game.Click("DropButton");
            Assert.False(berry.GetComponent<FoodItem>()!.IsPicked);
            game.RunFrames(1);
            // The berry was laid down just before, so this meal starts from the ground beside the
            // mouse and not from its mouth.
            game.Click("EatButton");
            game.Run(2.2f);

            Assert.False(berry.IsAlive());
            Assert.Equal(5L, ProgressOf(game).GameProgress.UserProgress.CurrentExperience.Value);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Every_item_settles_on_the_ground_below_its_spawner_with_nothing_solid_over_it_but_the_apple_up_in_the_oak()
    {
        var folder = Directory.CreateTempSubdirectory("tallowmere-items-").FullName;
        try
        {
            using var game = Play(folder, keyboard: true);
            // Items are left out of the mask, or the ray below would hit the item itself before
            // whatever lies over or under it.
            var solids = PhysicsWorld.AllLayers & ~LayerNames.Mask(Layers.Item);
            var spawners = Spawners(game);
            Assert.Equal(MeadowItems.Places.Count, spawners.Count);
            foreach (var spawner in spawners)
            {
                var item = spawner.spawnedItem!.Transform.Position;
                var ground = MeadowTerrain.HeightAt(item.X, item.Z);
                // Only the horizontal distance counts, since settling may change the height but
                // must not shift the item sideways.
                Assert.True(Flat(item, spawner.Transform.Position) < 0.01f, $"{spawner.Name} at {spawner.Transform.Position} grew its item at {item}.");
                if (spawner.Name == "Apple Spawner")
                {
                    // The apple hangs in the tree, so its height above the terrain is checked as a
                    // range and the ground checks below are skipped.
                    Assert.InRange(item.Y - ground, 2.5f, 3.5f);
                    continue;
                }

                Assert.True(MathF.Abs(item.Y - ItemBase.GroundClearance - ground) < 0.03f, $"{spawner.Name}'s item at {item} is not on the ground at {ground}.");
                // The ray starts 1.2 m above the item and ends 0.1 m below it. For an item at 2.05
                // on ground at 2.00 it runs from 3.25 to 1.95, so it reaches the ground, and a
                // first hit above the item means that something solid covers it.
                Assert.True(game.Host.Physics.Raycast(item + (Vector3.UnitY * 1.2f), -Vector3.UnitY, 1.3f, out var hit, solids), $"Nothing under {spawner.Name}'s item at {item}.");
                Assert.True(hit.Point.Y < item.Y, $"{hit.Collider.Name} covers {spawner.Name}'s item at {item}.");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Frames_beside_an_item_with_one_in_the_mouth_and_in_the_nest_allocate_nothing_once_warm()
    {
        var folder = Directory.CreateTempSubdirectory("tallowmere-items-").FullName;
        try
        {
            using var game = Play(folder, keyboard: false);
            var hero = HeroOf(game);
            var hunger = game.Host.Scenes.ActiveScene!.Scope!.Resolve<IHeroStatsService>().Hunger;
            // Returns the bytes allocated on this thread over 180 frames, after 60 unmeasured ones
            // that warm up the situation just set up. Frames close to a change in hunger are left
            // out of the sum.
            long Measure()
            {
                game.RunFrames(60);

                // The test's own log keeps every line it is sent; the game's drops what it does not show.
                Log.Enabled = false;
                var allocated = 0L;
                var sinceTick = 0;
                for (var frame = 0; frame < 180; frame++)
                {
                    // Hunger is read before the frame, so that a tick within the frame shows as a
                    // difference after it.
                    var before = (Hunger: hunger.Value, Bytes: GC.GetAllocatedBytesForCurrentThread());
                    game.RunFrames(1);
                    var bytes = GC.GetAllocatedBytesForCurrentThread() - before.Bytes;

                    // The vitals' tick every few seconds, and the bars' answer to it, are not the items' to pay for.
                    sinceTick = hunger.Value != before.Hunger ? 0 : sinceTick + 1;
                    // Counting starts with the thirteenth frame after a tick. The counter begins
                    // at zero, so the first twelve frames are skipped as well, and without a tick
                    // 168 of the 180 are counted.
                    allocated += sinceTick > 12 ? bytes : 0;
                }

                Log.Enabled = true;
                return allocated;
            }

            // The rats' first ways across the meadow are found in their first seconds; warm means after those.
            game.Run(6f);
            var nut = Spawners(game).First(spawner => spawner.Name == "Nut Spawner").spawnedItem!;
            hero.Transform.Position = nut.Transform.Position - new Vector3(0f, 0.05f, 0.4f);
            // The three situations are measured in turn: beside the nut, with it in the mouth, and
            // in the nest with it still carried. Each call warms up anew, so the cost of the
            // change between them is not counted.
            Assert.Equal(0, Measure());
            MouthOf(game).OnPickup();
            Assert.Equal(0, Measure());
            game.Host.FindObjectOfType<TeleportService>()!.TeleportHeroInNest();
            Assert.Equal(0, Measure());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void With_every_item_grown_low_and_medium_still_draw_the_busiest_view_within_their_budgets()
    {
        var folder = Directory.CreateTempSubdirectory("tallowmere-items-").FullName;
        try
        {
            using var game = Play(folder, keyboard: true);
            // A camera of the test's own can be moved from view to view without the hero or the
            // game's camera having a say.
            var eye = game.Host.CreateObject("Eye").AddComponent<Camera>();
            eye.FieldOfView = MeadowViewpoint.FieldOfView;
            eye.NearClip = 0.05f;
            eye.FarClip = 250f;
            var terrain = game.Host.FindObjectOfType<Terrain>()!;
            var list = new RenderList();
            var busiest = new Dictionary<GraphicsQualityType, int>();
            foreach (var view in MeadowViewpoint.All)
            {
                eye.Transform.Position = view.Eye;
                eye.Transform.LookAt(view.Target);
                foreach (var level in new[] { GraphicsQualityType.Low, GraphicsQualityType.Medium })
                {
                    // The level must be applied before the list is built, because the build reads
                    // the settings and the terrain as they stand.
                    GraphicsLevels.Apply(level, game.Host.Rendering.Settings, terrain);
                    game.Host.Rendering.Build(list, eye, 1280f / 720f);
                    // Shadow triangles count towards the budget too: 45,000 in view and 10,000 in
                    // shadow make 55,000. The largest sum over the views is kept for each level,
                    // starting from zero.
                    busiest[level] = Math.Max(busiest.GetValueOrDefault(level), list.Triangles + list.ShadowTriangles);
                }
            }

            // The lower bound guards against a pass by drawing next to nothing, as a camera that
            // misses the meadow would; the upper bound is the budget.
            Assert.InRange(busiest[GraphicsQualityType.Low], 20_000, 60_000);
            Assert.InRange(busiest[GraphicsQualityType.Medium], 20_000, 130_000);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
