/*
 * Runs a scene that is busy in small ways and requires 600 of its frames to allocate no bytes on
 * the calling thread. Idler supplies the frame callbacks and two endless routines, while the
 * update and timer services both call one shared tick delegate. A warm-up run comes before the
 * first reading.
 */
using System.Collections;
using Tallowmere.Engine.Routines;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Timers;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Update;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Engine;

public sealed class IdleFrameAllocationTests
{
    [Fact]
    public void An_idle_frame_with_callbacks_routines_actions_and_timers_allocates_nothing()
    {
        var ticks = 0;
        var content = new TestContent(TestContent.Scene("S", () => new SceneObject("Busy")
        {
            Components = { new Idler(), new Idler(), new UpdateService(), new TimerService() },
            Children = { new SceneObject("Sleeping") { Active = false, Components = { new Idler() } } },
        }));
        using var game = TestGame.Start(content);
        var update = game.Host.FindObjectOfType<UpdateService>()!;
        var timers = game.Host.FindObjectOfType<TimerService>()!;
        Action tick = () => ticks++;
        update.Register(tick);
        timers.AddRepeatingTimer(0.05f, tick);
        // Frames run before the measurement, so one-time costs such as first calls and growing
        // lists fall outside it.
        game.RunFrames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a pass in which nothing ran: 720 frames have gone by, and the action and
        // timer must have ticked more than 600 times.
        Assert.True(ticks > 600);
    }

    /// <summary>Does a little every frame and keeps two routines waiting, as idle scenery does.</summary>
    private sealed class Idler : Component
    {
        /// <summary>
        /// One wait object serves every pass of Blink; a new one per yield would itself allocate.
        /// </summary>
        private static readonly WaitForSeconds Pause = new(0.25f);
        private float turned;

        protected override void OnStart()
        {
            StartRoutine(Blink());
            StartRoutine(Breathe());
        }

        protected override void OnFrame() => turned += Time.Delta;

        protected override void OnAfterFrame() => Transform.LocalEulerAngles = new System.Numerics.Vector3(0, turned, 0);

        private static IEnumerator Blink()
        {
            while (true)
            {
                yield return Pause;
            }
        }

        private static IEnumerator Breathe()
        {
            while (true)
            {
                yield return null;
            }
        }
    }
}
