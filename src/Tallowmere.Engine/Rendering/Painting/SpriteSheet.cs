namespace Tallowmere.Engine.Rendering.Painting;

/// <summary>
/// One texture that holds many painted sprites, so that a panel, its icons and its buttons draw in one
/// batch. Each sprite is painted into its own cell.
/// </summary>
public sealed class SpriteSheet
{
    private readonly ShelfPacker packer;

    public SpriteSheet(int width = 1024, int height = 1024, string name = "SpriteSheet")
    {
        Texture = new Texture(width, height, TextureFilter.Linear, name);
        packer = new ShelfPacker(width, height, padding: 2);
    }

    public Texture Texture { get; }

    /// <summary>Takes a cell of the given size and paints it; fails when the sheet is full.</summary>
    public Sprite Add(int width, int height, Action<TexturePainter> paint, SpriteBorder border = default, float pixelsPerUnit = 1f, string? name = null)
    {
        if (!packer.TryPack(width, height, out var x, out var y))
        {
            throw new InvalidOperationException($"'{Texture.Name}' has no room for a {width}×{height} sprite.");
        }

        var region = new PixelRect(x, y, width, height);
        var painter = new TexturePainter(Texture, region);
        paint(painter);
        painter.Apply();
        return new Sprite(Texture, region, border, pixelsPerUnit, name ?? Texture.Name);
    }
}
