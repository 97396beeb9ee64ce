/*
 * Checks the guided steps' popup and mask without the shipped game. The position theory calls the
 * popup's arithmetic directly, while the other tests share Start, which builds one small scene,
 * runs a frame, initialises the popup and hands back the live parts. The shade test then samples
 * the screen against the mask's four panels, and the card test changes steps and reads the height
 * straight away. Each caller owns the game it gets from Start and disposes it.
 */
using System.Numerics;
using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Runtime.EducationModule;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Education;

/// <summary>The guided steps' popup and shade on a bare canvas of 1280 by 720 with one target button.</summary>
public sealed class GuidedStepTests
{
    /// <summary>
    /// The keys of the test's steps resolve only if the popup looks them up in a table of this
    /// name, so the two must stay the same.
    /// </summary>
    private const string Table = "Education_Guid";
    private const string Short = "Tap here.";
    /// <summary>
    /// Has to wrap onto more lines than the short text at the width left inside the card, 560 - 28
    /// - 28 = 504, or the height comparison proves nothing.
    /// </summary>
    private const string Long = "This is a much longer step. It runs on over several lines, so the card under it has to grow to hold every word of it and the button below.";

    /// <summary>
    /// Each row holds the target's offset from the centre, its size, the popup's size, the parent's
    /// size and the expected offset. In the third row the popup's diagonal is 400, so the result is
    /// 400 - 30 - 200 = 170 to the right. The corner row stops at half the free space, (1000 - 200)
    /// / 2 = 400 and (600 - 100) / 2 = 250. In the last row 50 - 50 - 50 gives -50.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2> Positions => new()
    {
        // target at the centre: no direction, the popup stays in the middle
        { Vector2.Zero, new Vector2(100f), new Vector2(200f, 100f), new Vector2(1000f, 600f), Vector2.Zero },

        // a popup as large as its parent cannot move at all
        { new Vector2(300f, 0f), new Vector2(50f), new Vector2(1000f, 600f), new Vector2(1000f, 600f), Vector2.Zero },

        // straight right: short of the target by half its larger side and half the popup's diagonal (5 * 40 / 2 = 100)
        { new Vector2(400f, 0f), new Vector2(60f, 20f), new Vector2(240f, 320f), new Vector2(1000f, 600f), new Vector2(400f - 30f - 200f, 0f) },

        // a far corner: each axis stops at the border on its own
        { new Vector2(4000f, 3000f), new Vector2(10f), new Vector2(200f, 100f), new Vector2(1000f, 600f), new Vector2(400f, 250f) },

        // a target nearer than the half sizes: the popup stands on the far side of the centre
        { new Vector2(50f, 0f), new Vector2(100f), new Vector2(60f, 80f), new Vector2(1000f, 600f), new Vector2(-50f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void The_popup_stands_between_the_centre_and_the_target_inside_its_parent(Vector2 target, Vector2 targetSize, Vector2 popupSize, Vector2 parentSize, Vector2 expected)
    {
        var position = new TutorialPopup().CalculatePopupPosition(target, targetSize, popupSize, parentSize);

        Assert.Equal(expected.X, position.X, 3);
        Assert.Equal(expected.Y, position.Y, 3);
    }

    [Fact]
    public void The_shade_covers_the_whole_screen_but_the_target()
    {
        using var game = Start(out var parts);
        parts.Mask.Highlight(parts.Target);
        game.RunFrames(1);

        var target = parts.Target.Rect;
        var panels = new[] { parts.Mask.topOverlay!, parts.Mask.bottomOverlay!, parts.Mask.leftOverlay!, parts.Mask.rightOverlay! };
        // The grid takes 35 columns and 25 rows, with steps well below the target's 220 by 160, so
        // several samples fall inside the hole.
        for (var x = 4f; x < 1280f; x += 37f)
        {
            for (var y = 4f; y < 720f; y += 29f)
            {
                var point = new Vector2(x, y);
                var covering = panels.Count(panel => panel.Rect.Contains(point));
                // Exactly one panel must cover each point outside the target: none would leave a
                // bright gap, and two would overlap and darken the shade twice.
                Assert.True(covering == (target.Contains(point) ? 0 : 1), $"{point} is under {covering} panels.");
            }
        }
    }

    [Fact]
    public void A_step_shows_its_words_and_the_card_fits_them_in_the_same_frame()
    {
        using var game = Start(out var parts);
        var card = parts.Popup.bg!;
        parts.Popup.SetStep(new TutorialStep { Text = "short" });
        var shortHeight = card.SizeDelta.Y;

        // No frame runs between setting the step and the checks, so the new height has to be in
        // place when SetStep returns. A fit that waited for the next layout pass would fail here.
        parts.Popup.SetStep(new TutorialStep { Text = "long" });

        Assert.Equal(Long, parts.Popup.contentText!.Value);
        Assert.True(card.SizeDelta.Y > shortHeight + 20f, $"The card stayed {card.SizeDelta.Y} high for the long step ({shortHeight} for the short one).");
        // The card is anchored to a single point, so its laid-out height should equal the height
        // asked for.
        Assert.Equal(card.SizeDelta.Y, card.Size.Y, 1);

        // A key the table lacks shows what the tables give for it, and the card still follows.
        parts.Popup.SetStep(new TutorialStep { Text = "missing" });
        Assert.Equal("missing", parts.Popup.contentText.Value);
        // The unknown key is one short line again, so this also proves that the card shrinks back
        // after the long step.
        Assert.Equal(shortHeight, card.SizeDelta.Y, 1);
    }

    private static TestGame Start(out Parts parts)
    {
        var text = new Text { FontSize = 30f, Wrap = true };
        var cardLayout = RectLayout.At(Anchor.Center, Vector2.Zero, new Vector2(560f, 210f));
        var popup = new TutorialPopup { contentText = text, bg = cardLayout };
        var targetLayout = RectLayout.At(Anchor.BottomLeft, new Vector2(60f, 40f), new Vector2(220f, 160f));
        // Makes a new layout at every call, because each of the four panels is placed and sized on
        // its own.
        RectLayout Panel() => RectLayout.At(Anchor.TopLeft, Vector2.Zero, Vector2.Zero);
        var mask = new TutorialMask { topOverlay = Panel(), bottomOverlay = Panel(), leftOverlay = Panel(), rightOverlay = Panel() };
        var canvas = new Canvas();
        mask.Canvas = canvas;
        var tables = new LocalizationTables([new Locale("en", "English")]);
        tables.AddTable(Table, "en", new Dictionary<string, string> { ["short"] = Short, ["long"] = Long });
        // The scene is built from the very instances that Parts returns, so tests read live
        // layouts without searching for them. The text's insets have to agree with the fitter's
        // margins: 28 + 28 = 56 across and 24 + 86 = 110 down.
        var content = new TestContent(TestContent.Scene("Steps", () => new SceneObject("Canvas")
        {
            Components = { canvas, RectLayout.Stretch() },
            Children =
            {
                new SceneObject("Target") { Components = { targetLayout, new Button() } },
                new SceneObject("Mask")
                {
                    Components = { RectLayout.Stretch(), mask },
                    Children = { Element("Top", mask.topOverlay), Element("Bottom", mask.bottomOverlay), Element("Left", mask.leftOverlay), Element("Right", mask.rightOverlay) },
                },
                new SceneObject("Popup")
                {
                    Components = { cardLayout, popup, new TextHeightFitter { Source = text, HorizontalMargin = 56f, VerticalMargin = 110f } },
                    Children = { new SceneObject("Text") { Components = { RectLayout.Stretch(28f, 24f, 28f, 86f), text } } },
                },
            },
        }))
        { Localization = tables };
        var game = TestGame.Start(content);
        game.RunFrames(1);
        // Init comes after the scene has run a frame and before any test can call SetStep.
        popup.Init();
        parts = new Parts(popup, mask, targetLayout);
        return game;
    }

    /// <summary>
    /// The panels are half-transparent and closed to raycasts, so here they only shade the picture
    /// and take no pointer input.
    /// </summary>
    private static SceneObject Element(string name, RectLayout layout) => new(name) { Components = { layout, new Image { Color = new Color(0f, 0f, 0f, 0.5f), RaycastTarget = false } } };

    private sealed record Parts(TutorialPopup Popup, TutorialMask Mask, RectLayout Target);
}
