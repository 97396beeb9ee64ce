using System.Numerics;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.UI;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Gameplay.Sound;

/// <summary>A volume slider dragged by the pointer as a player does, from its middle out past one end.</summary>
public static class VolumeSlide
{
    public static void SlideAllTheWay(this TestGame game, Slider slider, bool up)
    {
        var rect = slider.SceneObject.GetComponent<RectLayout>()!.Rect;
        var end = new Vector2(up ? rect.Right + 60f : rect.X - 60f, rect.Center.Y);
        game.Host.InputQueue.Add(InputEvent.PointerDown(PointerButton.Left, rect.Center));
        game.RunFrames(1);
        game.Host.InputQueue.Add(InputEvent.PointerMoved(end));
        game.RunFrames(1);
        game.Host.InputQueue.Add(InputEvent.PointerUp(PointerButton.Left, end));
        game.RunFrames(1);
        Assert.Equal(up ? slider.MaxValue : slider.MinValue, slider.Value);
    }
}
