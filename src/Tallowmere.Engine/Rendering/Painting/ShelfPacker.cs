namespace Tallowmere.Engine.Rendering.Painting;

/// <summary>
/// Places rectangles on rows ("shelves") of a sheet, left to right, opening a new row below when one
/// is full. Good enough for glyphs and painted sprites, whose heights cluster.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly int padding;
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public ShelfPacker(int width, int height, int padding = 1)
    {
        Width = width;
        Height = height;
        this.padding = padding;
        Reset();
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Finds room for a <paramref name="width"/> × <paramref name="height"/> rectangle with a clear gap round it.</summary>
    public bool TryPack(int width, int height, out int x, out int y)
    {
        var paddedWidth = width + padding;
        var paddedHeight = height + padding;
        if (shelfX + paddedWidth > Width)
        {
            shelfY += shelfHeight;
            shelfX = padding;
            shelfHeight = 0;
        }

        if (shelfX + paddedWidth > Width || shelfY + paddedHeight > Height)
        {
            x = y = 0;
            return false;
        }

        x = shelfX;
        y = shelfY;
        shelfX += paddedWidth;
        shelfHeight = Math.Max(shelfHeight, paddedHeight);
        return true;
    }

    /// <summary>More room below and to the right; what is placed stays where it is.</summary>
    public void Grow(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public void Reset()
    {
        shelfX = padding;
        shelfY = padding;
        shelfHeight = 0;
    }
}
