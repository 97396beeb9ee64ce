/*
 * Checks which element takes the mouse or a finger, and what buttons and drag handlers then hear.
 * Tests build a canvas, queue input, run frames so that the input is handled, and then read a
 * journal or counter of clicks, a button's look or a recorder component. Queued input has no
 * effect until a frame runs, so the number and place of the frames matter. Pointer positions are
 * in screen pixels, while layouts are given in canvas units.
 */
using System.Numerics;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Engine.UI.Events;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.UI;

public sealed class PointerTests
{
    /// <summary>
    /// Builds a new layout on each read, so that two objects never share one component.
    /// </summary>
    private static RectLayout Middle => RectLayout.At(Anchor.Center, Vector2.Zero, new Vector2(400, 200));

    [Fact]
    public void The_topmost_target_takes_the_click_across_siblings_and_canvases()
    {
        var clicks = new Journal();
        // The overlay is started first but has order 5 against the other canvas's 0, so its button
        // covering Far shows that order decides, not the sequence of starting.
        using var game = UiFixture.Start(
            () => UiFixture.Canvas("Overlay", 5, UiFixture.Button("OverlayButton", RectLayout.At(Anchor.Center, new Vector2(300, 0), new Vector2(200, 200)), () => clicks.Add("overlay"))),
            () => UiFixture.Canvas(
                "Hud",
                0,
                UiFixture.Button("Under", RectLayout.At(Anchor.Center, Vector2.Zero, new Vector2(400, 200)), () => clicks.Add("under")),
                UiFixture.Button("Over", RectLayout.At(Anchor.Center, new Vector2(100, 0), new Vector2(400, 200)), () => clicks.Add("over")),
                UiFixture.Button("Far", RectLayout.At(Anchor.Center, new Vector2(300, 0), new Vector2(200, 200)), () => clicks.Add("far"))));

        game.ClickAt(game.CenterOf("Under") - new Vector2(100, 0));
        // Over starts 100 units left of Under's centre, so this point lies on both and the later
        // sibling must win. The click before it lands where Under alone answers.
        game.ClickAt(game.CenterOf("Under") + new Vector2(50, 0));
        game.Click("Far");
        // Nothing lies in this corner, so the journal gets no fourth entry.
        game.ClickAt(new Vector2(5, 5));

        Assert.Equal(["under", "over", "overlay"], clicks);
        Assert.Equal("OverlayButton", game.Host.Ui.Raycast(game.CenterOf("Far"))?.Name);
    }

    [Fact]
    public void A_round_image_takes_the_pointer_only_inside_its_circle()
    {
        var clicks = new Journal();
        using var game = UiFixture.Start(() => UiFixture.Canvas(
            "Hud",
            0,
            UiFixture.Button("Square", RectLayout.At(Anchor.Center, Vector2.Zero, new Vector2(200, 200)), () => clicks.Add("square")),
            UiFixture.Button("Round", RectLayout.At(Anchor.Center, new Vector2(100, 100), new Vector2(200, 100)), () => clicks.Add("round"))));
        game.Find("Round").GetComponent<Image>()!.RoundHitArea = true;
        var round = game.Layout("Round").Rect;

        // Just inside the corner of Round's rect but outside its curve, so the click must fall
        // through to Square, which lies below that corner.
        game.ClickAt(round.Min + new Vector2(4, 4));
        game.ClickAt(round.Center);
        // 0.45 of the width is 90 of 200 units from the centre, farther than half the height of
        // 50, so the hit area must be an ellipse filling the rect and not a circle of the shorter
        // side.
        game.ClickAt(round.Center - new Vector2(round.Width * 0.45f, 0));

        Assert.Equal(["square", "round", "round"], clicks);
    }

    /// <summary>
    /// The group's alpha is 0 in each case. Enabled and blocking, it catches the click while
    /// invisible; enabled and not blocking, it lets the click through. Disabled, neither its alpha
    /// nor its flag counts, so the curtain is drawn and catches the click. The alpha argument is
    /// the one expected in effect.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0f, false)]
    [InlineData(true, false, 0f, true)]
    [InlineData(false, false, 1f, false)]
    public void A_fading_group_blocks_by_its_flag_whatever_its_alpha_and_a_disabled_group_is_opaque(bool groupEnabled, bool blocks, float alpha, bool clickReachesBelow)
    {
        var clicks = new Journal();
        using var game = UiFixture.Start(() => UiFixture.Canvas(
            "Hud",
            0,
            UiFixture.Button("Below", Middle, () => clicks.Add("below")),
            new SceneObject("Curtain")
            {
                Components = { RectLayout.Stretch(), new CanvasGroup { Alpha = 0f, BlocksRaycasts = blocks, Enabled = groupEnabled } },
                Children = { UiFixture.Button("CurtainButton", RectLayout.Stretch(), () => clicks.Add("curtain")) },
            }));
        var curtainImage = game.Find("CurtainButton").GetComponent<Image>()!;

        // Clicks the centre of Below, which the stretched curtain covers.
        game.Click("Below");

        Assert.Equal(clickReachesBelow ? ["below"] : (string[])["curtain"], clicks);
        // Below's own quad is taken off, which leaves those of the curtain; at alpha 0 none may be
        // emitted.
        var quadsOfCurtain = game.Host.Ui.DrawList.QuadCount - 1;
        Assert.Equal(alpha > 0f ? 1 : 0, quadsOfCurtain);
        // The group decides without writing to the flags of the images inside it.
        Assert.True(curtainImage.RaycastTarget);
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_the_pointer_but_does_not_click_and_looks_disabled()
    {
        // A click that leaks through to Below adds 100 and one on Buy adds 1, so the total tells
        // which of them was hit.
        var clicks = 0;
        using var game = UiFixture.Start(() => UiFixture.Canvas(
            "Hud",
            0,
            UiFixture.Button("Below", Middle, () => clicks += 100),
            new SceneObject("Group")
            {
                Components = { RectLayout.Stretch(), new CanvasGroup() },
                Children = { UiFixture.Button("Buy", Middle, () => clicks++) },
            }));
        var button = game.Find("Buy").GetComponent<Button>()!;

        button.Interactable = false;
        game.Click("Buy");
        Assert.Equal(0, clicks);
        Assert.Equal(ButtonLook.Disabled, button.Look);

        button.Interactable = true;
        // The button's own flag is true again here, so the disabled look can come only from the
        // group above it.
        game.Find("Group").GetComponent<CanvasGroup>()!.Interactable = false;
        game.Click("Buy");
        game.RunFrames(1);
        Assert.Equal(0, clicks);
        Assert.Equal(ButtonLook.Disabled, button.Look);

        // Proves that the blocked clicks left nothing behind: the total is exactly 1.
        game.Find("Group").GetComponent<CanvasGroup>()!.Interactable = true;
        game.Click("Buy");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_needs_the_release_on_the_pressed_button_and_the_looks_follow_the_pointer()
    {
        var clicks = new Journal();
        using var game = UiFixture.Start(() => UiFixture.Canvas(
            "Hud",
            0,
            UiFixture.Button("A", RectLayout.At(Anchor.Left, new Vector2(100, 0), new Vector2(300, 200)), () => clicks.Add("A")),
            UiFixture.Button("B", RectLayout.At(Anchor.Right, new Vector2(100, 0), new Vector2(300, 200)), () => clicks.Add("B"))));
        var a = game.Find("A").GetComponent<Button>()!;
        var image = game.Find("A").GetComponent<Image>()!;

        game.MovePointer(game.CenterOf("A"));
        game.RunFrames(1);
        Assert.Equal(ButtonLook.Hovered, a.Look);
        game.Host.InputQueue.Add(InputEvent.PointerDown(PointerButton.Left, game.CenterOf("A")));
        // The press is held for ten frames, after which the tint must equal the pressed colour
        // exactly.
        game.RunFrames(10);
        Assert.Equal(ButtonLook.Pressed, a.Look);
        Assert.Equal(a.PressedColor, image.Tint);

        // Leaving with the button still held takes the pressed look away again.
        game.MovePointer(game.CenterOf("B"));
        game.RunFrames(1);
        Assert.Equal(ButtonLook.Normal, a.Look);
        // Neither button may click: A was pressed but not released on, and B was released on but
        // not pressed.
        game.Host.InputQueue.Add(InputEvent.PointerUp(PointerButton.Left, game.CenterOf("B")));
        game.RunFrames(1);
        Assert.Empty(clicks);

        // A full click on B still works, so the stray release left no state that blocks it.
        game.Click("B");
        Assert.Equal(["B"], clicks);
    }

    [Fact]
    public void A_sprite_swap_button_shows_the_sprite_of_each_look_and_its_own_otherwise()
    {
        // Each sprite gets its own texture, so both the sprite and the drawn batch can be told
        // apart by reference.
        Sprite Plain(string name) => new(new Texture(4, 4, name: name));
        var own = Plain("Own");
        var pressed = Plain("Pressed");
        var disabled = Plain("Disabled");
        using var game = UiFixture.Start(() => UiFixture.Canvas(
            "Hud",
            0,
            new SceneObject("Swap") { Components = { Middle, new Image { Sprite = own }, new Button { Transition = ButtonTransition.SpriteSwap, PressedSprite = pressed, DisabledSprite = disabled } } }));
        var image = game.Find("Swap").GetComponent<Image>()!;

        game.MovePointer(game.CenterOf("Swap"));
        game.RunFrames(1);
        // No sprite is given for hovering, so the image keeps its own.
        Assert.Same(own, image.ActiveSprite);
        game.Host.InputQueue.Add(InputEvent.PointerDown(PointerButton.Left, game.CenterOf("Swap")));
        game.RunFrames(1);
        Assert.Same(pressed, image.ActiveSprite);
        Assert.Same(pressed.Texture, game.Host.Ui.DrawList.Batches[0].Texture);
        // The pointer is still down here, so disabled must win over pressed.
        game.Find("Swap").GetComponent<Button>()!.Interactable = false;
        game.RunFrames(1);
        Assert.Same(disabled, image.ActiveSprite);
        // A swap changes only ActiveSprite. The image's own sprite is kept, which is what lets it
        // come back for looks without one.
        Assert.Same(own, image.Sprite);
    }

    [Fact]
    public void A_tap_clicks_and_several_fingers_drag_their_own_handlers_at_once()
    {
        var clicks = 0;
        using var game = UiFixture.Start(() => UiFixture.Canvas(
            "Hud",
            0,
            new SceneObject("Stick") { Components = { RectLayout.At(Anchor.BottomLeft, new Vector2(50, 50), new Vector2(300, 300)), new Image(), new DragRecorder() } },
            new SceneObject("Pad") { Components = { RectLayout.At(Anchor.BottomRight, new Vector2(50, 50), new Vector2(300, 300)), new Image(), new DragRecorder() } },
            UiFixture.Button("Jump", RectLayout.At(Anchor.Top, new Vector2(0, 50), new Vector2(200, 100)), () => clicks++)));
        var stick = game.Find("Stick").GetComponent<DragRecorder>()!;
        var pad = game.Find("Pad").GetComponent<DragRecorder>()!;
        var stickAt = game.CenterOf("Stick");
        var padAt = game.CenterOf("Pad");

        // Both fingers stay down through the next steps, so each recorder must hear its own finger
        // and nothing of the other.
        game.TouchDown(1, stickAt);
        game.TouchDown(2, padAt);
        game.RunFrames(1);
        game.TouchMove(1, stickAt + new Vector2(40, -10));
        game.TouchMove(2, padAt + new Vector2(-5, 30));
        game.RunFrames(1);
        // This takes the finger off the stick, which must go on hearing it because the press began
        // there.
        game.TouchMove(1, stickAt + new Vector2(400, 0));
        game.RunFrames(1);

        // Each delta is taken from the previous position, not from the press: (400, 0) - (40, -10)
        // = (360, 10).
        Assert.Equal([new Vector2(40, -10), new Vector2(360, 10)], stick.Drags.Select(Round));
        Assert.Equal([new Vector2(-5, 30)], pad.Drags.Select(Round));
        Assert.True(game.Host.Ui.IsOverUi(2));
        // Finger 1 still drags the stick but lies over empty screen, so being over the interface
        // depends on the present position and not on who holds the press.
        Assert.False(game.Host.Ui.IsOverUi(1));

        // Press and release arrive within one frame, while two other fingers are down, and must
        // still count as one click.
        game.TouchDown(3, game.CenterOf("Jump"));
        game.TouchUp(3, game.CenterOf("Jump"));
        game.RunFrames(1);
        Assert.Equal(1, clicks);

        // The finger lifts outside the stick, yet the stick must hear the release to match its
        // press.
        game.TouchUp(1, stickAt + new Vector2(400, 0));
        game.TouchUp(2, padAt);
        game.RunFrames(1);
        Assert.Equal((1, 1), (stick.Downs, stick.Ups));
        Assert.Equal((1, 1), (pad.Downs, pad.Ups));

        game.RunFrames(1);
        Assert.False(game.Host.Ui.IsPointerOverUi);
    }

    [Fact]
    public void The_mouse_drags_like_a_finger_and_the_pointer_over_the_ui_is_known()
    {
        using var game = UiFixture.Start(() => UiFixture.Canvas(
            "Hud",
            0,
            new SceneObject("Stick") { Components = { RectLayout.At(Anchor.BottomLeft, new Vector2(50, 50), new Vector2(300, 300)), new Image(), new DragRecorder() } },
            new SceneObject("Label") { Components = { RectLayout.At(Anchor.Center, Vector2.Zero, new Vector2(300, 100)), new Text { Value = "Not a target" } } },
            new SceneObject("Corner") { Components = { RectLayout.At(Anchor.TopLeft, Vector2.Zero, new Vector2(100, 100)), new Image() } }));
        var stick = game.Find("Stick").GetComponent<DragRecorder>()!;
        var at = game.CenterOf("Stick");
        // Corner covers the screen's origin, so a pointer position that merely started at zero
        // would be reported as over it.
        game.RunFrames(1);
        Assert.False(game.Host.Ui.IsPointerOverUi, "A mouse that never moved is nowhere, not over the corner button.");

        // The label has a text but no image, and a text alone does not take the pointer.
        game.MovePointer(game.CenterOf("Label"));
        game.RunFrames(1);
        Assert.False(game.Host.Ui.IsPointerOverUi);

        // The pointer jumps here from the label together with the press; that jump must not be
        // heard as a drag.
        game.Host.InputQueue.Add(InputEvent.PointerDown(PointerButton.Left, at));
        game.RunFrames(1);
        Assert.True(game.Host.Ui.IsPointerOverUi);
        game.MovePointer(at + new Vector2(-20, 15));
        game.RunFrames(1);
        // The release comes at another place than the last move, so the way back, (20, -15), must
        // be heard as a drag too.
        game.Host.InputQueue.Add(InputEvent.PointerUp(PointerButton.Left, at));
        game.RunFrames(1);

        Assert.Equal([new Vector2(-20, 15), new Vector2(20, -15)], stick.Drags.Select(Round));
        Assert.Equal((1, 1), (stick.Downs, stick.Ups));
    }

    /// <summary>
    /// At a low frame rate a thumb can land and slide on within one frame: the press belongs to where it landed, and
    /// the object there takes it, though the pointer ends the frame over something else.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_that_slides_on_within_its_frame_is_taken_where_it_landed(bool touch)
    {
        using var game = UiFixture.Start(() => UiFixture.Canvas(
            "Hud",
            0,
            new SceneObject("Stick") { Components = { RectLayout.At(Anchor.BottomLeft, new Vector2(50, 50), new Vector2(300, 300)), new Image(), new DragRecorder() } },
            new SceneObject("Beside") { Components = { RectLayout.At(Anchor.BottomLeft, new Vector2(350, 50), new Vector2(300, 300)), new Image(), new DragRecorder() } }));
        var stick = game.Find("Stick").GetComponent<DragRecorder>()!;
        var beside = game.Find("Beside").GetComponent<DragRecorder>()!;
        // 0.3 of the width right of the centre is off the middle but still inside the stick, whose
        // edge is at 0.5, so the recorded press position can't be confused with the centre.
        var landed = game.CenterOf("Stick") + new Vector2(game.Layout("Stick").Rect.Width * 0.3f, 0f);
        var slid = game.CenterOf("Beside");

        // Both events are queued before any frame runs, so one frame sees the press and the slide
        // together.
        if (touch)
        {
            game.TouchDown(1, landed);
            game.TouchMove(1, slid);
        }
        else
        {
            game.Host.InputQueue.Add(InputEvent.PointerDown(PointerButton.Left, landed));
            game.MovePointer(slid);
        }

        game.RunFrames(1);

        Assert.Equal((1, 0), (stick.Downs, beside.Downs));
        // The event carries two positions: where the press landed and where the pointer is by the
        // time the handler runs.
        Assert.Equal(landed, stick.PressedAt);
        Assert.Equal(slid, stick.PointerAtPress);
    }

    /// <summary>
    /// Deltas come from subtracting float positions, so they are rounded to three decimals before
    /// being compared with whole numbers.
    /// </summary>
    private static Vector2 Round(Vector2 value) => new(MathF.Round(value.X, 3), MathF.Round(value.Y, 3));

    /// <summary>What an on-screen joystick hears.</summary>
    private sealed class DragRecorder : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
    {
        public List<Vector2> Drags { get; } = [];

        public int Downs { get; private set; }

        public int Ups { get; private set; }

        public Vector2 PressedAt { get; private set; }

        public Vector2 PointerAtPress { get; private set; }

        /// <summary>
        /// Keeps both positions of the latest press, since they differ when the pointer moved on
        /// within the same frame.
        /// </summary>
        public void OnPointerDown(PointerEvent pointer)
        {
            Downs++;
            (PressedAt, PointerAtPress) = (pointer.PressPosition, pointer.Position);
        }

        public void OnPointerDrag(PointerEvent pointer) => Drags.Add(pointer.Delta);

        public void OnPointerUp(PointerEvent pointer) => Ups++;
    }
}
