/*
 * Plays the hero through the real meadow with keys and pointer, and checks where its body and
 * camera end up. Each test starts a fixture through Meadow, which builds the scene, picks keyboard
 * input and lets five frames pass, and then finds the hero by name. The tests step the game mostly
 * one frame at a time, so that a fault lasting a single frame still fails. Heights are measured
 * against the terrain by AboveGround, and the tests share no state beyond the fixed starting
 * point.
 */
using System.Numerics;
using Tallowmere.Content.Characters;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

namespace Tallowmere.Tests.Gameplay.Hero;

public sealed class HeroMovementTests
{
    /// <summary>On the path before the stump's door, facing along it, away from the stump.</summary>
    private static readonly Vector2 Start = new(0.3f, 3.5f);

    private static HudFixture Meadow(float frameRate) => Meadow(frameRate, Start, 0f);

    private static HudFixture Meadow(float frameRate, Vector2 start, float heading)
    {
        // The meadow's roots are built here and only wrapped in functions, while the hero is built
        // when its function is called. The type Meadow needs its full name because the methods of
        // that name hide it in this class.
        var hud = HudFixture.Start(null, frameRate,
        [
            () => new SceneObject("Sun") { EulerAngles = new Vector3(38f, 205f, 0f), Components = { new Light() } },
            () => new SceneObject("Main camera") { Components = { new Camera { NearClip = 0.05f, FarClip = 250f }, new CameraBrain(), new CameraImpulseListener() } },
            .. Tallowmere.Content.Places.Meadow.Build().Select(root => (Func<SceneObject>)(() => root)),
            () =>
            {
                var hero = HeroTemplate.Template.Build();
                // The hero starts 5 cm above the terrain at its own spot, since the ground's
                // height varies from place to place.
                hero.Position = new Vector3(start.X, MeadowTerrain.HeightAt(start.X, start.Y) + 0.05f, start.Y);
                hero.EulerAngles = new Vector3(0f, heading, 0f);
                return hero;
            },
        ]);
        hud.Input.SetInputMode(InputMode.Keyboard);
        hud.Game.RunFrames(5);
        return hud;
    }

    private static SceneObject HeroOf(HudFixture hud) => hud.Game.Host.FindByName("Hero")!;

    /// <summary>
    /// This is the height over the terrain, not over whatever the hero stands on, so on top of a
    /// log it reads roughly the log's height.
    /// </summary>
    private static float AboveGround(SceneObject hero) => hero.Position.Y - MeadowTerrain.HeightAt(hero.Position.X, hero.Position.Z);

    [Theory]
    [InlineData(20f)]
    [InlineData(60f)]
    [InlineData(120f)]
    public void Holding_forward_runs_along_the_ground_at_full_speed_without_sinking_or_floating(float frameRate)
    {
        using var hud = Meadow(frameRate);
        var hero = HeroOf(hud);
        var from = hero.Position;

        hud.Game.Hold(Key.W);
        // Two seconds of running take 40, 120 or 240 frames, and the height is checked after each
        // one, so a dip between start and finish can't hide.
        for (var i = 0; i < (int)(2f * frameRate); i++)
        {
            hud.Game.RunFrames(1);
            Assert.InRange(AboveGround(hero), -0.03f, 0.12f);
        }

        var run = hero.Position - from;
        // Only the distance over the ground counts: 6 to 7.2 m in 2 s is an average of 3 to 3.6
        // m/s, the start from rest included.
        Assert.InRange(new Vector2(run.X, run.Z).Length(), 6f, 7.2f);
        // Heading 0 faces along positive Z, so most of the run must show up there.
        Assert.True(run.Z > 5f, $"The hero ran {run} instead of along the path away from the stump.");
        Assert.True(hero.GetComponent<Tallowmere.Engine.Physics.CharacterController>()!.IsGrounded);
    }

    [Theory]
    [InlineData(20f, 0.9f)]
    [InlineData(60f, 1.2f)]
    [InlineData(120f, 1.2f)]
    public void A_jump_rises_its_arc_lands_again_and_a_second_press_in_the_air_does_nothing(float frameRate, float leastRise)
    {
        using var hud = Meadow(frameRate);
        var hero = HeroOf(hud);
        var highest = 0f;

        hud.Game.Tap(Key.Space);
        // The first press gets 0.15 s, which is 3, 9 or 18 frames, so that the second press comes
        // while the hero is in the air.
        for (var i = 0; i < (int)(0.15f * frameRate); i++)
        {
            hud.Game.RunFrames(1);
            highest = MathF.Max(highest, AboveGround(hero));
        }

        hud.Game.Tap(Key.Space);
        for (var i = 0; i < (int)(1.2f * frameRate); i++)
        {
            hud.Game.RunFrames(1);
            highest = MathF.Max(highest, AboveGround(hero));
        }

        // The peak is sampled once a frame, 50 ms apart at 20 frames a second, where the case asks
        // for only 0.9 m. The upper bound is what fails if the second press adds height.
        Assert.InRange(highest, leastRise, 2.2f);
        Assert.InRange(AboveGround(hero), -0.03f, 0.06f);
        // The full type name is needed because inside this namespace the plain word Hero means the
        // namespace itself.
        Assert.False(hero.GetComponent<Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero>()!.JumpInProgress);
    }

    [Fact]
    public void Turning_in_place_yaws_at_the_turning_speed_and_the_follow_camera_films_from_behind_above_the_ground()
    {
        using var hud = Meadow(60f);
        var hero = HeroOf(hud);
        var heading = hero.EulerAngles.Y;

        hud.Game.Hold(Key.D);
        hud.Game.Run(0.5f);
        hud.Game.Release(Key.D);
        // The key is already up, so this time lets the follow camera catch up before it is
        // measured.
        hud.Game.Run(1.5f);

        // The difference is wrapped into -180 to 180 before its sign is dropped, so crossing 0
        // does no harm: from 0 to 350 gives 890 % 360 = 170, less 180 is -10, a turn of 10
        // degrees.
        var turned = Math.Abs(((hero.EulerAngles.Y - heading + 540f) % 360f) - 180f);
        // Half a second at the full rate is TurnRate * 0.5, and the measured turn may be from 80 %
        // to 107 % of that.
        Assert.InRange(turned, HeroTemplate.TurnRate * 0.5f * 0.8f, HeroTemplate.TurnRate * 0.5f * 1.07f);
        var camera = hud.Game.Host.FindByName("Main camera")!.Transform;
        // The dot product gives metres along the hero's heading, so a negative value means behind
        // it.
        var behind = Vector3.Dot(camera.Position - hero.Position, hero.Transform.Forward);
        Assert.True(behind < -0.3f, $"The camera is {behind:F2} m along the hero's heading.");
        Assert.True(camera.Position.Y > MeadowTerrain.HeightAt(camera.Position.X, camera.Position.Z) + 0.1f);
        Assert.Same(hero.GetComponent<Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero>()!.VirtualCamera, hud.Game.Host.FindObjectOfType<CameraBrain>()!.LiveCamera);
    }

    [Fact]
    public void Running_at_the_fallen_log_climbs_its_curved_side_walks_over_its_back_and_comes_down_the_far_side()
    {
        const float LogTurn = 62f;
        // This is the heading of 62 degrees as a ground direction, sine for X and cosine for Z,
        // about (0.88, 0.47). The hero starts 1.6 m before the log's middle on this line and faces
        // along it.
        var across = new Vector2(MathF.Sin(LogTurn * MathF.PI / 180f), MathF.Cos(LogTurn * MathF.PI / 180f));
        using var hud = Meadow(60f, MeadowPlaces.FallenLog - (across * 1.6f), LogTurn);
        var hero = HeroOf(hud);
        var highest = 0f;

        hud.Game.Hold(Key.W);
        // The loop ends once the hero is 1.6 m past the middle, or after 480 frames (8 s), so a
        // hero stuck at the log fails below instead of hanging the test.
        for (var i = 0; i < 8 * 60 && Vector2.Dot(new Vector2(hero.Position.X, hero.Position.Z) - MeadowPlaces.FallenLog, across) < 1.6f; i++)
        {
            hud.Game.RunFrames(1);
            highest = MathF.Max(highest, AboveGround(hero));
        }

        var past = Vector2.Dot(new Vector2(hero.Position.X, hero.Position.Z) - MeadowPlaces.FallenLog, across);
        Assert.True(past >= 1.6f, $"The hero got {past:F2} m past the log's middle and no further; it rose {highest:F2} m.");
        // A rise of at least 0.7 m over the terrain shows that the hero went over the log and not
        // round its end.
        Assert.InRange(highest, 0.7f, 1.5f);
        hud.Game.Release(Key.W);
        hud.Game.Run(1f);
        Assert.InRange(AboveGround(hero), -0.03f, 0.06f);
        // A dot product above 0.9 allows a lean of up to about 26 degrees.
        Assert.True(Vector3.Dot(hero.Transform.Up, Vector3.UnitY) > 0.9f, "Back on the ground, the hero stands upright again.");
    }

    [Fact]
    public void A_long_seeded_scramble_of_keys_never_takes_the_hero_out_of_the_meadow_or_into_the_ground()
    {
        using var hud = Meadow(60f);
        var hero = HeroOf(hud);
        // The fixed seed makes the same keys come up in each run, so a failure can be repeated.
        var random = new Random(2026);
        Key[] keys = [Key.W, Key.S, Key.A, Key.D, Key.Space];
        var held = new HashSet<Key>();
        var travelled = 0f;
        var last = hero.Position;

        for (var second = 0; second < 150; second++)
        {
            foreach (var key in keys)
            {
                // One number is drawn per key each second, whether or not the key changes. Forward
                // is held about 70 % of the time and the others 30 %, so the hero tends to cover
                // ground, and opposite keys may be down together.
                var hold = key == Key.W ? random.NextDouble() < 0.7 : random.NextDouble() < 0.3;
                // Add and Remove return true only when the set changes, so the game gets a press
                // or a release just once per change and a key that stays held is left alone.
                if (hold && held.Add(key))
                {
                    hud.Game.Hold(key);
                }
                else if (!hold && held.Remove(key))
                {
                    hud.Game.Release(key);
                }
            }

            for (var frame = 0; frame < 60; frame++)
            {
                hud.Game.RunFrames(1);
                var place = new Vector2(hero.Position.X, hero.Position.Z);
                // The meadow is centred on the origin, so the hero's distance from there is
                // compared with its radius.
                Assert.True(place.Length() < MeadowShape.Radius, $"At {second} s the hero left the meadow at {hero.Position}.");
                Assert.True(AboveGround(hero) > -0.05f, $"At {second} s the hero sank {-AboveGround(hero):F2} m into the ground at {hero.Position}.");
                travelled += Vector3.Distance(last, hero.Position);
                last = hero.Position;
            }
        }

        // Without this, a hero that stood stuck for all 150 seconds would pass the checks above.
        Assert.True(travelled > 150f, $"The hero went only {travelled:F0} m: the scramble did not test much.");
    }

    [Fact]
    public void Orbiting_the_view_round_a_hero_by_the_oak_never_puts_the_camera_inside_the_trunk_or_under_the_ground()
    {
        // Right against the trunk, facing it, where an orbit must swing the camera round the wood.
        var oakSide = MeadowPlaces.Oak + new Vector2(0f, -2.2f);
        using var hud = Meadow(60f, oakSide, 0f);
        var camera = hud.Game.Host.FindByName("Main camera")!.Transform;
        var brain = hud.Game.Host.FindObjectOfType<CameraBrain>()!;
        var orbit = HeroOf(hud).GetComponent<Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero>()!.freeLock!;
        var touching = new Tallowmere.Engine.Physics.Collider[4];
        var pointer = new Vector2(640f, 360f);
        var orbited = false;

        for (var frame = 0; frame < 600; frame++)
        {
            // The two waves run at different speeds, so the pointer wanders both sideways and up
            // and down, by at most 9 and 4 pixels a frame.
            pointer += new Vector2(MathF.Cos(frame * 0.02f) * 9f, MathF.Sin(frame * 0.013f) * 4f);
            hud.Game.MovePointer(pointer);
            hud.Game.RunFrames(1);
            // The flag stays set once the orbit has been live, and the last check needs it: a view
            // that stayed on the follow camera would prove nothing about the orbit.
            orbited |= brain.LiveCamera == orbit;
            var at = camera.Position;
            Assert.True(at.Y > MeadowTerrain.HeightAt(at.X, at.Z) + 0.02f, $"Frame {frame}: the camera is under the ground at {at}.");
            var inside = hud.Game.Host.Physics.OverlapSphere(at, 0.03f, touching, triggers: Tallowmere.Engine.Physics.QueryTriggers.Ignore);
            // Only the first entries, as many as the query returned, belong to this frame, because
            // the array is reused. The hero's own collider is left out by its tag.
            var solid = touching[..inside].FirstOrDefault(collider => collider.SceneObject.Tag != Tallowmere.Tags.Player);
            Assert.True(solid is null, $"Frame {frame}: the camera is inside {solid?.SceneObject.Name} at {at}.");
        }

        Assert.True(orbited, "Moving the pointer while standing never handed the view to the orbit camera.");
    }
}
