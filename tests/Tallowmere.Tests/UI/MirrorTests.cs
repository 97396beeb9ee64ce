using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.UI;

/// <summary>An object's own scale reaches the interface: it grows an element, and a negative one turns it and all in it over.</summary>
public sealed class MirrorTests
{
    [Fact]
    public void A_negative_scale_turns_the_picture_and_the_children_over_about_the_pivot_for_drawing_and_the_pointer_alike()
    {
        var clicks = new Journal();
        using var game = UiFixture.Start(1920, 1080, () => UiFixture.Canvas(
            "Hud",
            0,
            new SceneObject("Card")
            {
                Components = { RectLayout.At(Anchor.TopLeft, new Vector2(100, 100), new Vector2(400, 200)), new Image { Sprite = new Sprite(new Texture(8, 8)) } },
                Children = { UiFixture.Button("Corner", RectLayout.At(Anchor.TopLeft, Vector2.Zero, new Vector2(100, 50)), () => clicks.Add("corner")) },
            }));
        var card = game.Find("Card");

        Assert.Equal(new[] { 0f, 1f }, Us(game, 0));
        game.ClickAt(new Vector2(150, 125));

        card.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        game.RunFrames(1);

        // The pivot is the top left, so the card now reaches to the left of it, its picture mirrored and its corner child at the far end.
        Assert.Equal(new PixelRect(-300, 100, 400, 200), game.Layout("Card").Rect);
        Assert.Equal(new[] { 1f, 0f }, Us(game, 0));
        Assert.Equal(new PixelRect(0, 100, 100, 50), game.Layout("Corner").Rect);
        game.ClickAt(new Vector2(50, 125));
        game.ClickAt(new Vector2(150, 125));

        card.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        game.RunFrames(1);
        Assert.Equal(new PixelRect(100, 100, 200, 100), game.Layout("Card").Rect);
        Assert.Equal(new PixelRect(100, 100, 50, 25), game.Layout("Corner").Rect);

        Assert.Equal(["corner", "corner"], clicks);
    }

    /// <summary>The horizontal texture coordinates of a quad's left and right edges, in screen order.</summary>
    private static float[] Us(TestGame game, int quad)
    {
        var corners = game.Host.Ui.DrawList.Vertices.Slice(quad * 4, 4).ToArray().OrderBy(vertex => vertex.Position.X).ToArray();
        return [corners[0].Uv.X, corners[^1].Uv.X];
    }
}
