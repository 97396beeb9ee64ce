/*
 * Checks that ShadowView.Fit yields a shadow matrix that contains the camera's view out to the
 * shadow distance and does not shimmer as the camera moves. ViewFrom builds the camera for both
 * tests, looking along +Z turned by the given rotation. One test pushes points of the view through
 * the matrix; the other compares where a fixed world point lands in two maps.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Tests.Rendering;

public sealed class ShadowViewTests
{
    [Theory]
    [InlineData(0f, 0f, 50f, 30f)]
    [InlineData(15f, 120f, 30f, 35f)]
    [InlineData(-40f, 250f, 80f, 10f)]
    [InlineData(89f, 0f, 45f, 60f)] // the sun straight overhead
    public void The_shadow_box_covers_the_whole_view_up_to_the_shadow_distance(float pitch, float yaw, float sunPitch, float distance)
    {
        var view = ViewFrom(new Vector3(12f, 3f, -7f), Rotations.FromEuler(pitch, yaw, 0f));
        var sun = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(sunPitch, 200f, 0f));
        var shadow = ShadowView.Fit(view, sun, distance, 2048);
        // Degrees are halved and turned to radians in one step: 60 gives the tangent of 30
        // degrees, 0.577. At depth 30 a corner then lies 17.3 up and 30.8 across.
        var tangent = MathF.Tan(view.FieldOfView * MathF.PI / 360f);

        foreach (var depth in new[] { view.Near, distance * 0.5f, distance })
        {
            foreach (var (x, y) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f), (0f, 0f) })
            {
                var corner = new Vector3(x * tangent * view.Aspect * depth, y * tangent * depth, depth);
                var world = Vector3.Transform(corner, Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(pitch, yaw, 0f))) + view.Position;
                var clip = Vector4.Transform(new Vector4(world, 1f), shadow.ViewProjection);

                // X, Y and Z are compared without dividing by W, which holds only while the shadow
                // projection leaves W at 1.
                Assert.InRange(clip.X, -1f, 1f);
                Assert.InRange(clip.Y, -1f, 1f);
                Assert.InRange(clip.Z, -1f, 1f);
            }
        }
    }

    [Fact]
    public void Moving_the_camera_moves_the_box_by_whole_texels_so_shadow_edges_hold_still()
    {
        var sun = Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));
        var first = ShadowView.Fit(ViewFrom(new Vector3(0f, 1f, 0f), Quaternion.Identity), sun, 30f, 1024);
        var second = ShadowView.Fit(ViewFrom(new Vector3(0.37f, 1f, 0.81f), Quaternion.Identity), sun, 30f, 1024);

        // A fixed point of the world lands the same fraction of a texel from a texel edge in both maps.
        var point = new Vector4(2f, 0f, 9f, 1f);
        var a = Vector4.Transform(point, first.ViewProjection);
        var b = Vector4.Transform(point, second.ViewProjection);
        // Clip -1 to 1 becomes 0 to 1024 texels, so clip 0 is texel 512. Only the fraction is
        // compared below, since whole-texel jumps are allowed.
        var texelsA = (a.X * 0.5f + 0.5f) * 1024f;
        var texelsB = (b.X * 0.5f + 0.5f) * 1024f;

        Assert.Equal(first.TexelSize, second.TexelSize);
        Assert.Equal(texelsA - MathF.Floor(texelsA), texelsB - MathF.Floor(texelsB), 2);
    }

    private static RenderView ViewFrom(Vector3 position, Quaternion rotation) => new()
    {
        Position = position,
        Forward = Vector3.Transform(Vector3.UnitZ, rotation),
        FieldOfView = 60f,
        Aspect = 16f / 9f,
        Near = 0.1f,
        Far = 400f,
    };
}
