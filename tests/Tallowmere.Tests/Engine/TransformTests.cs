/*
 * Pins down the conventions of rotation and parenting: which way positive angles turn, the order
 * in which they combine, and how world and local places relate. Forward without rotation is
 * positive Z. Vectors are compared by distance, since the trigonometry leaves small rounding
 * errors.
 */
using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Tests.Engine;

public sealed class TransformTests
{
    public static TheoryData<Vector3, Vector3> Turns => new()
    {
        { new Vector3(0, 90, 0), Vector3.UnitX },
        { new Vector3(0, -90, 0), -Vector3.UnitX },
        { new Vector3(90, 0, 0), -Vector3.UnitY },
        { new Vector3(0, 180, 0), -Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_positive_yaw_turns_right_and_a_positive_pitch_looks_down(Vector3 euler, Vector3 forward)
    {
        var node = new SceneObject { EulerAngles = euler };

        AssertClose(forward, node.Transform.Forward);
    }

    [Theory]
    [InlineData(30, 40, 50)]
    [InlineData(350, 10, 200)]
    [InlineData(0, 270, 0)]
    [InlineData(80, 300, 15)]
    public void Euler_angles_apply_z_then_x_then_y_and_read_back_in_0_to_360(float x, float y, float z)
    {
        var rotation = Rotations.FromEuler(x, y, z);
        // The rightmost factor of a quaternion product acts first, so this turns about Z, then X,
        // then Y.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Radians(y)) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, Radians(x)) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Radians(z));

        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, rotation)) > 0.99999f);
        var back = Rotations.ToEuler(rotation);
        // Angles return unsigned: 350 must come back as 350, not as minus 10.
        AssertClose(new Vector3(x, y, z), back, 0.01f);
    }

    [Fact]
    public void A_zero_quaternion_is_no_rotation_and_looking_along_zero_keeps_the_rotation()
    {
        var node = new SceneObject { Rotation = default };
        Assert.Equal(Quaternion.Identity, node.Rotation);

        node.Transform.EulerAngles = new Vector3(0, 45, 0);
        var before = node.Transform.Rotation;
        // The target is the node's own position, which gives no direction to look in.
        node.Transform.LookAt(node.Transform.Position);
        Assert.Equal(before, node.Transform.Rotation);
    }

    [Fact]
    public void Children_follow_their_parent_and_reparenting_keeps_the_world_place()
    {
        var child = new SceneObject("Child") { Position = new Vector3(0, 0, 2) };
        var parent = new SceneObject("Parent") { Position = new Vector3(10, 0, 0), EulerAngles = new Vector3(0, 90, 0), Children = { child } };

        // The parent's yaw of 90 turns the local (0, 0, 2) into (2, 0, 0); adding its position of
        // 10 on X gives 12.
        AssertClose(new Vector3(12, 0, 0), child.Transform.Position);
        parent.Transform.Position = new Vector3(0, 5, 0);
        AssertClose(new Vector3(2, 5, 0), child.Transform.Position);

        // Leaving the parent must rewrite the child's local values, so that its world position and
        // facing stay put.
        child.Transform.SetParent(null);
        AssertClose(new Vector3(2, 5, 0), child.Transform.Position);
        AssertClose(Vector3.UnitX, child.Transform.Forward);
        // An object cannot be its own parent, as that would close the hierarchy into a loop.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(parent.Transform));
    }

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, got {actual}.");
}
