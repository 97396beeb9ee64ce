/*
 * Checks what the window system sees of the running game: its title, icon and close protocol, and
 * a picture that fills the window at any tested size. The properties are read from the X window
 * itself, and the picture is judged by the share of sky WaitForSky finds.
 */
using Tallowmere.WindowTests.Support;

namespace Tallowmere.WindowTests;

public sealed class WindowLookTests
{
    private static readonly TimeSpan DrawTimeout = TimeSpan.FromSeconds(15);

    [Fact]
    public void The_window_is_titled_has_an_icon_and_takes_close_requests()
    {
        using var running = RunningGame.Start();

        Assert.Contains("\"Tallowmere\"", running.Window.Property("_NET_WM_NAME"), StringComparison.Ordinal);
        // Listing this protocol makes the window manager send a close request instead of cutting
        // the connection.
        Assert.Contains("WM_DELETE_WINDOW", running.Window.Property("WM_PROTOCOLS"), StringComparison.Ordinal);

        var icon = running.Window.CardinalProperty("_NET_WM_ICON");
        Assert.True(icon.Length >= 2, "The window has no _NET_WM_ICON.");
        // The property starts with the width and height, followed by one value per pixel: 2 + 64 *
        // 64 = 4098 values for a single image.
        var (width, height) = ((int)icon[0], (int)icon[1]);
        Assert.Equal(64, width);
        Assert.Equal(64, height);
        Assert.Equal(2 + (width * height), icon.Length);

        // ARGB words: the corners are clear, the middle of the face is opaque fur.
        Assert.Equal(0L, icon[2] >> 24);
        // Row 64 * 5 / 8 = 40, column 32 - 10 = 22, so index 2 + 2560 + 22 = 2584.
        var middle = icon[2 + (width * (height * 5 / 8)) + (width / 2) - 10];
        Assert.Equal(0xFFL, middle >> 24);
    }

    [Fact]
    public void The_picture_follows_the_window_when_it_is_resized()
    {
        using var running = RunningGame.Start();
        Assert.True(running.WaitForSky(DrawTimeout).SkyShare > 0.99);

        running.Window.MoveAndResize(0, 0, 900, 560);
        var (smaller, smallArea, smallShare) = running.WaitForSky(DrawTimeout);
        Assert.Equal((900, 560), (smallArea.Width, smallArea.Height));
        Assert.True(smallShare > 0.99, $"Only {smallShare:P1} of the resized window {smallArea} shows the sky.");
        // This point lies outside 900 by 560, so sky here would mean the old, larger picture was
        // still showing.
        Assert.NotEqual(RunningGame.Sky, smaller.Pixel(1000, 700));

        // Larger than the window first was: the viewport must grow with it.
        running.Window.MoveAndResize(0, 0, VirtualDisplay.Width, VirtualDisplay.Height);
        var (_, fullArea, fullShare) = running.WaitForSky(DrawTimeout);
        Assert.Equal((VirtualDisplay.Width, VirtualDisplay.Height), (fullArea.Width, fullArea.Height));
        Assert.True(fullShare > 0.99, $"Only {fullShare:P1} of the enlarged window {fullArea} shows the sky.");

        Assert.False(running.Game.HasExited, running.Game.StandardError);
    }
}
