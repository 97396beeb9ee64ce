/*
 * Runs tweens against a minimal scene, one canvas holding one image, and checks how they repeat,
 * wait, obey the time scale and end. Start builds the scene and hands back the running game with
 * its image; each test then adds tweens through the host and moves time on with Run. Values are
 * read between runs, so each check depends on the seconds already spent before it.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.Tweens;
using Tallowmere.Engine.UI;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Engine;

public sealed class TweenTests
{
    /// <summary>
    /// Each yoyo pass lasts one second: green falls from 1 to 0, climbs back to 1, and half a
    /// second into the third pass stands near 0.5. The kill must freeze that very value, so the
    /// later comparison has no tolerance.
    /// </summary>
    [Fact]
    public void A_yoyo_pulse_goes_back_and_forth_for_ever_and_a_kill_leaves_it_where_it_stands()
    {
        using var game = Start(out var image);
        var tween = game.Host.Tweens.Color(image, new Color(1f, 0f, 0f), 1f).SetLoops(-1, LoopType.Yoyo);

        game.Run(1f);
        Assert.Equal(0f, image.Color.G, 2);
        game.Run(1f);
        Assert.Equal(1f, image.Color.G, 2);
        game.Run(0.5f);
        var halfway = image.Color.G;
        Assert.InRange(halfway, 0.4f, 0.6f);
        Assert.True(tween.IsPlaying);

        tween.Kill();
        game.Run(0.5f);
        Assert.Equal(halfway, image.Color.G);
        Assert.False(tween.IsActive);
        Assert.Equal(0, game.Host.Tweens.Count);
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_the_value_stands_when_its_delay_ends_and_then_completes()
    {
        using var game = Start(out var image);
        var completed = 0;
        var tween = game.Host.Tweens.Color(image, Color.Black, 0.5f).SetDelay(0.1f).OnComplete(() => completed++);
        Assert.False(tween.IsPlaying);

        // The value changes while the tween is still waiting, so its start must be read at the end
        // of the delay.
        image.Color = new Color(0.5f, 0.5f, 0.5f);
        // The delay and half the tween make 0.35 s, or 21 frames of 1/60 s; half a frame less
        // keeps the run off a frame boundary. Half way from 0.5 to black is about 0.25.
        game.Run(0.1f + (0.25f - (0.5f / 60f)));
        Assert.InRange(image.Color.R, 0.2f, 0.3f);
        game.Run(0.5f);

        Assert.Equal(Color.Black, image.Color);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Scaled_tweens_stand_still_at_time_scale_zero_and_real_time_ones_go_on()
    {
        using var game = Start(out var image);
        var target = game.Find("Image").Transform;
        // The second scale tween is started from the first one's completion, so the target shrinks
        // to 0.5 and then grows back to 1.
        game.Host.Tweens.Scale(target, 0.5f, 0.2f).OnComplete(() => game.Host.Tweens.Scale(target, 1f, 0.2f));
        var real = game.Host.Tweens.Color(image, Color.Black, 0.2f).SetUpdate(ignoreTimeScale: true);

        game.Host.Time.Scale = 0f;
        game.Run(1f);
        Assert.Equal(Vector3.One, target.LocalScale);
        Assert.Equal(Color.Black, image.Color);
        Assert.False(real.IsActive);

        game.Host.Time.Scale = 1f;
        game.Run(0.2f);
        Assert.Equal(0.5f, target.LocalScale.X, 3);
        game.Run(0.25f);
        Assert.Equal(1f, target.LocalScale.X, 3);
    }

    [Fact]
    public void Endless_pulses_on_a_destroyed_image_or_object_end_and_let_go_of_it()
    {
        using var game = Start(out var image);
        var layout = image.SceneObject.GetComponent<RectLayout>() ?? image.SceneObject.AddComponent<RectLayout>();
        // Three kinds of target are covered, and the five-second delay keeps the last pulse
        // waiting when the image is destroyed after 1.2 s.
        var pulses = new[]
        {
            game.Host.Tweens.Color(image, Color.Black, 0.5f).SetLoops(-1, LoopType.Yoyo),
            game.Host.Tweens.Scale(image.Transform, 2f, 0.5f).SetLoops(-1, LoopType.Yoyo),
            game.Host.Tweens.Scale(layout, 2f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetDelay(5f),
        };
        var completed = 0;
        foreach (var pulse in pulses)
        {
            pulse.OnComplete(() => completed++);
        }

        game.Run(1.2f);
        Assert.All(pulses, pulse => Assert.True(pulse.IsActive));

        image.SceneObject.Destroy();
        game.Run(0.1f);
        Assert.All(pulses, pulse => Assert.False(pulse.IsActive));
        Assert.Equal(0, game.Host.Tweens.Count);
        // Losing the target ends a pulse without completing it, so no callback runs.
        Assert.Equal(0, completed);
    }

    private static TestGame Start(out Image image)
    {
        var game = TestGame.Start(new TestContent(TestContent.Scene("S", () => new SceneObject("Canvas")
        {
            Components = { new Canvas() },
            Children = { new SceneObject("Image") { Components = { new Image() } } },
        })));
        image = game.Host.FindObjectOfType<Image>()!;
        return game;
    }
}
