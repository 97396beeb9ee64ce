/*
 * Builds a scene with two cube mesh colliders, one of which another component moves as it is
 * created, and casts rays straight down to see where each is met. The moved cube must be hit at
 * its new place and not where it was built, and the untouched one where it was placed.
 */
using System.Numerics;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Physics;

/// <summary>A mesh's triangles are sorted while its scene is built; what comes to life elsewhere is sorted again where it stands.</summary>
public sealed class BakeAheadTests
{
    [Fact]
    public void A_mesh_collider_moved_before_it_comes_to_life_is_met_where_it_stands_and_one_left_alone_where_it_was_built()
    {
        var scene = TestContent.Scene(
            "Baked",
            () => new SceneObject("Mover") { Components = { new MoveOnCreate { Target = "Moved", To = new Vector3(10f, 0f, 0f) } } },
            () => new SceneObject("Moved") { Components = { new MeshCollider { Mesh = PhysicsRig.Cube() } } },
            () => new SceneObject("Stays") { Position = new Vector3(-10f, 0f, 0f), Components = { new MeshCollider { Mesh = PhysicsRig.Cube() } } });
        using var game = TestGame.Start(new TestContent(scene));
        game.RunFrames(1);

        // Casts from 5 m above to 5 m below the origin's height, so a cube at this x can't be
        // missed by height.
        bool Hits(float x) => game.Host.Physics.Raycast(new Vector3(x, 5f, 0f), -Vector3.UnitY, 10f, out _);
        Assert.True(Hits(10f));
        Assert.False(Hits(0f));
        Assert.True(Hits(-10f));
    }

    private sealed class MoveOnCreate : Component
    {
        public string Target { get; init; } = "";

        public Vector3 To { get; init; }

        /// <summary>
        /// The target must already be in the scene when this runs, or the lookup has nothing to
        /// move.
        /// </summary>
        protected override void OnCreate() => Host.FindByName(Target)!.Transform.Position = To;
    }
}
