/*
 * Feeds key, pointer, touch and focus events to a running game and checks what its input reports
 * after each frame. Events take effect when a frame runs, so the tests queue them, run a frame and
 * then read. Pressed and released last for one frame, while held and the axes carry on between
 * frames.
 */
using System.Numerics;
using Tallowmere.Engine.Input;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Engine;

public sealed class InputTests
{
    [Fact]
    public void A_press_and_its_release_inside_one_frame_still_count()
    {
        using var game = TestGame.Start(new TestContent(TestContent.Scene("S")));
        var input = game.Host.Input;

        game.Tap(Key.E);
        Assert.True(input.IsKeyPressed(Key.E));
        Assert.True(input.IsKeyReleased(Key.E));
        // Held tells the state once all of the frame's events are applied, so a press and release
        // together leave it false although both edges are reported.
        Assert.False(input.IsKeyHeld(Key.E));

        game.RunFrames(1);
        Assert.False(input.IsKeyPressed(Key.E));
        Assert.False(input.IsKeyReleased(Key.E));
    }

    [Fact]
    public void Losing_focus_releases_everything_held()
    {
        using var game = TestGame.Start(new TestContent(TestContent.Scene("S")));
        var input = game.Host.Input;
        game.Hold(Key.W);
        game.Host.InputQueue.Add(InputEvent.PointerDown(PointerButton.Right, new Vector2(10, 10)));
        game.TouchDown(7, new Vector2(100, 100));
        game.RunFrames(1);
        Assert.True(input.IsKeyHeld(Key.W));

        game.Host.InputQueue.Add(InputEvent.FocusLost());
        game.RunFrames(1);

        Assert.False(input.IsKeyHeld(Key.W));
        Assert.True(input.IsKeyReleased(Key.W));
        Assert.False(input.IsButtonHeld(PointerButton.Right));
        // GetTouch takes a position in the list, not the touch's id: id 7 is at index 0. An ended
        // touch stays listed for the frame of its end and is gone in the next.
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        game.RunFrames(1);
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void The_first_touch_is_also_the_primary_button_and_several_touches_work_at_once()
    {
        using var game = TestGame.Start(new TestContent(TestContent.Scene("S")));
        var input = game.Host.Input;

        game.TouchDown(1, new Vector2(50, 60));
        game.TouchDown(2, new Vector2(500, 400));
        game.RunFrames(1);
        Assert.Equal(2, input.TouchCount);
        Assert.True(input.IsButtonPressed(PointerButton.Left));
        Assert.Equal(new Vector2(50, 60), input.PointerPosition);

        // The second touch moves first, yet the pointer must follow touch 1. Touch 2 goes from x
        // 500 to 520, hence the delta of 20.
        game.TouchMove(2, new Vector2(520, 400));
        game.TouchMove(1, new Vector2(55, 60));
        game.RunFrames(1);
        Assert.Equal(new Vector2(55, 60), input.PointerPosition);
        Assert.Equal(new Vector2(20, 0), input.GetTouch(1).Delta);
        Assert.Equal(TouchPhase.Moved, input.GetTouch(1).Phase);

        // Lifting the second touch must not release the left button, which belongs to the first.
        game.TouchUp(2, new Vector2(520, 400));
        game.RunFrames(1);
        Assert.True(input.IsButtonHeld(PointerButton.Left));
        game.TouchUp(1, new Vector2(55, 60));
        game.RunFrames(1);
        Assert.True(input.IsButtonReleased(PointerButton.Left));
    }

    [Theory]
    [InlineData(Key.W, "Vertical", 1f)]
    [InlineData(Key.Up, "Vertical", 1f)]
    [InlineData(Key.S, "Vertical", -1f)]
    [InlineData(Key.D, "Horizontal", 1f)]
    [InlineData(Key.Left, "Horizontal", -1f)]
    public void Keyboard_axes_ramp_to_full_and_drop_to_zero_the_frame_they_are_released(Key key, string axis, float full)
    {
        using var game = TestGame.Start(new TestContent(TestContent.Scene("S")));
        var input = game.Host.Input;

        game.Hold(key);
        game.RunFrames(1);
        // One frame in, the smoothed axis has only begun to climb, while the raw one is already
        // full.
        Assert.InRange(MathF.Abs(input.GetAxis(axis)), 0.05f, 0.5f);
        Assert.Equal(full, input.GetAxisRaw(axis));
        game.Run(0.5f);
        Assert.Equal(full, input.GetAxis(axis));

        game.Release(key);
        game.RunFrames(1);
        Assert.Equal(0f, input.GetAxis(axis));
    }

    [Fact]
    public void Mouse_axes_follow_the_pointer_travel_of_the_frame()
    {
        using var game = TestGame.Start(new TestContent(TestContent.Scene("S")));
        // Sets a known starting point, so the next frame's travel is exactly 30 right and 20 up.
        game.MovePointer(new Vector2(100, 100));
        game.RunFrames(1);

        game.MovePointer(new Vector2(130, 80));
        game.RunFrames(1);

        // Travel is scaled by a tenth: 30 gives 3. Y falls from 100 to 80 and yields plus 2, so
        // moving up the screen is positive.
        Assert.Equal(3f, game.Host.Input.GetAxis(AxisNames.MouseX), 4);
        Assert.Equal(2f, game.Host.Input.GetAxis(AxisNames.MouseY), 4);
        game.RunFrames(1);
        Assert.Equal(0f, game.Host.Input.GetAxis(AxisNames.MouseX));
    }
}
