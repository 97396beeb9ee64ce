using System.Numerics;

namespace Tallowmere.Tests.Harness;

/// <summary>Where the live camera shows a point of the world, and whether a player can see it there.</summary>
public static class ViewChecks
{
    /// <summary>
    /// Fails unless <paramref name="at"/> shows in front of the camera, on the screen, within <paramref name="mostOffMiddle"/>
    /// of the screen's width either side of its middle, and under no part of the interface.
    /// </summary>
    public static void AssertShownClear(this TestGame game, Vector3 at, string what, float mostOffMiddle = 0.5f)
    {
        var shown = game.Host.Rendering.MainCamera!.WorldToScreenPoint(at);
        var pixel = new Vector2(shown.X, shown.Y);
        var screen = new Vector2(game.Host.Screen.Width, game.Host.Screen.Height);
        Assert.True(shown.Z > 0f && MathF.Abs((pixel.X / screen.X) - 0.5f) <= mostOffMiddle && pixel.Y > 0f && pixel.Y < screen.Y, $"{what} shows at {pixel} on a {screen} screen");
        Assert.True(game.Host.Ui.Raycast(pixel) is null, $"{what} at {pixel} is under {game.Host.Ui.Raycast(pixel)?.Name}");
    }
}
