/*
 * Replaces one scene with another, then reads the runtime's count of full collections around the
 * frames that follow. One collection must fall in the first frame and none in the next thirty.
 */
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Engine;

/// <summary>Counts the process's full collections, so it runs while no other test allocates.</summary>
[Collection(HeapCompactionCollection.Name)]
public sealed class HeapCompactionTests
{
    [Fact]
    public void The_frame_after_a_scene_replaces_another_collects_the_whole_heap_once_and_quiet_frames_never_do()
    {
        var content = new TestContent(
            TestContent.Scene("First", () => new SceneObject("First")),
            TestContent.Scene("Second", () => new SceneObject("Second")));
        using var game = TestGame.Start(content);
        game.RunFrames(2);

        var load = game.Host.Scenes.LoadAsync("Second");
        game.RunUntil(() => load.IsDone, what: "the second scene");
        // Read only after the load is done, so that collections during the load stay out of the
        // comparison.
        var beforeTheNextFrame = GC.CollectionCount(GC.MaxGeneration);

        game.RunFrames(1);
        var afterIt = GC.CollectionCount(GC.MaxGeneration);
        game.RunFrames(30);

        Assert.Equal(beforeTheNextFrame + 1, afterIt);
        Assert.Equal(afterIt, GC.CollectionCount(GC.MaxGeneration));
    }
}
