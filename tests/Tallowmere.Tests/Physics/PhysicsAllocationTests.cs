/*
 * Checks that running frames stop allocating managed memory once the code is warm, while a
 * character walks through the seeded meadow. Three components placed on the mouse make the load:
 * one moves it round a circle, one sends queries from wherever it stands, and one counts the
 * trigger callbacks that the movement causes. The test warms up, measures three windows, then
 * reads the counters to prove that the load really happened. Without those last checks an idle
 * scene would pass as well.
 */
using System.Numerics;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Tests.Physics;

public sealed class PhysicsAllocationTests
{
    [Fact]
    public void Frames_with_a_walking_character_queries_and_triggers_among_two_hundred_colliders_allocate_nothing()
    {
        using var rig = new PhysicsRig();
        Meadow.Build(rig, shapes: 200, seed: 7);
        var mouse = rig.Mouse(new Vector3(5, 2, 0), new CircleWalker(), new Prober(), new TriggerCounter());
        // At 50 frames a second this is 12 seconds, or 8.4 radians at the walker's 0.7 a second:
        // more than a full lap, so the ring of zones has been crossed before anything is measured.
        rig.Game.RunFrames(600);

        // Three windows: the runtime may allocate once on this thread while it finishes compiling the
        // code; what a frame itself allocates shows in every window.
        var windows = new long[3];
        for (var i = 0; i < windows.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            rig.Game.RunFrames(200);
            windows[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var counter = mouse.SceneObject.GetComponent<TriggerCounter>()!;
        var prober = mouse.SceneObject.GetComponent<Prober>()!;
        // One clean window is enough: a steady cost per frame would leave none at zero, whereas a
        // single late allocation spoils only the window it falls in.
        Assert.True(windows.Min() == 0, $"allocated {string.Join(", ", windows)} bytes in three windows of 200 frames");
        Assert.True(counter.Enters > 2 && counter.Exits > 2 && counter.Stays > 10, $"{counter.Enters} enters, {counter.Exits} exits, {counter.Stays} stays");
        // The prober adds at most three per frame over 1200 frames, so more than 1000 shows the
        // queries kept finding things.
        Assert.True(prober.Hits > 1000, $"{prober.Hits} hits");
        Assert.True(mouse.IsGrounded);
    }

    /// <summary>Walks a circle of five metres at running speed, falling when nothing is under it.</summary>
    private sealed class CircleWalker : Component
    {
        private float angle;
        private float fall;

        protected override void OnFrame()
        {
            var character = SceneObject.GetComponent<CharacterController>()!;
            var dt = Time.Delta;
            // Speed over radius gives the turn: 3.5 / 5 is 0.7 radians a second, about 0.014 per
            // frame.
            angle += 3.5f / 5f * dt;
            // While grounded, a small constant push keeps the character on falling slopes; in the
            // air the speed builds up from frame to frame.
            fall = character.IsGrounded ? -1f : fall - (9.81f * dt);
            // The tangent of the circle: at angle 0 it points along +Z, which suits the start at
            // (5, 2, 0).
            var heading = new Vector3(-MathF.Sin(angle), 0, MathF.Cos(angle));
            character.Move(((heading * 3.5f) + new Vector3(0, fall, 0)) * dt);
        }
    }

    /// <summary>Asks the ground below, the way ahead and the things near, every frame.</summary>
    private sealed class Prober : Component
    {
        /// <summary>
        /// Kept for the component's life, because a new array per frame would itself break the
        /// test.
        /// </summary>
        private readonly Collider[] near = new Collider[16];

        public int Hits { get; private set; }

        protected override void OnFrame()
        {
            var physics = Host.Physics;
            var place = Transform.Position;
            // Starts 50 m up and reaches 50 m below; the walker's own tree is ignored, or the ray
            // would stop on the character.
            if (physics.Raycast(place + new Vector3(0, 50, 0), -Vector3.UnitY, 100f, out _, ignore: SceneObject))
            {
                Hits++;
            }

            if (physics.SphereCast(place + new Vector3(0, 0.15f, 0), 0.1f, Transform.Forward, 3f, out _, triggers: QueryTriggers.Ignore, ignore: SceneObject))
            {
                Hits++;
            }

            Hits += physics.OverlapSphere(place, 2f, near) > 0 ? 1 : 0;
        }
    }

    private sealed class TriggerCounter : Component
    {
        public int Enters { get; private set; }

        public int Stays { get; private set; }

        public int Exits { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Enters++;

        protected override void OnTriggerStay(Collider other) => Stays++;

        protected override void OnTriggerExit(Collider other) => Exits++;
    }
}
