/*
 * Checks countdown timers that are advanced once per frame by scaled time. Each test starts a game
 * with a single TimerService, registers callbacks that record what fired, runs a fixed number of
 * frames and compares the record. With frames of 0.2 scaled seconds, the expected firing frames
 * can be worked out by hand. Registration order matters, because a pass visits timers in that
 * order and callbacks may add, remove or throw while it is under way.
 */
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Timers;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Common;

public sealed class TimerServiceTests
{
    /// <summary>
    /// With 0.2 s frames, an interval of 0.5 goes 0.3, 0.1, -0.1 and fires in frame 3. A repeating
    /// timer then starts again from the full 0.5: carrying the overshoot over would leave 0.4 and
    /// fire in frame 5, not 6. Intervals shorter than a frame, or zero, fire once per frame and
    /// never catch up. A negative interval is due in the first frame.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, new[] { 3 })]
    [InlineData(true, 0.5f, new[] { 3, 6, 9 })]
    [InlineData(true, 0.1f, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(true, 0f, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(false, -1f, new[] { 1 })]
    public void Timers_fire_in_the_frames_their_countdown_reaches_zero(bool repeating, float interval, int[] firingFrames)
    {
        using var game = StartTimers(out var timers, frameTime: 0.2f);
        var fired = new List<int>();
        // The callbacks capture this variable rather than its value, so each records the frame
        // being run when it fires.
        var frame = 0;

        if (repeating)
        {
            timers.AddRepeatingTimer(interval, () => fired.Add(frame));
        }
        else
        {
            timers.AddTimer(interval, () => fired.Add(frame));
        }

        for (frame = 1; frame <= 10; frame++)
        {
            game.RunFrames(1);
        }

        Assert.Equal(firingFrames, fired);
    }

    [Fact]
    public void Nothing_counts_at_time_scale_zero_or_while_paused()
    {
        using var game = StartTimers(out var timers, frameTime: 0.2f);
        var fired = 0;
        timers.AddTimer(0.3f, () => fired++);

        game.Host.Time.Scale = 0f;
        game.RunFrames(10);
        // Time runs again before the pause, so the next ten frames test the pause alone.
        game.Host.Time.Scale = 2f;
        timers.PauseAllTimers();
        game.RunFrames(10);
        Assert.Equal(0, fired);

        timers.ResumeAllTimers();
        // The full 0.3 s is still left, so at 0.2 s per frame it goes 0.1, -0.1 and fires in the
        // second frame.
        game.RunFrames(2);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Ids_count_from_one_a_timer_added_during_a_pass_counts_in_it_and_removal_is_by_id()
    {
        using var game = StartTimers(out var timers, frameTime: 0.2f);
        var journal = new Journal();

        // The inner timer is added during the pass and joins the end of the list, so the same pass
        // reaches it after doomed. Its interval of -1 makes it due at once.
        Assert.Equal(1, timers.AddTimer(0.1f, () => timers.AddTimer(-1f, () => journal.Add("added in pass"))));
        var doomed = timers.AddRepeatingTimer(0.1f, () => journal.Add("doomed"));
        Assert.Equal(2, doomed);

        game.RunFrames(1);
        Assert.Equal(["doomed", "added in pass"], journal);

        timers.RemoveTimer(doomed);
        // Removing an id twice, or one that was never given out, has no effect.
        timers.RemoveTimer(doomed);
        timers.RemoveTimer(99);
        game.RunFrames(3);
        Assert.Equal(["doomed", "added in pass"], journal);
        // The timer added inside the callback took id 3, so this one gets 4. Ids are not reused,
        // even after RemoveAllTimers below.
        Assert.Equal(4, timers.AddTimer(1f, () => { }));

        timers.RemoveAllTimers();
        Assert.Equal(0, timers.TimerCount);
        Assert.Equal(5, timers.AddTimer(1f, () => { }));
    }

    [Fact]
    public void A_failing_callback_ends_the_pass_and_its_timer_fires_again_next_frame()
    {
        using var game = StartTimers(out var timers, frameTime: 0.2f);
        game.LogCapture.Expect("timer broke");
        var failures = 0;
        var later = 0;
        // A one-shot timer is removed only after its callback returns. This one throws, so it
        // stays due and fires again in frame 2, and the timer behind it is not reached in either
        // frame.
        timers.AddTimer(0.1f, () =>
        {
            failures++;
            throw new InvalidOperationException("timer broke");
        });
        timers.AddTimer(0.1f, () => later++);

        game.RunFrames(2);

        Assert.Equal(2, failures);
        Assert.Equal(0, later);
    }

    [Fact]
    public void A_callback_may_remove_timers_during_the_pass()
    {
        using var game = StartTimers(out var timers, frameTime: 0.2f);
        var journal = new Journal();
        var second = 0;
        // Declared before the timer exists so that the callback can capture it. The callback first
        // runs in a later frame, when the real id has been stored.
        var self = 0;
        self = timers.AddRepeatingTimer(0.1f, () =>
        {
            journal.Add("first");
            timers.RemoveTimer(self);
            timers.RemoveTimer(second);
        });
        second = timers.AddRepeatingTimer(0.1f, () => journal.Add("second"));
        timers.AddRepeatingTimer(0.1f, () => journal.Add("third"));

        game.RunFrames(2);

        // In frame 1 the first callback removes itself and the second timer, yet the third is
        // neither skipped nor run twice. In frame 2 only the third is left.
        Assert.Equal(["first", "third", "third"], journal);
    }

    /// <summary>Frames of <paramref name="frameTime"/> scaled seconds; real frames are capped at 0.1 s, so the scale makes up the rest.</summary>
    private static TestGame StartTimers(out TimerService timers, float frameTime)
    {
        var game = TestGame.Start(new TestContent(TestContent.Scene("S", () => new SceneObject("Timers") { Components = { new TimerService() } })));
        game.FrameTime = 0.1f;
        game.Host.Time.Scale = frameTime / 0.1f;
        timers = game.Host.FindObjectOfType<TimerService>()!;
        return game;
    }
}
