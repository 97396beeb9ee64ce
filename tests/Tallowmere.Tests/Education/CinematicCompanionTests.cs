/*
 * Starts a scene holding both companions, reads the raised values after a frame, then loads an
 * empty scene and expects the earlier ones back. The terrain is created outside the scene, so the
 * test can still read it once that scene has gone.
 */
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.Terrains;
using Tallowmere.Internal.Codebase.Runtime.EducationModule;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Education;

/// <summary>The intro's two companions raise the detail and the terrain's distances while their scene stands, and give them back when it goes.</summary>
public sealed class CinematicCompanionTests
{
    [Fact]
    public void Detail_and_distances_are_raised_for_the_intro_and_restored_after_it()
    {
        // The two distances differ from each other and from the raised 10000, so a swapped or
        // missing restore would show.
        var terrain = new Terrain { DetailObjectDistance = 20f, TreeDistance = 300f };
        var content = new TestContent(
            TestContent.Scene("Intro", () => new SceneObject("Ground") { Components = { terrain, new TerrainDistanceCinematic() } }, () => new SceneObject("Tweaker") { Components = { new CinematicLODTweaker() } }),
            TestContent.Scene("After", () => new SceneObject("Nothing")));
        using var game = TestGame.Start(content);
        var settings = game.Host.Rendering.Settings;
        game.RunFrames(1);

        Assert.Equal(100f, settings.LodBias);
        Assert.Equal(10000f, terrain.DetailObjectDistance);
        Assert.Equal(10000f, terrain.TreeDistance);

        game.Host.Scenes.LoadAsync("After");
        game.RunUntilLoaded();
        game.RunFrames(2);

        // The tweaker was given no value to return to, so 1 is the bias that stood before the
        // intro.
        Assert.Equal(1f, settings.LodBias);
        Assert.Equal(20f, terrain.DetailObjectDistance);
        Assert.Equal(300f, terrain.TreeDistance);
    }
}
