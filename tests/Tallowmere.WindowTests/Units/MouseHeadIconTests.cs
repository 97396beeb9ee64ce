/*
 * Tests the window icon that MouseHeadIcon.Paint draws in code, by sampling a few telling pixels
 * instead of comparing a stored picture. The picture is painted once into a static array, which
 * the tests only read through the Pixel helper.
 */
using Tallowmere.Desktop;

namespace Tallowmere.WindowTests.Units;

public sealed class MouseHeadIconTests
{
    private static readonly byte[] Pixels = MouseHeadIcon.Paint();
    private const int Size = MouseHeadIcon.Size;

    [Fact]
    public void The_corners_are_clear_so_the_head_stands_on_its_own()
    {
        // Four bytes a pixel; the offsets worked out in Pixel rely on this length.
        Assert.Equal(Size * Size * 4, Pixels.Length);
        foreach (var (x, y) in new[] { (0, 0), (Size - 1, 0), (0, Size - 1), (Size - 1, Size - 1) })
        {
            Assert.Equal(0, Pixel(x, y).A);
        }
    }

    [Fact]
    public void The_ears_and_the_face_are_warm_and_opaque()
    {
        // The middle of the left cheek: brown fur, red above green above blue.
        var cheek = Pixel(Size * 30 / 100, Size * 68 / 100);
        Assert.Equal(255, cheek.A);
        Assert.True(cheek.R > cheek.G && cheek.G > cheek.B, $"The cheek is {cheek}.");

        // The inside of an ear is a light, pinkish cream.
        var innerEar = Pixel(Size * 24 / 100, Size * 30 / 100);
        Assert.Equal(255, innerEar.A);
        Assert.True(innerEar.R > 200 && innerEar.R > innerEar.B, $"The inner ear is {innerEar}.");
    }

    [Fact]
    public void It_is_the_same_mouse_each_time()
    {
        // Assert.Equal compares the bytes, so a second painting must match the first exactly.
        Assert.Equal(Pixels, MouseHeadIcon.Paint());
    }

    private static (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        // Rows run from the top without padding: Pixel(1, 2) starts at byte (2 * Size + 1) * 4 and
        // holds red, green, blue, alpha.
        var offset = ((y * Size) + x) * 4;
        return (Pixels[offset], Pixels[offset + 1], Pixels[offset + 2], Pixels[offset + 3]);
    }
}
