/*
 * Assembles the education's canvas as a tree of scene objects and hands the live parts back
 * through the EducationWidgets it is given. Build calls one helper per subtree; most helpers store
 * the component or object they make in the widgets, where the code that runs the intro and the
 * steps can reach it. Two links depend on the order of calls: the caption exists before its shade,
 * and the overlay before its mask is given the canvas. The order of the children is the order of
 * layering, with the black screen last. Nothing is played or advanced here; the components do that
 * once they are in a scene.
 */
using System.Numerics;
using Tallowmere.Content.Audio;
using Tallowmere.Content.Characters;
using Tallowmere.Content.Interface.Hud;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Engine.UI.Fonts;
using Tallowmere.Internal.Codebase.Runtime.EducationModule;

namespace Tallowmere.Content.Interface.Education;

/// <summary>
/// What the education lays over the HUD: the intro's caption and skip button, the dialogue box with the old
/// mouse's portrait, the guided steps' frame and popup, the finger that shows the drag, the taps beside the
/// buttons, and the black screen of the fades over everything.
/// </summary>
internal static class EducationInterface
{
    /// <summary>Over the HUD, under the loading curtain.</summary>
    public const int SortOrder = HudTemplate.SortOrder + 5;

    /// <summary>The table of the education's words.</summary>
    public const string Table = "Education";

    /// <summary>
    /// With the margins set in Dialog, the words get 1180 - 236 - 36 = 908 by 230 - 30 - 56 = 144
    /// units.
    /// </summary>
    private static readonly Vector2 DialogSize = new(1180f, 230f);
    private static readonly Vector2 PopupSize = new(560f, 210f);

    /// <summary>
    /// Overwrites the fields of the widgets, so each set of widgets belongs to one canvas. The
    /// canvas is returned unattached, for the caller to place in a scene.
    /// </summary>
    public static SceneObject Build(EducationWidgets widgets)
    {
        var canvas = new SceneObject("EducationCanvas") { Components = { new Canvas { SortOrder = SortOrder }, RectLayout.Stretch() } };
        // Made before the shade but added after it. The shade copies widgets.Caption as it is
        // built, and with null there CaptionShade would return early each frame and the band would
        // stay clear; being added later puts the words over the band.
        var caption = Caption(widgets);
        // The band is 200 units wider and 30 taller than the caption's box, so its soft edge falls
        // outside the words. It starts clear, and CaptionShade sets its alpha after each frame.
        canvas.Children.Add(HudWidgets.Element("CinematicShade", RectLayout.At(Anchor.Bottom, new Vector2(0f, 95f), new Vector2(1500f, 170f)), HudWidgets.Picture(HudSprites.Shared.Shade, new Color(0f, 0f, 0f, 0.55f)), new CanvasGroup { Alpha = 0f, BlocksRaycasts = false }, new CaptionShade { Caption = widgets.Caption }));
        canvas.Children.Add(caption);
        canvas.Children.Add(SkipButton(widgets));
        canvas.Children.Add(FingerPointer(widgets));
        canvas.Children.Add(widgets.PickupTap = Tap("ClickAnimation_PickupButton", 150f));
        canvas.Children.Add(widgets.EatTap = Tap("ClickAnimation_EatButton", 90f));
        canvas.Children.Add(Overlay(widgets));
        // Overlay has just set the loader and its mask, which is why neither can be null here.
        // Moving this line above that call would throw.
        widgets.Loader!.mask!.Canvas = canvas.GetComponent<Canvas>();
        canvas.Children.Add(Dialog(widgets));
        // Stays last, so that a fade covers the dialogue and the steps too.
        canvas.Children.Add(BlackScreen(widgets));
        return canvas;
    }

    /// <summary>
    /// The caption starts inactive and without words. CaptionShade reads that state and keeps the
    /// band clear until the object is active; if the object has no CanvasGroup, the shade counts
    /// its alpha as 1.
    /// </summary>
    private static SceneObject Caption(EducationWidgets widgets)
    {
        var text = HudWidgets.Label(40f, Palette.Cream, face: FontFace.Bold);
        text.Wrap = true;
        widgets.Caption = text;
        var host = HudWidgets.Element("CinematicText", RectLayout.At(Anchor.Bottom, new Vector2(0f, 110f), new Vector2(1300f, 140f)), text);
        host.SetActive(false);
        return host;
    }

    /// <summary>
    /// The button component sits on the parent and the picture on a child, so the face is both the
    /// button's target graphic and the part that catches the pointer.
    /// </summary>
    private static SceneObject SkipButton(EducationWidgets widgets)
    {
        var face = new Image { Sprite = HudSprites.Shared.Panel, RaycastTarget = true, Color = new Color(1f, 1f, 1f, 0.85f) };
        widgets.Skip = new Button { TargetGraphic = face };
        var label = HudWidgets.Label(30f, Palette.Bark);
        return new SceneObject("SkipCinematicIntroButton")
        {
            Components = { RectLayout.At(Anchor.TopRight, new Vector2(40f, 40f), new Vector2(230f, 76f)), widgets.Skip },
            Children =
            {
                HudWidgets.Element("Face", RectLayout.Stretch(), face),
                Words("Label", RectLayout.Stretch(), "Intro.Skip", label),
            },
        };
    }

    /// <summary>A finger over the stick that shows the drag up, until the stick is moved.</summary>
    private static SceneObject FingerPointer(EducationWidgets widgets)
    {
        // The 60 taken off is half of the finger's own 120, which turns the centre of the stick's
        // base into an offset for the finger's corner. The single number fills both axes. Unlike
        // the taps, the finger is left active.
        var finger = new SceneObject("FingerPointer")
        {
            Components = { RectLayout.At(Anchor.BottomLeft, new Vector2(HudMetrics.Margin + 46f + (HudMetrics.StickBaseSize * 0.5f) - 60f), new Vector2(120f)), new FingerHint() },
            Children =
            {
                HudWidgets.Element("Glow", RectLayout.Stretch(), HudWidgets.Picture(HudSprites.Shared.DiscShadow, new Color(1f, 1f, 1f, 0.7f))),
                HudWidgets.Element("Tip", RectLayout.At(Anchor.Center, Vector2.Zero, new Vector2(58f)), HudWidgets.Picture(HudSprites.Shared.BadgeDisc, Palette.Cream)),
                HudWidgets.Element("Arrow", RectLayout.At(Anchor.Top, new Vector2(0f, -62f), new Vector2(80f, 60f)), Arrow()),
            },
        };
        widgets.FingerPointer = finger;
        return finger;
    }

    /// <summary>
    /// The arrow is a character set straight into the label and not a key of the words table, so
    /// the font has to contain it.
    /// </summary>
    private static Text Arrow()
    {
        var arrow = HudWidgets.Label(64f, Palette.Cream);
        arrow.Value = "▲";
        return arrow;
    }

    /// <summary>A ring that pulses beside an action button, on its arc round the jump button.</summary>
    private static SceneObject Tap(string name, float degrees)
    {
        // The angle runs anticlockwise from the right, round the jump button. The cosine is
        // negated because offsets from the right edge count inwards: 90 degrees gives (0, 1),
        // straight above, and 150 gives (0.87, 0.5), up and to the left.
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var centre = HudControls.JumpCentre + (new Vector2(-cos, sin) * HudMetrics.ActionArcRadius);
        // The 40 extra units let the ring stand 20 outside the action button on each side. It
        // starts inactive, to be switched on through the widgets.
        var ring = new SceneObject(name)
        {
            Components = { HudWidgets.Around(Anchor.BottomRight, centre, new Vector2(HudMetrics.ActionSize + 40f)), new FingerHint { Pulse = true } },
            Children = { HudWidgets.Element("Ring", RectLayout.Stretch(), HudWidgets.Picture(HudSprites.Shared.BadgeRing, Palette.GrassTip)) },
        };
        ring.SetActive(false);
        return ring;
    }

    /// <summary>The shade the guided steps lay round their target.</summary>
    private static readonly Color MaskShade = new(0.02f, 0.03f, 0.02f, 0.5f);

    /// <summary>The steps' targets that are round: the stick's base, the action buttons and the level badge.</summary>
    private static readonly string[] RoundTargets = ["StaticJoystickBase", "PickupButton", "EatButton", "DropButton", "AttackButton", "JumpButton", "Badge"];

    /// <summary>
    /// Gathers the parts of a guided step under one group and gives them to the loader. The loader
    /// holds the very layouts that sit on the frame and on the round hole, so moving those moves
    /// what is seen; their size of 100 is only a start.
    /// </summary>
    private static SceneObject Overlay(EducationWidgets widgets)
    {
        var group = new CanvasGroup();
        var highlight = RectLayout.At(Anchor.Center, Vector2.Zero, new Vector2(100f));
        var frame = new SceneObject("TutorialHighlight")
        {
            // Clear, but it catches the pointer over the target unless the step lets presses through.
            Components = { highlight, new Image { Color = Color.Clear }, new FingerHint { Pulse = true } },
            Children = { HudWidgets.Element("Ring", RectLayout.Stretch(), HudWidgets.Picture(HudSprites.Shared.HighlightRing, Palette.Lamp)) },
        };
        var popup = Popup(widgets);
        var mask = Mask();
        var hole = RectLayout.At(Anchor.Center, Vector2.Zero, new Vector2(100f));
        // Shares the colour of the mask's panels, so that the filled corners turn a square gap
        // into a round one without a visible seam.
        var corners = HudWidgets.Element("TutorialRoundHole", hole, new Image { Sprite = HudSprites.Shared.HoleCorners, Color = MaskShade, RaycastTarget = false });
        widgets.Loader = new TutorialLoader { overlay = group, popup = popup, highlight = highlight, mask = mask, roundHole = hole, roundTargets = RoundTargets };
        // The shade lies lowest, then the hole's corners, the frame, and the popup on top, so the
        // words and the next button are never dimmed.
        var overlay = new SceneObject("TutorialOverlay") { Components = { RectLayout.Stretch(), group, widgets.Loader }, Children = { mask.SceneObject, corners, frame, popup.SceneObject } };
        return overlay;
    }

    /// <summary>The shade round a step's target. It lets the pointer through, so the player can still try what is shown.</summary>
    private static TutorialMask Mask()
    {
        // Adds an empty panel to the host and returns its layout, by which the mask can stretch it
        // later. All four start with no size, so nothing is shaded until they are laid out.
        RectLayout Panel(SceneObject into, string name)
        {
            var layout = RectLayout.At(Anchor.TopLeft, Vector2.Zero, Vector2.Zero);
            into.Children.Add(HudWidgets.Element(name, layout, new Image { Color = MaskShade, RaycastTarget = false }));
            return layout;
        }

        var host = new SceneObject("TutorialMask") { Components = { RectLayout.Stretch() } };
        var mask = new TutorialMask
        {
            topOverlay = Panel(host, "Top"),
            bottomOverlay = Panel(host, "Bottom"),
            leftOverlay = Panel(host, "Left"),
            rightOverlay = Panel(host, "Right"),
        };
        // Added once the panels exist, since the mask is built from their layouts. From here on
        // mask.SceneObject leads to the host, which Overlay relies on; the mask's Canvas is filled
        // in by Build.
        host.Components.Add(mask);
        return mask;
    }

    /// <summary>
    /// Returns the component and not its object, because the loader needs the former; Overlay
    /// reaches the card through popup.SceneObject.
    /// </summary>
    private static TutorialPopup Popup(EducationWidgets widgets)
    {
        var text = HudWidgets.Label(30f, Palette.Ink, TextAlignment.Left, FontFace.Regular);
        text.Wrap = true;
        text.VerticalAlignment = VerticalAlignment.Top;
        var nextFace = new Image { Sprite = HudSprites.Shared.Ribbon, RaycastTarget = true };
        var next = new Button { TargetGraphic = nextFace };
        var cardLayout = RectLayout.At(Anchor.Center, Vector2.Zero, PopupSize);
        var popup = new TutorialPopup { contentText = text, nextBtn = next, bg = cardLayout };
        var card = HudWidgets.Card("TutorialPopup", cardLayout);
        card.Components.Add(popup);

        // The card grows with the step's words, between the text's margins and the next button's strip.
        card.Components.Add(new TextHeightFitter { Source = text, HorizontalMargin = 56f, VerticalMargin = 24f + 86f, MinHeight = 170f });
        // These margins are the ones given to the fitter above: 28 + 28 = 56 across and 24 + 86
        // down. Change both together, or the card's height no longer matches its words. The next
        // button takes 18 + 62 = 80 of the lower 86.
        card.Children.Add(HudWidgets.Element("Text", RectLayout.Stretch(28f, 24f, 28f, 86f), text));
        card.Children.Add(new SceneObject("NextButton")
        {
            Components = { RectLayout.At(Anchor.BottomRight, new Vector2(22f, 18f), new Vector2(200f, 62f)), next },
            Children =
            {
                HudWidgets.Element("Face", RectLayout.Stretch(), nextFace),
                Words("Label", RectLayout.Stretch(), "Tutorial.Next", HudWidgets.Label(28f, Palette.Cream)),
            },
        });
        widgets.Popup = popup;
        return popup;
    }

    /// <summary>
    /// The portrait is rendered from the mouse's own mesh in its default coat while the tree is
    /// built, so it follows changes to the model.
    /// </summary>
    private static SceneObject Dialog(EducationWidgets widgets)
    {
        var group = new CanvasGroup();
        var text = HudWidgets.Label(34f, Palette.Ink, TextAlignment.Left, FontFace.Regular);
        text.Wrap = true;
        text.VerticalAlignment = VerticalAlignment.Top;
        var portrait = new Image { Sprite = ModelPortrait.Render(Mouse.CoatMesh(MouseCoats.Default), 256, "ElderMouse"), RaycastTarget = false };
        var panel = HudWidgets.Card("Panel", RectLayout.At(Anchor.Bottom, new Vector2(0f, 40f), DialogSize));
        panel.Children.Add(HudWidgets.Element("Portrait", RectLayout.At(Anchor.Left, new Vector2(24f, 0f), new Vector2(190f)), portrait));
        // The left margin clears the portrait, which ends at 24 + 190 = 214, and the bottom one
        // clears the hint, which ends at 14 + 40 = 54.
        panel.Children.Add(HudWidgets.Element("DialogText", RectLayout.Stretch(236f, 30f, 36f, 56f), text));
        panel.Children.Add(Words("Hint", RectLayout.At(Anchor.BottomRight, new Vector2(30f, 14f), new Vector2(420f, 40f)), "Dialogue.Hint", HudWidgets.Label(22f, Palette.Bark, TextAlignment.Right)));
        // A spatial blend of zero makes the typing sound equally loud wherever the listener is.
        // The same source is a component of the object, the dialogue's player and the one put on
        // the effects channel.
        var typing = new AudioSource { SpatialBlend = 0f, Volume = 0.8f };
        widgets.Dialog = new DialogSystem { DialogCanvas = group, Panel = panel, CharacterIcon = portrait, DialogText = text, audioSource = typing, typingClip = SoundCatalog.Typing };
        return new SceneObject("DialogSystem") { Components = { RectLayout.Stretch(), group, widgets.Dialog, typing, SoundChannel.Effects(typing) }, Children = { panel } };
    }

    /// <summary>
    /// The image would catch the pointer over the whole screen, but its group starts clear and lets
    /// presses through. A fade that should also stop presses has to turn BlocksRaycasts on as well
    /// as raise the alpha.
    /// </summary>
    private static SceneObject BlackScreen(EducationWidgets widgets)
    {
        widgets.Black = new CanvasGroup { Alpha = 0f, BlocksRaycasts = false };
        return new SceneObject("BlackScreen") { Components = { RectLayout.Stretch(), new Image { Color = Color.Black, RaycastTarget = true }, widgets.Black } };
    }

    /// <summary>
    /// For fixed labels: the text gets no value here, only the components that tie it to a key of
    /// the education's table. The caption, popup and dialogue texts do not come this way, as their
    /// words change while they run.
    /// </summary>
    private static SceneObject Words(string name, RectLayout layout, string key, Text text) =>
        HudWidgets.Element(name, layout, [text, .. LocalizedWords.Of(Table, key)]);
}
