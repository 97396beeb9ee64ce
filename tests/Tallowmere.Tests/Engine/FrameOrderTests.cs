/*
 * Pins down three rules of the engine's frame: the order of its stages, the containment of
 * exceptions and the arithmetic of time. For the order, Stagehand and its routines write to a
 * shared journal, LateComer adds its destruction and JournalRenderer marks the drawing. The
 * entries must then match one exact sequence.
 */
using System.Collections;
using Tallowmere.Engine;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Routines;
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Engine;

public sealed class FrameOrderTests
{
    [Fact]
    public void A_frame_runs_input_starts_frame_routines_late_draw_end_of_frame_then_destruction()
    {
        var journal = new Journal();
        using var game = TestGame.Start(new TestContent(TestContent.Scene("S", () => new SceneObject("Stage") { Components = { new Stagehand(journal) } })));
        // The first frame starts Stagehand and its Watch routine. Clearing the journal afterwards
        // leaves only the entries of the frame under test.
        game.RunFrames(1);
        journal.Clear();

        game.Host.InputQueue.Add(InputEvent.KeyDown(Key.Space));
        // Press and release are queued for the same frame, so the key must count as pressed even
        // though it is already up again.
        game.Host.InputQueue.Add(InputEvent.KeyUp(Key.Space));
        game.Host.RunFrame(game.FrameTime, new JournalRenderer(journal));

        // The list also proves an absence: a late.Start entry anywhere would break the match.
        Assert.Equal(["frame saw space", "routine", "after frame", "draw", "end of frame", "late.Destroy"], journal);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_ends_that_call_alone()
    {
        var journal = new Journal();
        var content = new TestContent(TestContent.Scene("S", () => new SceneObject("Both")
        {
            Components =
            {
                new Probe { Journal = journal, Label = "first", OnFrameAction = () => throw new InvalidOperationException("boom") },
                new Probe { Journal = journal, Label = "second" },
            },
        }));
        using var game = TestGame.Start(content);
        // Announces the error that the throwing probe will cause to be logged.
        game.LogCapture.Expect("boom");

        game.RunFrames(2);

        // The first probe throws in each frame, yet the second still gets its call, and the first
        // still gets its own later callback.
        Assert.Equal(2, journal.Count(entry => entry == "second.Frame"));
        Assert.Equal(2, journal.Count(entry => entry == "first.AfterFrame"));
    }

    [Fact]
    public void Frame_time_is_capped_and_scaled_time_follows_the_scale()
    {
        using var game = TestGame.Start(new TestContent(TestContent.Scene("S")));
        var time = game.Host.Time;

        // Asks for five seconds, far over the limit, so the unscaled delta must come out as the
        // cap itself.
        game.Host.RunFrame(5f);
        Assert.Equal(Time.MaxFrameTime, time.UnscaledDelta);

        time.Scale = 0.5f;
        game.Host.RunFrame(0.05f);
        Assert.Equal(0.025f, time.Delta, 6);

        time.Scale = 0f;
        game.Host.RunFrame(0.05f);
        Assert.Equal(0f, time.Delta);
        // The sum of the scaled deltas: 0.05 * 0.5 = 0.025 from the second frame and nothing from
        // the third, which leaves 0.1 for the capped first one.
        Assert.Equal(0.125, time.Elapsed, 6);
        Assert.Throws<ArgumentOutOfRangeException>(() => time.Scale = float.NaN);
    }

    /// <summary>Records each stage of the frame in which Space was pressed.</summary>
    private sealed class Stagehand(Journal journal) : Component
    {
        /// <summary>
        /// True from the key press until the end of that frame, so that the callbacks which run
        /// every frame write only during the one being examined.
        /// </summary>
        private bool armed;

        protected override void OnStart() => StartRoutine(Watch());

        protected override void OnFrame()
        {
            if (!Input.IsKeyPressed(Key.Space))
            {
                return;
            }

            journal.Add("frame saw space");
            armed = true;
            var late = Host.CreateObject("Late");
            late.Components.Add(new LateComer(journal));
            StartRoutine(EndOfFrame(late));
        }

        protected override void OnAfterFrame()
        {
            if (armed)
            {
                journal.Add("after frame");
            }
        }

        /// <summary>
        /// Started before the key press and resumed once a frame. It finds the flag already set in
        /// the same frame, which shows that routines resume after OnFrame.
        /// </summary>
        private IEnumerator Watch()
        {
            while (true)
            {
                yield return null;
                if (armed)
                {
                    journal.Add("routine");
                }
            }
        }

        private IEnumerator EndOfFrame(SceneObject late)
        {
            yield return WaitForEndOfFrame.Instance;
            journal.Add("end of frame");
            // The journal entry is written before the object is destroyed, so late.Destroy can
            // only follow it.
            late.Destroy();
            armed = false;
        }
    }

    /// <summary>Created during a frame, so it would start in the next one; destroyed first, it never does.</summary>
    private sealed class LateComer(Journal journal) : Component
    {
        protected override void OnStart() => journal.Add("late.Start");

        protected override void OnDestroy() => journal.Add("late.Destroy");
    }

    /// <summary>
    /// Draws nothing and only marks when the host reaches its drawing stage.
    /// </summary>
    private sealed class JournalRenderer(Journal journal) : IFrameRenderer
    {
        public void Draw(EngineHost host) => journal.Add("draw");
    }
}
