/*
 * Pins the camera mathematics: which points and boxes a frustum holds, how world points map to
 * pixels and back, which camera counts as the main one and which settings a camera refuses. The
 * frustum and settings tests build their values directly, while the others start a game through
 * RenderFixture and question a live Camera. Screen positions assume a 1280 by 720 target with
 * pixel (0, 0) at the top left, so the middle of the view is (640, 360).
 */
using System.Numerics;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Tests.Rendering;

public sealed class CameraTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    /// <summary>
    /// The 60 degrees are vertical: at z = 10 the view reaches 10 * tan(30°) = 5.77 up and 5.77 *
    /// 16 / 9 = 10.26 sideways, so (9, 4) is inside while 30 across and 20 down are out.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)] // behind the eye
    [InlineData(0f, 0f, 150f, false)] // beyond the far plane
    [InlineData(0f, 0f, 0.05f, false)] // nearer than the near plane
    [InlineData(30f, 0f, 10f, false)] // far off to the right
    [InlineData(0f, -20f, 10f, false)] // below the view
    [InlineData(9f, 4f, 10f, true)] // near the top right corner, still inside
    public void The_frustum_holds_what_the_eye_sees(float x, float y, float z, bool seen)
    {
        var frustum = new Frustum(Projections.View(Vector3.Zero, Quaternion.Identity) * Projections.Perspective(60f, 16f / 9f, 0.1f, 100f));
        var point = new Vector3(x, y, z);

        Assert.Equal(seen, frustum.Contains(point));
        // The box reaches only 0.01 each way, too little to change an answer: around z = 0.05 it
        // ends at 0.06, still short of the near plane at 0.1.
        Assert.Equal(seen, frustum.Intersects(new BoundingBox(point - new Vector3(0.01f), point + new Vector3(0.01f))));
    }

    [Fact]
    public void A_box_that_straddles_a_plane_or_holds_the_whole_view_is_kept()
    {
        var frustum = new Frustum(Projections.Perspective(60f, 1f, 0.1f, 100f));

        Assert.True(frustum.Intersects(new BoundingBox(new Vector3(-1, -1, 99), new Vector3(1, 1, 101))));
        // No corner of this box lies inside the view, so a check of corners alone would wrongly
        // drop it.
        Assert.True(frustum.Intersects(new BoundingBox(new Vector3(-500), new Vector3(500))));
        Assert.False(frustum.Intersects(BoundingBox.Empty));
    }

    [Fact]
    public void Plus_x_shows_on_the_right_and_plus_y_at_the_top_and_a_positive_yaw_turns_the_view_right()
    {
        using var game = RenderFixture.Start(() => RenderFixture.Eye());
        var camera = game.Host.FindObjectOfType<Camera>()!;

        var right = camera.WorldToScreenPoint(new Vector3(2f, 0f, 10f), Screen);
        var up = camera.WorldToScreenPoint(new Vector3(0f, 2f, 10f), Screen);
        Assert.True(right.X > 640f && MathF.Abs(right.Y - 360f) < 0.01f, $"{right}");
        Assert.True(up.Y < 360f, $"{up}");
        Assert.Equal(10f, right.Z, 3);

        // A yaw of 45 degrees faces halfway between +Z and +X, so (10, 0, 10) moves to the centre
        // and a point on +Z slides to the left half.
        camera.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        var ahead = camera.WorldToScreenPoint(new Vector3(10f, 0f, 10f), Screen);
        Assert.Equal(new Vector2(640f, 360f), new Vector2(ahead.X, ahead.Y), new ToleranceComparer(0.01f));
        Assert.True(camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f), Screen).X < 640f);
    }

    [Fact]
    public void A_ray_through_a_pixel_passes_through_the_points_that_show_there()
    {
        using var game = RenderFixture.Start(() => new SceneObject("Eye")
        {
            Position = new Vector3(3f, 2f, -4f),
            EulerAngles = new Vector3(20f, -35f, 0f),
            Components = { new Camera { FieldOfView = 50f } },
        });
        var camera = game.Host.FindObjectOfType<Camera>()!;

        foreach (var pixel in new[] { new Vector2(0, 0), new Vector2(640, 360), new Vector2(1279, 100), new Vector2(200, 700) })
        {
            var ray = camera.ScreenPointToRay(pixel, Screen);
            // The 17 is an arbitrary distance along the ray; the point there must project back to
            // the starting pixel, give or take rounding.
            var back = camera.WorldToScreenPoint(ray.GetPoint(17f), Screen);

            Assert.Equal(pixel, new Vector2(back.X, back.Y), new ToleranceComparer(0.05f));
            Assert.True(back.Z > 0f);
        }

        var centre = camera.ScreenPointToRay(new Vector2(640, 360), Screen);
        Assert.True(Vector3.Dot(centre.Direction, camera.Transform.Forward) > 0.9999f);
    }

    [Fact]
    public void The_main_camera_is_the_one_made_last_that_is_switched_on()
    {
        using var game = RenderFixture.Start(() => new SceneObject("First") { Components = { new Camera() } }, () => new SceneObject("Second") { Components = { new Camera() } });
        var rendering = game.Host.Rendering;

        Assert.Equal("Second", rendering.MainCamera!.Name);
        // No frame runs before the next check, so switching a camera off must show in MainCamera
        // at once.
        game.Host.FindByName("Second")!.SetActive(false);
        Assert.Equal("First", rendering.MainCamera!.Name);
        game.Host.FindByName("First")!.Destroy();
        game.RunFrames(1);
        Assert.Null(rendering.MainCamera);
    }

    [Theory]
    [InlineData(nameof(Camera.FieldOfView), 0f)]
    [InlineData(nameof(Camera.FieldOfView), 180f)]
    [InlineData(nameof(Camera.NearClip), 0f)]
    [InlineData(nameof(Camera.NearClip), float.NaN)]
    [InlineData(nameof(Camera.FarClip), float.PositiveInfinity)]
    public void A_setting_that_would_break_the_projection_is_refused(string setting, float value)
    {
        var camera = new Camera();
        var property = typeof(Camera).GetProperty(setting)!;

        // Reflection wraps what a setter throws in a TargetInvocationException, so the setter's
        // own error is the inner one.
        var thrown = Assert.Throws<System.Reflection.TargetInvocationException>(() => property.SetValue(camera, value));
        Assert.IsType<ArgumentOutOfRangeException>(thrown.InnerException);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Two vectors can be equal within the tolerance and still differ in their bits, so a hash
        /// of the value could break the rule that equal values hash alike.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
