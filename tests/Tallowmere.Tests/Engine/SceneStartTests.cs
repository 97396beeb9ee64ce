/*
 * Checks how scenes come and go: the start order of services and components, the handover from one
 * scene to the next, the length of loads and objects that outlive them. RecordingInstaller binds
 * the journal and a few services that write to it, so container events and component callbacks end
 * up in one ordered list. A load is asked for with LoadAsync and moves on only as frames are run.
 */
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Engine;

public sealed class SceneStartTests
{
    [Fact]
    public void A_scene_starts_in_the_documented_order_with_no_frame_between()
    {
        var journal = new Journal();
        var content = new TestContent(TestContent.Scene("S", () => new SceneObject("Context")
        {
            Components =
            {
                new SceneContext(),
                new RecordingInstaller(journal),
                new NeedsServices(),
                new Probe { Journal = journal, Label = "probe" },
            },
        }));

        using var game = TestGame.Start(content);

        // Bindings come first, then the eager service, injection and component creation.
        // Initialize hooks follow in the order they were bound, and starts come last, so a
        // component's start can rely on initialized services.
        Assert.Equal(
            ["installed", "eager.Made", "injected", "probe.Create", "hookA.Initialize", "hookB.Initialize", "probe.Start"],
            journal);

        game.RunFrames(1);
        // Skips the seven start entries, leaving just what the first frame wrote.
        Assert.Equal(["probe.Frame", "probe.AfterFrame"], journal.Skip(7));
    }

    [Fact]
    public void Unloading_a_scene_destroys_its_objects_and_disposes_its_services_in_one_step()
    {
        var journal = new Journal();
        var content = new TestContent(
            TestContent.Scene("First", () => new SceneObject("Context")
            {
                Components = { new SceneContext(), new RecordingInstaller(journal), new Probe { Journal = journal, Label = "first" } },
            }),
            TestContent.Scene("Second", () => new SceneObject("Other") { Components = { new Probe { Journal = journal, Label = "second" } } }));

        // A load of one frame, so that the journal holds the frame in which the new scene comes in and nothing before it.
        using var game = TestGame.Start(content, loadFrames: (1, 1));
        journal.Clear();

        var load = game.Host.Scenes.LoadAsync("Second");
        // Asking for the load does not finish it, even one that lasts a single frame.
        Assert.False(load.IsDone);
        game.RunFrames(1);

        Assert.True(load.IsDone);
        // One frame holds the whole handover. The old objects go before the services they may use
        // are disposed, and only then is the new scene created, started and given its first frame.
        Assert.Equal(["first.Destroy", "hookA.Disposed", "second.Create", "second.Start", "second.Frame", "second.AfterFrame"], journal);
        Assert.True(game.LogCapture.Contains(Tallowmere.Engine.Platform.LogLevel.Info, "Scene loaded: Second"));
    }

    [Fact]
    public void A_load_built_on_the_main_thread_spans_its_seeded_frames_while_the_old_scene_plays_on()
    {
        // Plays six loads in a new game with the given seed, returning how many frames each took
        // and how many frames the old scene ran during the first.
        static (List<long> Spans, int OldFrames) Loads(int seed)
        {
            var journal = new Journal();
            var content = new TestContent(
                TestContent.Scene("First", () => new SceneObject("Old") { Components = { new Probe { Journal = journal, Label = "old" } } }),
                TestContent.Scene("Second"));
            using var game = TestGame.Start(content, seed, loadFrames: (3, 12));
            var spans = new List<long>();
            var oldFrames = 0;
            for (var i = 0; i < 6; i++)
            {
                journal.Clear();
                var from = game.Host.Time.FrameCount;
                // The game begins in First, so alternating from Second makes each load replace the
                // other scene.
                var load = game.Host.Scenes.LoadAsync(i % 2 == 0 ? "Second" : "First");
                game.RunUntil(() => load.IsDone, what: "the load");
                spans.Add(game.Host.Time.FrameCount - from);
                // Only the first load is counted, where the probe belongs to the scene being left.
                // On odd turns First is the scene coming in, and its frames would mean something
                // else.
                oldFrames += i == 0 ? journal.Count(entry => entry == "old.Frame") : 0;
            }

            return (spans, oldFrames);
        }

        var (spans, oldFrames) = Loads(seed: 1);
        Assert.All(spans, span => Assert.InRange(span, 3, 12));
        Assert.True(spans.Distinct().Count() > 1, $"Every load took {spans[0]} frames.");
        // The old scene runs in all but the last frame, when the new one takes over: a load of 5
        // frames gives it 4.
        Assert.Equal(spans[0] - 1, oldFrames);
        // The same seed must repeat the exact lengths and another seed must change them, so load
        // times vary but can be replayed.
        Assert.Equal(spans, Loads(seed: 1).Spans);
        Assert.NotEqual(spans, Loads(seed: 2).Spans);
    }

    [Fact]
    public void An_object_kept_across_loads_survives_and_keeps_running()
    {
        var journal = new Journal();
        var content = new TestContent(
            TestContent.Scene("First", () => new SceneObject("Keeper") { Components = { new Probe { Journal = journal, Label = "keeper" } } }),
            TestContent.Scene("Second"));
        using var game = TestGame.Start(content);
        var keeper = game.Find("Keeper");
        keeper.KeepAcrossLoads();

        game.Host.Scenes.LoadAsync("Second");
        game.RunFrames(2);

        Assert.True(keeper.IsLive);
        Assert.DoesNotContain("keeper.Destroy", journal);
        // One entry for each of the two frames run: the kept object neither misses a frame nor
        // gets one twice.
        Assert.Equal(2, journal.Count(entry => entry == "keeper.Frame"));
    }

    private interface IEager;

    private sealed class EagerService : IEager
    {
        public EagerService(Journal journal) => journal.Add("eager.Made");
    }

    private sealed class HookA(Journal journal) : IInitializableService, IDisposable
    {
        public void Initialize() => journal.Add("hookA.Initialize");

        public void Dispose() => journal.Add("hookA.Disposed");
    }

    private sealed class HookB(Journal journal) : IInitializableService
    {
        public void Initialize() => journal.Add("hookB.Initialize");
    }

    private sealed class RecordingInstaller(Journal journal) : Installer
    {
        public override void InstallBindings(Bindings bindings)
        {
            journal.Add("installed");
            // Lets the container hand the journal to the constructors of the services bound below.
            bindings.BindInstance(journal);
            // HookA is bound before HookB, and the expected order of their Initialize calls
            // depends on it.
            bindings.BindSelf<HookA>();
            bindings.Bind<IEager, EagerService>().Eager();
            bindings.BindSelf<HookB>();
        }
    }

    private sealed class NeedsServices : Component
    {
        [Inject]
        private readonly HookA? hook = null;

        public HookA? Hook => hook;

        /// <summary>
        /// Checks that the field is filled before this method is called. If it were still null, the
        /// entry would read "injected badly" and the start order test would fail.
        /// </summary>
        [Inject]
        private void Construct(IEager eager, Journal journal) => journal.Add(eager is EagerService && hook is not null ? "injected" : "injected badly");
    }
}
