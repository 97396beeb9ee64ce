/*
 * Opens the build window with the real building configs and measures the laid-out rectangles,
 * texts and draw list. The fixture's hut supplies only the window and a building to pass along;
 * the level shown comes from the save entry written under the config's id before BuildScreen is
 * called. Sizes and positions are read only after frames have run, since layout happens there. Y
 * grows downwards, so a row below the well has the larger Bottom.
 */
using System.Numerics;
using Tallowmere.Content.Data;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.UI;
using static Tallowmere.Tests.Gameplay.Buildings.BuildingFixture;

namespace Tallowmere.Tests.Gameplay.Buildings;

/// <summary>The game's own build window filled with the game's own buildings: it fits every screen in both languages, and its list scrolls inside its well.</summary>
public sealed class BuildWindowLayoutTests
{
    [Theory]
    [InlineData("en", 800, 600)]
    [InlineData("ru", 800, 600)]
    [InlineData("ru", 2560, 1080)]
    [InlineData("en", 3840, 2160)]
    public void Every_level_of_every_building_fits_the_window_on_screen(string language, int width, int height)
    {
        using var hut = Start([Level(1, 1)]);
        var localization = hut.Game.Host.Localization;
        localization.SelectedLocale = localization.FindLocale(language)!;
        hut.Game.Host.Screen.Resize(width, height);
        var screen = new PixelRect(0, 0, width, height);
        var texts = new List<Text>();
        foreach (var id in BuildingConfigs.Ids)
        {
            var config = BuildingConfigs.Load(id);
            // The window offers the level after the saved one, so saved runs from 0 to one short
            // of the count: with three levels, 0, 1 and 2 show levels 1, 2 and 3.
            for (var saved = 0; saved < config.Levels.Count; saved++)
            {
                hut.Progress.GameProgress.BuildingData.Buildings[id] = saved;
                Assert.True(hut.Window.BuildScreen(config, hut.Building));
                hut.Game.RunFrames(1);

                Assert.True(Inside(screen, Rect(hut.Window.BuildScreenRoot!.GetComponent<RectLayout>()!)), $"The window leaves the {width}×{height} screen.");
                var viewport = hut.Window.ScrollView!.SceneObject.GetComponent<RectLayout>()!.Rect;
                // Rows may not start left of the well at all, but may pass its right edge by half
                // a pixel of rounding.
                Assert.All(hut.Window.Elements, row => Assert.True(row.SceneObject.GetComponent<RectLayout>()!.Rect.X >= viewport.X && Rect(row.SceneObject.GetComponent<RectLayout>()!).Right <= viewport.Right + 0.5f));
                // One list is reused for all the windows, so it is emptied after each check;
                // otherwise texts of an earlier window would be measured again.
                hut.Window.BuildScreenRoot!.GetComponentsInChildren(texts);
                Assert.All(texts, text => Assert.True(text.Fits() && text.Value.Length > 0, $"'{text.Value}' on {text.SceneObject.Name} does not fit, {id} level {saved + 1} in {language} at {width}×{height}"));
                texts.Clear();
                hut.Window.CloseWindow();
            }
        }
    }

    [Fact]
    public void A_list_longer_than_its_well_scrolls_by_drag_and_wheel_inside_it_and_opens_again_at_its_top()
    {
        using var hut = Start([Level(1, 1)]);
        hut.Game.Host.Screen.Resize(1280, 720);
        var lookout = BuildingConfigs.Load("Lookout");
        // A saved level of 2 makes the window show the third level, whose four costs are needed to
        // overflow the well.
        hut.Progress.GameProgress.BuildingData.Buildings["Lookout"] = 2;
        hut.Window.BuildScreen(lookout, hut.Building);
        hut.Game.RunFrames(2);
        var viewport = hut.Window.ScrollView!.SceneObject.GetComponent<RectLayout>()!.Rect;
        // Both helpers look the row up at each call, so they give its present place after a scroll
        // and after the window is filled again.
        RectLayout First() => hut.Window.Elements[0].SceneObject.GetComponent<RectLayout>()!;
        RectLayout Last() => hut.Window.Elements[^1].SceneObject.GetComponent<RectLayout>()!;
        Assert.Equal(4, hut.Window.Elements.Count);
        // Guards the rest of the test: without at least ten pixels of overflow, the scroll checks
        // would prove nothing.
        Assert.True(Last().Rect.Bottom > viewport.Bottom + 10f, "The fourth cost fits without scrolling, so nothing here scrolls.");

        // A finger drags the list up by more than it can go: it stops with the last row at the well's foot.
        var from = viewport.Center;
        hut.Game.TouchDown(1, from);
        hut.Game.RunFrames(1);
        // Ten moves of 40 pixels, a frame apart, add up to 400. The release below is at the same
        // point as the last move, so lifting the finger adds no travel.
        for (var step = 1; step <= 10; step++)
        {
            hut.Game.TouchMove(1, from - new Vector2(0f, 40f * step));
            hut.Game.RunFrames(1);
        }

        hut.Game.TouchUp(1, from - new Vector2(0f, 400f));
        hut.Game.RunFrames(2);
        Assert.Equal(viewport.Bottom, Last().Rect.Bottom, 1f);
        // A normalized position of 0 is the bottom of the list.
        Assert.Equal(0f, hut.Window.ScrollView.VerticalNormalizedPosition, 3);

        // What scrolled out of the well is drawn only inside it: every piece of the first row, marked by a colour of its own, is clipped to the well.
        Assert.True(First().Rect.Y < viewport.Y);
        // PiecesIn finds quads by colour alone, so the marker must be one that nothing else in the
        // window uses.
        var marker = new Color(1f, 0f, 1f);
        First().SceneObject.GetComponent<Image>()!.Color = marker;
        hut.Window.Elements[0].NameText!.Color = marker;
        hut.Game.RunFrames(1);
        // Clips are whole pixels, so the well's top is rounded down first: a top at 120.6 allows a
        // clip from 120.
        Assert.All(PiecesIn(hut.Game.Host.Ui.DrawList, marker), clip => Assert.True(clip.Y >= (int)MathF.Floor(viewport.Y), $"A piece of the row is drawn from {clip.Y}, above the well at {viewport.Y}."));

        // The pointer is put over the list before the wheel turns, so that the list is what
        // receives it.
        hut.Game.MovePointer(viewport.Center);
        hut.Game.Host.InputQueue.Add(InputEvent.WheelMoved(5f));
        hut.Game.RunFrames(2);
        Assert.Equal(viewport.Y, First().Rect.Y, 1f);

        // The wheel has just brought the list to its top, so it is sent to the bottom again; only
        // then does the last check show that opening resets it.
        hut.Window.ScrollView.VerticalNormalizedPosition = 0f;
        hut.Window.BuildScreen(lookout, hut.Building);
        hut.Game.RunFrames(2);
        Assert.Equal(viewport.Y, First().Rect.Y, 1f);
    }

    private static PixelRect Rect(RectLayout layout) => layout.Rect;

    /// <summary>The clip of every quad drawn in <paramref name="colour"/>.</summary>
    private static List<ScissorRect> PiecesIn(UiDrawList list, Color colour)
    {
        // Vertices carry packed premultiplied colours, so the wanted colour is packed the same way
        // and compared exactly.
        var packed = colour.ToPremultipliedRgba32();
        var clips = new List<ScissorRect>();
        var vertices = list.Vertices;
        foreach (var batch in list.Batches)
        {
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                // Each quad owns four vertices in a row, so quad 3 starts at vertex 12; its first
                // corner stands for the whole quad.
                if (vertices[quad * 4].Color == packed)
                {
                    clips.Add(batch.Clip);
                }
            }
        }

        // Assert.All passes on an empty list, so a marker that was never drawn has to fail here.
        Assert.NotEmpty(clips);
        return clips;
    }

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding: on an 800-wide screen a right edge of
    /// 800.4 passes and 800.6 fails.
    /// </summary>
    private static bool Inside(PixelRect screen, PixelRect rect) =>
        rect.X >= screen.X - 0.5f && rect.Y >= screen.Y - 0.5f && rect.Right <= screen.Right + 0.5f && rect.Bottom <= screen.Bottom + 0.5f;
}
