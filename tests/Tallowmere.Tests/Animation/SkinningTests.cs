/*
 * Checks that a mesh is deformed by the pose of the skeleton that drives it. Each test builds a
 * rig of one animator and one skinned mesh on the same object, then calls Evaluate to move the
 * pose and Refresh to bring the target mesh up to date, in that order. The first test compares the
 * deformed vertices with hand-worked positions. The second looks at what source and target share
 * and at when the target's version changes.
 */
using System.Numerics;
using Tallowmere.Engine.Animation;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Tests.Animation;

public sealed class SkinningTests
{
    [Fact]
    public void A_vertex_follows_its_bone_and_a_shared_one_goes_halfway()
    {
        var (animator, skin) = RigWithArmTurnedBy(90f);

        animator.Evaluate(0.1f);
        skin.Refresh();

        var posed = skin.Target.Positions;
        // The arm bone sits at (0, 1). Vertex 1 lies at (1, 0) from it, which a quarter turn takes
        // to (0, 1), so it ends at (0, 2).
        AssertNear(new Vector3(0f, 0.5f, 0f), posed[0]);
        AssertNear(new Vector3(0f, 2f, 0f), posed[1]);

        // Half on each bone: halfway between (1, 1) unmoved and (0, 2) turned.
        AssertNear(new Vector3(0.5f, 1.5f, 0f), posed[2]);
        AssertNear(Vector3.UnitY, skin.Target.Normals[1]);
        // Averaging the unmoved normal X with the turned normal Y gives a length of about 0.71, so
        // the blend has to be normalised again.
        Assert.Equal(1f, skin.Target.Normals[2].Length(), 4);
        Assert.Empty(skin.Target.FindFaults());
    }

    [Fact]
    public void The_target_shares_colours_and_triangles_and_is_deformed_only_when_the_pose_moves_on()
    {
        var (animator, skin) = RigWithArmTurnedBy(45f);
        var target = skin.Target;
        animator.Evaluate(0.1f);
        skin.Refresh();
        var version = target.Version;

        // No Evaluate comes between the two calls, so the pose is the same and the version must
        // stay put.
        skin.Refresh();

        Assert.Equal(version, target.Version);
        // Same compares references: the arrays are shared, so a change to the source's colours or
        // indices shows in the target too. Positions are separate, and the source must keep its
        // undeformed ones.
        Assert.Same(skin.Source!.Colors, target.Colors);
        Assert.Same(skin.Source.Indices, target.Indices);
        Assert.False(target.IsSkinned);
        Assert.Equal(new Vector3(1f, 1f, 0f), skin.Source.Positions[1]);
    }

    /// <summary>
    /// Builds the rig without starting a game, which is why the tests call Evaluate and Refresh
    /// themselves. Animator and mesh are not linked in code here; they only sit on the same object.
    /// </summary>
    private static (Animator Animator, SkinnedMesh Skin) RigWithArmTurnedBy(float degrees)
    {
        // One vertex on the root, one on the arm, one shared half and half.
        Vector3[] positions = [new(0f, 0.5f, 0f), new(1f, 1f, 0f), new(1f, 1f, 0f)];
        // Vertices 1 and 2 start at the same place and differ only in weights, so any difference
        // after posing comes from the blend between bones 0 and 1.
        var source = new Mesh(
            "Arm",
            positions,
            [Vector3.UnitX, Vector3.UnitX, Vector3.UnitX],
            [Color.White, Color.White, Color.White],
            [0, 1, 2],
            boneWeights: [BoneWeights.Single(0), BoneWeights.Single(1), new BoneWeights(0, 1, 0, 0, 0.5f, 0.5f)]);
        var controller = new AnimatorController("Turned") { States = { AnimatorState.Single("Turned", AnimationFixture.Hold("Turned", degrees)) } };
        var rig = new SceneObject("Rig")
        {
            Components = { new Animator { Controller = controller, Skeleton = AnimationFixture.Arm }, new SkinnedMesh { Source = source } },
        };
        return (rig.GetComponent<Animator>()!, rig.GetComponent<SkinnedMesh>()!);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
