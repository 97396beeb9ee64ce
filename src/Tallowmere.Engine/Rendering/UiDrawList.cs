using System.Numerics;

namespace Tallowmere.Engine.Rendering;

/// <summary>
/// What the UI looks like this frame: quads in drawing order, four vertices each (top left, top right,
/// bottom right, bottom left), grouped into batches of one texture and one clip. The engine refills
/// it every frame; the arrays only grow, so a steady UI allocates nothing.
/// </summary>
public sealed class UiDrawList
{
    private UiVertex[] vertices = new UiVertex[1024];
    private UiBatch[] batches = new UiBatch[64];
    private int batchCount;

    /// <summary>Screen size the list was built for, in pixels.</summary>
    public int ScreenWidth { get; private set; } = 1;

    public int ScreenHeight { get; private set; } = 1;

    public int QuadCount { get; private set; }

    public ReadOnlySpan<UiVertex> Vertices => vertices.AsSpan(0, QuadCount * 4);

    public ReadOnlySpan<UiBatch> Batches => batches.AsSpan(0, batchCount);

    /// <summary>Clip in use for quads added now; the whole screen unless a mask narrows it.</summary>
    internal ScissorRect Clip { get; set; }

    /// <summary>The same clip as <see cref="Clip"/>, unrounded, for culling and cutting quads.</summary>
    internal PixelRect ClipRect { get; set; }

    public void Clear(int screenWidth, int screenHeight)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        QuadCount = 0;
        batchCount = 0;
        ClipRect = new PixelRect(0, 0, screenWidth, screenHeight);
        Clip = new ScissorRect(0, 0, screenWidth, screenHeight);
    }

    /// <summary>An axis-aligned quad; one wholly outside the clip or wholly clear (premultiplied zero) is dropped.</summary>
    public void AddRectangle(Texture texture, PixelRect rect, PixelRect uv, uint color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || color == 0 || !Overlaps(rect))
        {
            return;
        }

        ref var first = ref Reserve(texture);
        first = new UiVertex(rect.Min, uv.Min, color);
        Corner(1) = new UiVertex(new Vector2(rect.Right, rect.Y), new Vector2(uv.Right, uv.Y), color);
        Corner(2) = new UiVertex(rect.Max, uv.Max, color);
        Corner(3) = new UiVertex(new Vector2(rect.X, rect.Bottom), new Vector2(uv.X, uv.Bottom), color);
    }

    /// <summary>Any four corners, clockwise from the top left; a triangle repeats its last corner.</summary>
    public void AddQuad(Texture texture, in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d)
    {
        ref var first = ref Reserve(texture);
        first = a;
        Corner(1) = b;
        Corner(2) = c;
        Corner(3) = d;
    }

    /// <summary>Turns the quads from <paramref name="firstQuad"/> on over about <paramref name="centre"/>, left to right, top to bottom or both; their pictures turn with them.</summary>
    internal void Mirror(int firstQuad, Vector2 centre, bool leftToRight, bool topToBottom)
    {
        for (var i = firstQuad * 4; i < QuadCount * 4; i++)
        {
            ref var position = ref vertices[i].Position;
            position = new Vector2(leftToRight ? (2f * centre.X) - position.X : position.X, topToBottom ? (2f * centre.Y) - position.Y : position.Y);
        }
    }

    private bool Overlaps(PixelRect rect) =>
        rect.X < ClipRect.Right && rect.Right > ClipRect.X && rect.Y < ClipRect.Bottom && rect.Bottom > ClipRect.Y;

    private ref UiVertex Corner(int corner) => ref vertices[((QuadCount - 1) * 4) + corner];

    private ref UiVertex Reserve(Texture texture)
    {
        if ((QuadCount + 1) * 4 > vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }

        JoinOrStartBatch(texture);
        QuadCount++;
        return ref vertices[(QuadCount - 1) * 4];
    }

    private void JoinOrStartBatch(Texture texture)
    {
        if (batchCount > 0)
        {
            ref var last = ref batches[batchCount - 1];
            if (ReferenceEquals(last.Texture, texture) && last.Clip == Clip)
            {
                last = last with { QuadCount = last.QuadCount + 1 };
                return;
            }
        }

        if (batchCount == batches.Length)
        {
            Array.Resize(ref batches, batches.Length * 2);
        }

        batches[batchCount++] = new UiBatch(texture, Clip, QuadCount, 1);
    }
}
