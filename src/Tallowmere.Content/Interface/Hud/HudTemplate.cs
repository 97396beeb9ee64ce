using System.Numerics;
using Tallowmere.Content.Audio;
using Tallowmere.Content.Interface.Settings;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Content.Interface.Hud;

/// <summary>
/// The gameplay HUD: vitals and level at the top left, settings at the top right, the stick at the
/// bottom left, actions in an arc at the bottom right with the situational buttons beyond them, the
/// rat's bar at the top, the item label and process bar low in the middle, the banner, and the fade
/// panels over everything. Its root holds every widget for the registry.
/// </summary>
internal static class HudTemplate
{
    /// <summary>Above the world's own canvases, below the loading curtain.</summary>
    public const int SortOrder = 10;

    /// <summary>The name of the settings button's object, for the settings screen that opens from it.</summary>
    public const string SettingsButtonName = "OpenSettingsButton";

    public static readonly Template Template = new("Hud", Build);

    /// <summary>The gear at the top right. The settings screen takes it as the button that opens it.</summary>
    public static Button SettingsButton(GameplayUIRoot root) =>
        root.SceneObject.Children.FirstOrDefault(child => child.Name == SettingsButtonName)?.GetComponent<Button>()
        ?? throw new InvalidOperationException("The HUD has no settings button.");

    private static SceneObject Build()
    {
        var root = new GameplayUIRoot();
        var voice = new AudioSource { SpatialBlend = 0f, IgnorePause = true, Volume = 0.7f };
        var clicks = new ClickVoice(voice, SoundCatalog.Button);
        var hud = new SceneObject("Hud") { Components = { new Canvas { SortOrder = SortOrder }, RectLayout.Stretch(), root, voice, SoundChannel.Effects(voice) } };

        // Earlier children lie under later ones: the always-on content first, then the blocker over the
        // controls, the banner and the fade panels, and over them all the settings button and its screen,
        // so that the settings open at any moment of play, a fade included.
        var hints = HudWidgets.Element("KeyHints", RectLayout.Stretch(), new InputHintGUI { backingSprite = HudSprites.Shared.Shade });
        var low = HudNotices.Low(root);
        var top = HudNotices.Top(root);
        var vitals = HudVitals.Build(root);
        var controls = HudControls.Build(root, clicks);
        SceneObject[] content = [hints, low, top, vitals, controls];
        foreach (var part in content)
        {
            hud.Children.Add(part);
        }

        hud.Children.Add(HudScreens.BuildWindow(root, clicks));
        hud.Children.Add(HudScreens.Blocker(root));
        hud.Children.Add(HudNotices.Banner(root));
        hud.Children.Add(HudScreens.Fades(root));
        var settingsButton = Settings(clicks);
        hud.Children.Add(settingsButton);
        hud.Children.Add(SettingsScreen.Build(settingsButton.GetComponent<Button>()!, () => new ButtonClickSound { Source = voice, Clip = SoundCatalog.Button }, out var settings));
        root.SettingsUIController = settings;
        root.OpenSettingsContent = [.. content];
        return hud;
    }

    private static SceneObject Settings(ClickVoice clicks)
    {
        var size = new Vector2(HudMetrics.SettingsSize);
        var layout = HudWidgets.Around(Anchor.TopRight, new Vector2(HudMetrics.Margin) + (size * 0.5f), size);
        HudWidgets.RoundButton(SettingsButtonName, HudButton.Settings, layout, clicks, out var element);
        return element;
    }
}
