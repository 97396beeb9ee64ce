/*
 * Checks the scene-wide singletons, the object that outlives scene loads, child destruction, the
 * shared wait objects and the editor-only operations. Most tests build small scenes from
 * factories, start a game on them, run frames or load a second scene, and then look at which
 * objects are left. Creation order matters throughout: the object listed first in a scene is
 * created first, which decides who becomes the singleton. The wait cache is static and needs no
 * game, so its test calls it directly.
 */
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Singleton;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Common;

public sealed class SingletonAndCommonPiecesTests
{
    [Fact]
    public void Instance_creates_one_named_object_that_survives_scene_loads()
    {
        // Neither scene holds a Keeper, so the first read of Instance has to create one.
        using var game = TestGame.Start(TwoScenes());

        var first = Keeper.Instance;

        Assert.Same(first, Keeper.Instance);
        Assert.Equal("[ === Keeper === ]", first.SceneObject.Name);
        Assert.True(first.SceneObject.Scene!.IsPersistent);
        // The load finishes over later frames, so the persistence check means something only after
        // RunUntilLoaded.
        game.Host.Scenes.LoadAsync("Second");
        game.RunUntilLoaded();
        Assert.Same(first, Keeper.Instance);
        Assert.True(Keeper.HasInstance);
    }

    [Fact]
    public void A_duplicate_logs_and_destroys_its_object_while_the_first_stays()
    {
        // A is listed before B, so A's Keeper claims the singleton and B's becomes the duplicate.
        var content = new TestContent(TestContent.Scene("S", () => new SceneObject("A") { Components = { new Keeper() } }, () => new SceneObject("B") { Components = { new Keeper() } }));
        using var game = TestGame.Start(content);
        game.LogCapture.Expect("Another instance of Keeper already exists. Destroying the duplicate.");

        game.RunFrames(1);

        Assert.Equal("A", Keeper.Instance.SceneObject.Name);
        // The whole object B is gone, not just its Keeper component.
        Assert.Null(game.Host.FindByName("B"));
        Assert.True(game.LogCapture.Contains(LogLevel.Error, "Another instance of Keeper already exists. Destroying the duplicate."));
    }

    [Fact]
    public void A_singleton_found_before_its_creation_callback_is_not_kept_across_loads()
    {
        // Asker comes first, so its creation callback reads Keeper.Instance while Found exists but
        // its Keeper has not had its own callback. The lookup adopts that Keeper without making
        // its object persistent.
        var content = new TestContent(
            TestContent.Scene("First", () => new SceneObject("Asker") { Components = { new AsksForKeeper() } }, () => new SceneObject("Found") { Components = { new Keeper() } }),
            TestContent.Scene("Second"));
        using var game = TestGame.Start(content);
        var found = Keeper.TryGetInstance();
        Assert.Equal("Found", found!.SceneObject.Name);

        game.Host.Scenes.LoadAsync("Second");
        game.RunUntilLoaded();

        Assert.False(found.IsAlive());
        // TryGetInstance must be asked before Instance, because it only looks and returns null,
        // while Instance creates a new Keeper when none is left.
        Assert.Null(Keeper.TryGetInstance());
        Assert.NotSame(found, Keeper.Instance);
    }

    [Fact]
    public void ImmortalObject_lifts_its_object_to_the_top_and_keeps_it()
    {
        // Curtain starts as a child of Parent. It has to leave Parent to survive, since Parent is
        // destroyed along with the First scene.
        var content = new TestContent(
            TestContent.Scene("First", () => new SceneObject("Parent") { Children = { new SceneObject("Curtain") { Components = { new ImmortalObject() } } } }),
            TestContent.Scene("Second"));
        using var game = TestGame.Start(content);

        game.Host.Scenes.LoadAsync("Second");
        game.RunUntilLoaded();

        var curtain = game.Find("Curtain");
        Assert.Null(curtain.Parent);
        Assert.True(curtain.Scene!.IsPersistent);
        Assert.Null(game.Host.FindByName("Parent"));
    }

    [Fact]
    public void DestroyChildren_destroys_last_first_and_ignores_nothing_to_do()
    {
        var journal = new Journal();
        var content = new TestContent(TestContent.Scene("S", () => new SceneObject("Root")
        {
            Children =
            {
                new SceneObject("1") { Components = { new Probe { Journal = journal, Label = "1" } } },
                new SceneObject("2") { Components = { new Probe { Journal = journal, Label = "2" } } },
                new SceneObject("3") { Components = { new Probe { Journal = journal, Label = "3" } } },
            },
        }));
        using var game = TestGame.Start(content);
        var root = game.Find("Root");

        // The call after this one goes through a null Transform. The cast gives the compiler a
        // type to bind the extension method to, and the method must return without throwing.
        root.Transform.DestroyChildren();
        ((Transform?)null).DestroyChildren();
        // Destruction is given a frame to complete, so the next DestroyChildren call meets a
        // parent with no children.
        game.RunFrames(1);
        root.Transform.DestroyChildren();

        // Only entries ending in Destroy are compared, in the order they were written: child 3
        // first, child 1 last.
        Assert.Equal(["3.Destroy", "2.Destroy", "1.Destroy"], journal.Where(entry => entry.EndsWith("Destroy", StringComparison.Ordinal)));
        Assert.Equal(0, root.Transform.ChildCount);
    }

    [Fact]
    public void The_wait_cache_hands_out_one_object_per_exact_duration()
    {
        Assert.Same(WaitForSecondsCache.Get(1.5f), WaitForSecondsCache.Get(1.5f));
        // The key is the exact float. 1.5000001f is the next float above 1.5, about 0.00000012
        // away, and still gets its own object.
        Assert.NotSame(WaitForSecondsCache.Get(1.5f), WaitForSecondsCache.Get(1.5000001f));
        Assert.Equal(1.5f, WaitForSecondsCache.GetCache()[1.5f].Seconds);

        // The object is held across Reset so that the one handed out afterwards can be compared
        // with it. The cache is static, so Reset also drops entries made by other code.
        var before = WaitForSecondsCache.Get(1.5f);
        WaitForSecondsCache.Reset();
        Assert.Empty(WaitForSecondsCache.GetCache());
        Assert.NotSame(before, WaitForSecondsCache.Get(1.5f));
    }

    [Fact]
    public void The_wait_cache_debug_view_behaves_as_any_singleton()
    {
        // Same arrangement as the Keeper duplicate test: the first view listed wins, and the
        // second is logged and destroyed.
        var content = new TestContent(TestContent.Scene("S", () => new SceneObject("View") { Components = { new WaitForSecondsDebugView() } }, () => new SceneObject("Second view") { Components = { new WaitForSecondsDebugView() } }));
        using var game = TestGame.Start(content);
        game.LogCapture.Expect("Another instance of WaitForSecondsDebugView already exists. Destroying the duplicate.");

        game.RunFrames(1);

        Assert.Equal("View", WaitForSecondsDebugView.Instance.SceneObject.Name);
        Assert.True(WaitForSecondsDebugView.Instance.SceneObject.Scene!.IsPersistent);
        Assert.Null(game.Host.FindByName("Second view"));
    }

    [Fact]
    public void The_editor_asset_operations_are_inert_in_the_game()
    {
        // There is nothing to assert here: the call passes if it accepts any object and returns
        // without throwing.
        Tallowmere.Internal.Codebase.Common.App.SetDirtyAndSaveTarget(new object());

        Assert.False(Tallowmere.Internal.Codebase.Common.App.IsInTemplateEditingMode());
        // Unlike the two calls above, this one refuses with an exception, because a caller could
        // not carry on as if the template had opened.
        var refused = Assert.Throws<InvalidOperationException>(() => Tallowmere.Internal.Codebase.Common.App.OpenTemplateEditingMode(new Template("Pile", () => new SceneObject("Pile"))));
        Assert.Contains("only inside the editor", refused.Message, StringComparison.Ordinal);
    }

    private static TestContent TwoScenes() => new(TestContent.Scene("First"), TestContent.Scene("Second"));

    /// <summary>
    /// It adds nothing of its own, so the tests see the base class's behaviour alone. Its type name
    /// appears in the created object's name and in the duplicate message.
    /// </summary>
    private sealed class Keeper : MonoSingleton<Keeper>
    {
    }

    /// <summary>Asks for the singleton while the scene is being created, before the singleton's own creation callback.</summary>
    private sealed class AsksForKeeper : Component
    {
        /// <summary>
        /// The value is discarded because only the lookup matters, made at this early moment.
        /// </summary>
        protected override void OnCreate() => _ = Keeper.Instance;
    }
}
