/*
 * Checks that pressing and dragging on a slider set its value from the pointer's place along the
 * width, and that listeners and the fill image follow.
 */
using System.Numerics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.UI;

public sealed class SliderTests
{
    [Fact]
    public void A_press_and_a_drag_set_the_value_where_the_pointer_is_and_the_fill_follows()
    {
        // Made outside the scene so that the test keeps hold of the very components the game runs.
        var fill = new Image();
        var slider = new Slider { MinValue = 0f, MaxValue = 10f, WholeNumbers = true, Fill = fill };
        using var game = TestGame.Start(new TestContent(TestContent.Scene("S", () => new SceneObject("Canvas")
        {
            Components = { new Canvas() },
            Children = { new SceneObject("Slider") { Components = { RectLayout.Stretch(), new Image(), slider }, Children = { new SceneObject("Fill") { Components = { RectLayout.Stretch(), fill } } } } },
        })));
        var heard = new List<float>();
        slider.OnValueChanged += heard.Add;
        game.RunFrames(1);
        // The slider stretches over the whole screen, so a fraction of the screen's width is the
        // same fraction of the range: 0.31 gives 3.1, rounded to 3, and 0.72 gives 7.2, rounded to
        // 7.
        var width = game.Host.Screen.Width;

        game.Host.InputQueue.Add(Tallowmere.Engine.Input.InputEvent.PointerDown(Tallowmere.Engine.Input.PointerButton.Left, new Vector2(width * 0.31f, 300)));
        game.RunFrames(1);
        game.MovePointer(new Vector2(width * 0.72f, 310));
        game.RunFrames(1);
        game.Host.InputQueue.Add(Tallowmere.Engine.Input.InputEvent.PointerUp(Tallowmere.Engine.Input.PointerButton.Left, new Vector2(width * 0.72f, 310)));
        game.RunFrames(1);

        // The release at an unchanged place adds no third entry.
        Assert.Equal([3f, 7f], heard);
        // The fill shows the rounded value, 7 of 10, not the pointer's 0.72.
        Assert.Equal(0.7f, fill.FillAmount, 4);
        slider.SetValueWithoutNotify(42f);
        // 42 is held to the maximum, and listeners hear nothing of it.
        Assert.Equal(10f, slider.Value);
        Assert.Equal([3f, 7f], heard);
    }
}
