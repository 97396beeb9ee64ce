/*
 * Exercises routines, which are enumerators that a component starts and the engine resumes frame
 * by frame, through waiting, nesting, stopping, time scale and failure. StartWithHost builds a
 * host object beneath a parent, and the small enumerators at the end write to a journal as they
 * advance. The first step runs inside StartRoutine, so each test reads the journal knowing that
 * anything before the first yield is already there.
 */
using System.Collections;
using Tallowmere.Engine.Routines;
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Engine;

public sealed class RoutineTests
{
    [Fact]
    public void The_first_step_runs_inside_the_start_call()
    {
        using var game = StartWithHost(out var host);
        var journal = new Journal();

        // "a" is written during the call and null then waits one frame. "b" follows in that frame,
        // and the routine ends there because nothing is left to yield.
        var routine = host.StartRoutine(Steps(journal, "a", null, "b"));

        Assert.Equal(["a"], journal);
        Assert.True(routine.IsRunning);
        game.RunFrames(1);
        Assert.Equal(["a", "b"], journal);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_waiting_routine_resumes_in_the_frame_in_which_the_other_ends()
    {
        using var game = StartWithHost(out var host);
        var journal = new Journal();
        // Two nulls make the inner routine finish in the second frame after its start.
        var inner = host.StartRoutine(Steps(journal, "inner 1", null, null, "inner done"));

        host.StartRoutine(WaitFor(journal, inner));

        game.RunFrames(1);
        Assert.Equal(["inner 1", "outer waits"], journal);
        // The counter is read before the frame runs, so one is added to name the frame in which
        // the inner routine ends. The outer one must resume in that same frame, not one later.
        var frameOfEnd = game.Host.Time.FrameCount + 1;
        game.RunFrames(1);
        Assert.Equal(["inner 1", "outer waits", "inner done", $"outer resumed in {frameOfEnd}"], journal);
    }

    [Fact]
    public void Stopping_a_waiting_routine_stops_the_one_it_waits_for()
    {
        using var game = StartWithHost(out var host);
        var journal = new Journal();
        var outer = host.StartRoutine(Nested(journal));

        outer.Stop();
        game.RunFrames(3);

        Assert.Equal(["nested started"], journal);
        // The journal shows that neither enumerator went on; the count shows that no routine is
        // left registered either.
        Assert.Equal(0, game.Host.Routines.Count);
    }

    [Fact]
    public void Deactivating_or_destroying_the_host_or_an_ancestor_ends_its_routines_for_good()
    {
        // Four endings are tried, each in a fresh game: switching off or destroying the host, and
        // the same for its parent.
        foreach (var end in new Action<SceneObject>[] { o => o.SetActive(false), o => o.Destroy(), o => o.Parent!.SetActive(false), o => o.Parent!.Destroy() })
        {
            using var game = StartWithHost(out var host);
            var journal = new Journal();
            var routine = host.StartRoutine(Forever(journal));

            end(host.SceneObject);
            // After a deactivation the objects are switched on again, to show that this does not
            // revive the routine. Both are set because either may be the one that was switched
            // off; destroyed objects skip this step.
            if (host.SceneObject.State == LifeState.Alive)
            {
                host.SceneObject.Parent!.SetActive(true);
                host.SceneObject.SetActive(true);
            }

            game.RunFrames(3);
            Assert.False(routine.IsRunning);
            // The single tick comes from the start call itself; a routine still running would add
            // one per frame.
            Assert.Equal(["tick"], journal);
        }
    }

    [Fact]
    public void A_routine_that_stops_itself_finishes_its_step_and_runs_its_finally()
    {
        using var game = StartWithHost(out var host);
        var journal = new Journal();
        Routine? self = null;

        // The lambda reads the variable later, when the routine resumes. By then StartRoutine has
        // returned and self is set, which holds only because StopsItself yields before using it.
        self = host.StartRoutine(StopsItself(journal, () => self));
        game.RunFrames(2);

        Assert.Equal(["before stop", "after stop", "finally"], journal);
        Assert.False(self.IsRunning);
    }

    [Fact]
    public void Timed_waits_stand_still_at_scale_zero_while_frame_waits_go_on()
    {
        using var game = StartWithHost(out var host);
        var journal = new Journal();
        // Both routines wait on this one object at the same time, so neither may disturb the
        // other's wait.
        var shared = new WaitForSeconds(0.5f);
        host.StartRoutine(Timed(journal, "first", shared));
        host.StartRoutine(Timed(journal, "second", shared));
        var frames = host.StartRoutine(CountFrames(journal));

        game.Host.Time.Scale = 0f;
        // Frames keep coming at scale zero, as the count of over 100 shows, but two seconds of
        // them must not use up a half-second scaled wait.
        game.Run(2f);
        Assert.DoesNotContain("first done", journal);
        Assert.True(journal.Count(entry => entry == "frame") > 100);

        game.Host.Time.Scale = 1f;
        // Slightly more than the wait, since a routine can only resume on a frame.
        game.Run(0.55f);
        Assert.Contains("first done", journal);
        Assert.Contains("second done", journal);
        frames.Stop();
    }

    [Fact]
    public void A_routine_can_wait_for_a_condition_and_a_real_time_wait_ignores_the_scale()
    {
        using var game = StartWithHost(out var host);
        var journal = new Journal();
        var open = false;
        host.StartRoutine(Steps(journal, "waiting", new WaitUntil(() => open), "opened", new WaitForRealSeconds(0.2f), "real time passed"));

        game.RunFrames(5);
        Assert.Equal(["waiting"], journal);
        open = true;
        // The scale drops to zero before the condition is seen, so the real-time wait begins and
        // ends with scaled time standing still.
        game.Host.Time.Scale = 0f;
        game.RunFrames(1);
        Assert.Equal(["waiting", "opened"], journal);
        game.Run(0.25f);
        Assert.Equal(["waiting", "opened", "real time passed"], journal);
    }

    [Fact]
    public void An_exception_in_a_routine_is_logged_and_ends_that_routine()
    {
        using var game = StartWithHost(out var host);
        game.LogCapture.Expect("routine broke");

        // Throws yields once first, so the exception comes up during a frame and not inside this
        // call.
        var routine = host.StartRoutine(Throws());
        game.RunFrames(2);

        Assert.False(routine.IsRunning);
        Assert.True(game.LogCapture.Contains(Tallowmere.Engine.Platform.LogLevel.Exception, "routine broke"));
    }

    private static TestGame StartWithHost(out RoutineHost host)
    {
        // The parent is there so that tests can end the host's routines through an ancestor.
        var game = TestGame.Start(new TestContent(TestContent.Scene("S", () => new SceneObject("Parent")
        {
            Children = { new SceneObject("Host") { Components = { new RoutineHost() } } },
        })));
        host = game.Host.FindObjectOfType<RoutineHost>()!;
        return game;
    }

    private static IEnumerator Steps(Journal journal, params object?[] steps)
    {
        foreach (var step in steps)
        {
            // Strings are written down without pausing; anything else, null included, is yielded
            // to the engine as a wait. Consecutive strings therefore land in the same step.
            if (step is string text)
            {
                journal.Add(text);
            }
            else
            {
                yield return step;
            }
        }
    }

    private static IEnumerator WaitFor(Journal journal, Routine other)
    {
        journal.Add("outer waits");
        yield return other;
        // A static enumerator has no game at hand, so the frame number is taken from the current
        // host.
        journal.Add($"outer resumed in {Tallowmere.Engine.EngineHost.Current!.Time.FrameCount}");
    }

    private static IEnumerator Nested(Journal journal)
    {
        // Yielding an enumerator makes this routine wait for it as a nested one. The later entries
        // would appear if either survived the stop.
        yield return Steps(journal, "nested started", null, "nested went on");
        journal.Add("outer went on");
    }

    private static IEnumerator Forever(Journal journal)
    {
        journal.Add("tick");
        while (true)
        {
            yield return null;
            journal.Add("tick");
        }
    }

    private static IEnumerator StopsItself(Journal journal, Func<Routine?> self)
    {
        try
        {
            yield return null;
            journal.Add("before stop");
            // Stopping from inside does not cut the step short: the code runs on to the next
            // yield, then the enumerator is disposed, which runs the finally block and leaves
            // "never" unwritten.
            self()!.Stop();
            journal.Add("after stop");
            yield return null;
            journal.Add("never");
        }
        finally
        {
            journal.Add("finally");
        }
    }

    private static IEnumerator Timed(Journal journal, string label, WaitForSeconds wait)
    {
        yield return wait;
        journal.Add($"{label} done");
    }

    private static IEnumerator CountFrames(Journal journal)
    {
        while (true)
        {
            yield return null;
            journal.Add("frame");
        }
    }

    private static IEnumerator Throws()
    {
        yield return null;
        throw new InvalidOperationException("routine broke");
    }

    private sealed class RoutineHost : Component
    {
    }
}
