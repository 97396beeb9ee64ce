/*
 * Runs a small menu scene with two buttons, one shown and one inactive, and a handler that holds a
 * shared audio source and clip. The test clicks each button in turn and counts the voices the
 * engine is playing. The count adds up, since the first click is still sounding when the second is
 * checked.
 */
using System.Numerics;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Runtime.MainMenu;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Menu;

/// <summary>The scene's click-sound handler wires every sounding button once, hidden ones included.</summary>
public sealed class ButtonClickSoundTests
{
    [Fact]
    public void Each_button_sounds_once_a_click_hidden_ones_too_and_a_second_wiring_changes_nothing()
    {
        var clip = AudioClip.FromFunction("Click", 2f, t => 0.2f * MathF.Sin(2f * MathF.PI * 440f * (float)t));
        var shared = new AudioSource();
        var other = new AudioSource();
        var shown = new ButtonClickSFX();
        var hidden = new ButtonClickSFX();
        var content = new TestContent(TestContent.Scene(
            "Menu",
            () => new SceneObject("Ears") { Components = { new AudioListener(), shared, other } },
            () => new SceneObject("Canvas")
            {
                Components = { new Canvas(), RectLayout.Stretch() },
                Children = { Button("Shown", new Vector2(100f, 100f), shown, active: true), Button("Hidden", new Vector2(400f, 100f), hidden, active: false) },
            },
            () => new SceneObject("Clicks") { Components = { new ButtonClickSFXHandler { audioSource = shared, clip = clip } } }));
        using var game = TestGame.Start(content);
        game.RunFrames(1);

        // A second wiring, to another source, after the handler has had its frame. Had it taken
        // hold, the click would start two voices or play on the other source.
        shown.Constructor(other, clip);
        game.Click(shown);
        game.RunFrames(1);
        Assert.Equal(1, game.Host.Audio.ActiveVoiceCount);
        Assert.False(other.IsPlaying);

        hidden.SceneObject.SetActive(true);
        game.RunFrames(1);
        game.Click(hidden);
        game.RunFrames(1);
        Assert.Equal(2, game.Host.Audio.ActiveVoiceCount);
    }

    private static SceneObject Button(string name, Vector2 at, ButtonClickSFX sound, bool active)
    {
        var face = new Image { RaycastTarget = true };
        var button = new SceneObject(name) { Components = { RectLayout.At(Anchor.TopLeft, at, new Vector2(200f, 80f)), face, new Button { TargetGraphic = face }, sound } };
        // Set before the object joins the scene, so the hidden button is already inactive when the
        // handler does its wiring.
        button.SetActive(active);
        return button;
    }
}
