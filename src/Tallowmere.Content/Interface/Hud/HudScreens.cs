using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Content.Interface.Hud;

/// <summary>
/// The HUD's full-screen layers, all hidden at the start: the fade panels for sleep and death (one
/// collection, so that one can stop the other), the toilet's panel, the clear blocker that keeps fingers
/// off the controls, and the building window.
/// </summary>
internal static class HudScreens
{
    /// <summary>Where the twinkles of the night sky stand, as fractions of the screen, so they spread over any shape of window.</summary>
    private static readonly Vector2[] Twinkles =
    [
        new(0.12f, 0.18f), new(0.27f, 0.08f), new(0.36f, 0.3f), new(0.55f, 0.12f), new(0.7f, 0.24f),
        new(0.86f, 0.1f), new(0.92f, 0.36f), new(0.08f, 0.5f), new(0.2f, 0.72f), new(0.8f, 0.62f), new(0.64f, 0.82f),
    ];

    public static SceneObject Fades(GameplayUIRoot root)
    {
        var collection = new ScreenControllerCollection();
        var screens = HudWidgets.Element("Screens", RectLayout.Stretch(), collection);
        var sleep = Fade("SleepScreen", HudSprites.Wash(Palette.NightTop, Palette.DuskTop.Shade(0.8f), "SleepWash"), "Sleep.Message", NightSky());
        var death = Fade("DeathScreen", HudSprites.Wash(Color.Rgb(0x1E140C), Color.Rgb(0x070504), "DeathWash"), "Death.Message");
        var toilet = Fade("ToiletScreen", HudSprites.Wash(Palette.Meadow.Shade(0.45f), Palette.Meadow.Shade(0.2f), "ToiletWash"), "Toilet.Message");
        var controllers = new[] { Controller(sleep, collection), Controller(death, collection) };
        collection.Screens = controllers;
        root.SleepScreen = sleep;
        root.DeathScreen = death;
        root.ToiletScreen = toilet;
        screens.Children.Add(sleep);
        screens.Children.Add(death);
        screens.Children.Add(toilet);
        return screens;
    }

    /// <summary>Clear, but it takes every touch: shown over the controls while the hero sleeps or faints.</summary>
    public static SceneObject Blocker(GameplayUIRoot root)
    {
        var blocker = HudWidgets.Element("BlockUIInputScreen", RectLayout.Stretch(), new Image { Color = Color.Clear, RaycastTarget = true });
        blocker.SetActive(false);
        root.BlockUIInputScreen = blocker;
        return blocker;
    }

    /// <summary>The building window, whose component lives from the HUD's start; its card shows only while it is open.</summary>
    public static SceneObject BuildWindow(GameplayUIRoot root, ClickVoice voice) => HudBuildWindow.Build(root, voice);

    /// <summary>A panel that fades as a whole and takes the pointer while it shows, with its words in the middle below whatever its sky holds.</summary>
    private static SceneObject Fade(string name, Sprite wash, string messageKey, params SceneObject[] sky)
    {
        var words = HudWidgets.Label(48f, Palette.Cream);
        words.Wrap = true;
        var screen = new SceneObject(name)
        {
            Active = false,
            Components = { RectLayout.Stretch(), new CanvasGroup(), new Image { Sprite = wash, RaycastTarget = true } },
        };
        foreach (var thing in sky)
        {
            screen.Children.Add(thing);
        }

        screen.Children.Add(HudWidgets.Words("Message", RectLayout.At(Anchor.Center, new Vector2(0f, 70f), new Vector2(1200f, 140f)), messageKey, words));
        return screen;
    }

    /// <summary>The moon over the words, and twinkles spread over the sky.</summary>
    private static SceneObject[] NightSky()
    {
        var sky = new List<SceneObject>();
        for (var i = 0; i < Twinkles.Length; i++)
        {
            var at = Twinkles[i];
            var size = HudMetrics.TwinkleSize * (0.6f + (i % 3 * 0.25f));
            var place = new RectLayout { AnchorMin = at, AnchorMax = at, SizeDelta = new Vector2(size) };
            sky.Add(HudWidgets.Element("Twinkle", place, HudWidgets.Picture(HudSprites.Shared.Twinkle)));
        }

        sky.Add(HudWidgets.Element("Moon", RectLayout.At(Anchor.Center, new Vector2(0f, -150f), new Vector2(HudMetrics.MoonSize)), HudWidgets.Picture(HudSprites.Shared.Moon)));
        return [.. sky];
    }

    private static ScreenController Controller(SceneObject screen, ScreenControllerCollection collection)
    {
        var controller = new ScreenController { screenCanvasGroup = screen.GetComponent<CanvasGroup>(), screenControllerCollection = collection };
        screen.Components.Add(controller);
        return controller;
    }
}
