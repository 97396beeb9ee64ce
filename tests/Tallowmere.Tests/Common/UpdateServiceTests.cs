/*
 * Checks the service that calls registered actions once per frame. Listeners write their names
 * into a shared journal, so its order and length show which actions ran in which frame. The tests
 * cover registration order, equal actions, removal, and an action that throws in the middle of a
 * pass.
 */
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Update;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Common;

public sealed class UpdateServiceTests
{
    [Fact]
    public void Actions_run_once_a_frame_in_registration_order_and_an_equal_action_registers_once()
    {
        using var game = Start(out var update);
        var journal = new Journal();
        var first = new Listener("first", journal);
        var second = new Listener("second", journal);

        update.Register(first.Act);
        update.Register(second.Act);
        // Each mention of first.Act creates a new delegate, but delegates are equal when target
        // and method match. The service therefore has to compare by equality to see this as a
        // repeat.
        update.Register(first.Act);
        game.RunFrames(2);
        Assert.Equal(["first", "second", "first", "second"], journal);

        update.Unregister(first.Act);
        // The second removal finds nothing and must be harmless. The journal then grows by one
        // entry, from four to five.
        update.Unregister(first.Act);
        game.RunFrames(1);
        Assert.Equal("second", journal[^1]);
        Assert.Equal(5, journal.Count);
    }

    [Fact]
    public void A_failing_action_ends_that_frames_pass_only()
    {
        using var game = Start(out var update);
        game.LogCapture.Expect("action broke");
        var journal = new Journal();
        var failing = true;
        // The lambda reads the captured flag on each run, so the test can stop the failure between
        // frames. Frame 1 ends at the throw, before the second action; in frame 2 both run, which
        // shows that the failed action stayed registered.
        update.Register(() =>
        {
            journal.Add("first");
            if (failing)
            {
                throw new InvalidOperationException("action broke");
            }
        });
        update.Register(() => journal.Add("second"));

        game.RunFrames(1);
        failing = false;
        game.RunFrames(1);

        Assert.Equal(["first", "first", "second"], journal);
    }

    private static TestGame Start(out UpdateService update)
    {
        var game = TestGame.Start(new TestContent(TestContent.Scene("S", () => new SceneObject("Update") { Components = { new UpdateService() } })));
        update = game.Host.FindObjectOfType<UpdateService>()!;
        return game;
    }

    /// <summary>
    /// Act is an instance method, so two listeners give unequal delegates even though they share
    /// the method.
    /// </summary>
    private sealed class Listener(string name, Journal journal)
    {
        public void Act() => journal.Add(name);
    }
}
