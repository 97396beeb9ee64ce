/*
 * Builds a HUD with text, buttons, a mask and a radial image, then measures how many bytes the
 * test's thread allocates while the pointer jumps between the two buttons. A warm-up run comes
 * before the measured one, so only what a repeated frame costs is counted. A last check on the
 * draw list keeps an empty screen from passing.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Rendering.Painting;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Tests.UI;

public sealed class UiAllocationTests
{
    [Fact]
    public void An_idle_ui_frame_allocates_nothing_even_with_the_pointer_moving_over_buttons()
    {
        var panel = SpriteFactory.RoundedPanel(24, Color.Rgb(0xF4E8D0), Color.Rgb(0xE2CFA8), Color.Rgb(0x6B4A2E), 3);
        using var game = UiFixture.Start(1920, 1080, () => UiFixture.Canvas(
            "Hud",
            0,
            new SceneObject("Window")
            {
                Components = { RectLayout.At(Anchor.Center, Vector2.Zero, new Vector2(900, 600)), new Image { Sprite = panel }, new CanvasGroup { Alpha = 0.9f }, new RectMask() },
                Children =
                {
                    new SceneObject("Title") { Components = { RectLayout.At(Anchor.Top, new Vector2(0, 30), new Vector2(800, 60)), new Text { Value = "Настройки — Settings", FontSize = 48 } } },
                    new SceneObject("Body") { Components = { RectLayout.Stretch(40, 120, 40, 160), new Text { Value = "Громкость музыки и звуков. Music and sound volume.", FontSize = 28, Alignment = TextAlignment.Left } } },
                    UiFixture.Button("Left", RectLayout.At(Anchor.BottomLeft, new Vector2(40, 40), new Vector2(300, 90)), () => { }),
                    UiFixture.Button("Right", RectLayout.At(Anchor.BottomRight, new Vector2(40, 40), new Vector2(300, 90)), () => { }),
                    new SceneObject("Timer") { Components = { RectLayout.At(Anchor.Center, Vector2.Zero, new Vector2(120, 120)), new Image { FillMethod = FillMethod.Radial, FillAmount = 0.6f } } },
                },
            }));
        var left = game.CenterOf("Left");
        var right = game.CenterOf("Right");
        // Moves the pointer on each frame: frames 0 to 19 of a cycle aim at Left, 20 to 39 at
        // Right.
        void Wiggle(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                game.MovePointer(i % 40 < 20 ? left : right);
                game.RunFrames(1);
            }
        }

        // Three full cycles reach both buttons first, so work done once on first use falls outside
        // the count.
        Wiggle(120);
        // The counter covers this thread alone, so allocations on other threads would go unseen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Wiggle(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(game.Host.Ui.DrawList.QuadCount > 40);
    }
}
