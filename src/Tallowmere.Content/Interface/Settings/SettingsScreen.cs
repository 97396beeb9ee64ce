using System.Numerics;
using Tallowmere.Content.Interface.Hud;
using Tallowmere.Content.Interface.Menu;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Engine.UI.Fonts;
using Tallowmere.Internal.Codebase.MainMenu;

namespace Tallowmere.Content.Interface.Settings;

/// <summary>
/// The settings screen, the same in the main menu and in play: a cream card in the middle of the screen
/// with its title and close button, the six everyday settings on its first page and the five for the
/// picture and the machine on its second, a button that turns the page, and in play a button that leaves
/// for the menu. The screen's component sits on a host that stays switched on and shows nothing itself.
/// </summary>
internal static class SettingsScreen
{
    /// <summary>The table of the screen's words.</summary>
    public const string Table = "Settings";

    public static readonly Vector2 Size = new(1300f, 840f);

    /// <summary>The choice painted as chosen: warm honey, which reads at a glance against the light faces.</summary>
    public static readonly Color Chosen = Palette.Experience;

    private const float Pad = 44f;
    private const float RowTop = 132f;
    private const float RowHeight = 92f;
    private const float LabelWidth = 430f;
    private const float OptionsX = Pad + LabelWidth + 20f;
    private const float OptionsWidth = 1300f - OptionsX - Pad;
    private const float OptionHeight = 74f;
    private const float OptionGap = 16f;
    private const float FooterY = 840f - Pad - 92f;
    private const float CloseSize = 80f;

    /// <summary>
    /// The screen's host with its component, opened by <paramref name="openButton"/>; the host holds the
    /// card, which is the panel the component shows and hides.
    /// </summary>
    public static SceneObject Build(Button openButton, Func<Component> clickSound, out SettingsUIController screen)
    {
        screen = new SettingsUIController { OpenSettingsButton = openButton, SelectColor = Chosen, DefaultColor = Color.White };
        var host = HudWidgets.Element("SettingsScreen", RectLayout.Stretch(), screen);
        var shade = HudWidgets.Element("SettingsPanel", RectLayout.Stretch(), new Image { Color = Palette.BarkDark.WithAlpha(0.45f), RaycastTarget = true });
        var card = HudWidgets.Card("Card", RectLayout.At(Anchor.Center, Vector2.Zero, Size));
        card.Children[1].GetComponent<Image>()!.RaycastTarget = true;
        shade.Children.Add(card);
        host.Children.Add(shade);
        screen.Root = shade;

        card.Children.Add(MenuWidgets.Words("Title", MenuWidgets.From(Pad, 30f, Size.X - (2f * Pad) - CloseSize - 20f, 76f), Table, "Title", HudWidgets.Label(56f, Palette.Bark, TextAlignment.Left)));
        screen.CloseSettingsButton = CloseButton(clickSound);
        card.Children.Add(screen.CloseSettingsButton.SceneObject);

        var main = Page("DefaultSettings");
        var more = Page("AdvancedSettings");
        card.Children.Add(main);
        card.Children.Add(more);
        screen.DefaultSettingsPanel = main;
        screen.AdvancedSettingsPanel = more;
        FillMainPage(main, screen, clickSound);
        FillMorePage(more, screen, clickSound);
        AddFooter(card, screen, clickSound);
        return host;
    }

    private static SceneObject Page(string name) => new(name) { Components = { RectLayout.Stretch() } };

    private static void FillMainPage(SceneObject page, SettingsUIController screen, Func<Component> clickSound)
    {
        var language = Row(page, 0, "Language");
        (screen.RuButton, screen.EnButton) = Pair(language, "Language.Ru", "Language.En", clickSound);
        (screen.SFXSlider, screen.SFXSliderHandle) = VolumeSlider(Row(page, 1, "Sounds"), "SFXSlider");
        (screen.MusicSlider, screen.MusicSliderHandle) = VolumeSlider(Row(page, 2, "Music"), "MusicSlider");
        (screen.StaticJoystick, screen.DynamicJoystick) = Pair(Row(page, 3, "Joystick"), "Joystick.Static", "Joystick.Dynamic", clickSound);
        (screen.InputTypeMobile, screen.InputTypePC) = Pair(Row(page, 4, "Input"), "Input.Touch", "Input.Keyboard", clickSound);
        (screen.AbilityToRotateCameraEnabled, screen.AbilityToRotateCameraDisabled) = Pair(Row(page, 5, "CameraRotation"), "On", "Off", clickSound);
    }

    private static void FillMorePage(SceneObject page, SettingsUIController screen, Func<Component> clickSound)
    {
        var rates = Choices(Row(page, 0, "FrameRate"), clickSound, ("30", "Fps.30"), ("60", "Fps.60"), ("90", "Fps.90"), ("120", "Fps.120"));
        (screen.FPSButton_30, screen.FPSButton_60, screen.FPSButton_90, screen.FPSButton_120) = (rates[0], rates[1], rates[2], rates[3]);
        var levels = Choices(Row(page, 1, "Graphics"), clickSound, ("Low", "Graphics.Low"), ("Medium", "Graphics.Medium"), ("High", "Graphics.High"), ("Ultra", "Graphics.Ultra"));
        (screen.GraphicsButtonLow, screen.GraphicsButtonMedium, screen.GraphicsButtonHigh, screen.GraphicsButtonUltra) = (levels[0], levels[1], levels[2], levels[3]);
        (screen.VSyncButtonEnabled, screen.VSyncButtonDisabled) = Pair(Row(page, 2, "VSync"), "On", "Off", clickSound);
        (screen.FogButtonEnabled, screen.FogButtonDisabled) = Pair(Row(page, 3, "Fog"), "On", "Off", clickSound);
        (screen.AutoSettingsButtonEnabled, screen.AutoSettingsButtonDisabled) = Pair(Row(page, 4, "AutoSave"), "On", "Off", clickSound);
    }

    /// <summary>A row of the page: its name at the left, and a place for its choices, which the row's object is.</summary>
    private static SceneObject Row(SceneObject page, int index, string key)
    {
        var top = RowTop + (index * RowHeight);
        page.Children.Add(MenuWidgets.Words(key + "Label", MenuWidgets.From(Pad, top, LabelWidth, OptionHeight), Table, key, HudWidgets.Label(34f, Palette.Ink, TextAlignment.Left, FontFace.SemiBold)));
        var options = new SceneObject(key) { Components = { MenuWidgets.From(OptionsX, top, OptionsWidth, OptionHeight) } };
        page.Children.Add(options);
        return options;
    }

    private static (Button, Button) Pair(SceneObject row, string firstKey, string secondKey, Func<Component> clickSound)
    {
        var buttons = Choices(row, clickSound, (firstKey, firstKey), (secondKey, secondKey));
        return (buttons[0], buttons[1]);
    }

    /// <summary>Equal choices side by side across the row.</summary>
    private static Button[] Choices(SceneObject row, Func<Component> clickSound, params (string Name, string Key)[] choices)
    {
        var width = (OptionsWidth - ((choices.Length - 1) * OptionGap)) / choices.Length;
        var buttons = new Button[choices.Length];
        for (var i = 0; i < choices.Length; i++)
        {
            buttons[i] = MenuWidgets.Choice("Choice." + choices[i].Name, MenuWidgets.From(i * (width + OptionGap), 0f, width, OptionHeight), Table, choices[i].Key, clickSound, out var element);
            row.Children.Add(element);
        }

        return buttons;
    }

    /// <summary>The HUD's bar as a track, filled up to the value, with a paw for a handle.</summary>
    private static (Slider Slider, SceneObject Handle) VolumeSlider(SceneObject row, string name)
    {
        var fill = new Image { Sprite = HudSprites.Shared.BarFill, Color = Palette.Experience, FillMethod = FillMethod.Horizontal, FillAmount = 1f, RaycastTarget = false };
        var handleLayout = new RectLayout { AnchorMin = new Vector2(1f, 0.5f), AnchorMax = new Vector2(1f, 0.5f), SizeDelta = new Vector2(70f) };
        var handle = new SceneObject("Handle") { Components = { handleLayout, HudWidgets.Picture(HudSprites.Shared.StickHandle) } };
        var slider = new Slider { MinValue = 0f, MaxValue = 1f, Fill = fill, Handle = handleLayout };
        var track = new SceneObject("Track")
        {
            Components = { RectLayout.Stretch(0f, 22f, 0f, 22f), HudWidgets.Picture(HudSprites.Shared.BarTrack) },
            Children = { HudWidgets.Element("Fill", RectLayout.Stretch(4f, 4f, 4f, 4f), fill) },
        };

        // The slider's own rectangle is the track's length less half a handle at each end, so the paw stays on the card.
        var body = new SceneObject(name)
        {
            Components = { RectLayout.Stretch(36f, 0f, 36f, 0f), new Image { Color = Color.Clear, RaycastTarget = true }, slider },
            Children = { track, handle },
        };
        row.Children.Add(body);
        return (slider, handle);
    }

    private static Button CloseButton(Func<Component> clickSound)
    {
        var face = new Image { Sprite = BuildWindowSprites.Shared.CloseFace, RaycastTarget = true, RoundHitArea = true };
        var button = MenuWidgets.Looks(new Button { TargetGraphic = face });
        _ = new SceneObject("CloseSettingsButton")
        {
            Components = { RectLayout.At(Anchor.TopRight, new Vector2(28f), new Vector2(CloseSize)), button, clickSound() },
            Children =
            {
                HudWidgets.Element("Shadow", RectLayout.Stretch(-8f, -8f + HudMetrics.ShadowDrop, -8f, -8f - HudMetrics.ShadowDrop), HudWidgets.Picture(HudSprites.Shared.DiscShadow)),
                HudWidgets.Element("Face", RectLayout.Stretch(), face),
            },
        };
        return button;
    }

    /// <summary>The page buttons at the bottom left, one shown at a time, and the way back to the menu at the bottom right.</summary>
    private static void AddFooter(SceneObject card, SettingsUIController screen, Func<Component> clickSound)
    {
        const float width = 420f;
        screen.OpenAdvancedSettings = MenuWidgets.PillButton("OpenAdvancedSettings", MenuWidgets.From(Pad, FooterY, width, 92f), MenuSprites.Shared.ButtonFace, MenuButton.Settings, Table, "More", 34f, clickSound, out var more);
        screen.OpenDefaultSettings = MenuWidgets.PillButton("OpenDefaultSettings", MenuWidgets.From(Pad, FooterY, width, 92f), MenuSprites.Shared.ButtonFace, MenuButton.Back, Table, "Main", 34f, clickSound, out var main);
        screen.LeaveInMainMenuButton = MenuWidgets.PillButton("LeaveInMainMenuButton", MenuWidgets.From(Size.X - Pad - width, FooterY, width, 92f), MenuSprites.Shared.ButtonFace, MenuButton.Quit, Table, "Leave", 34f, clickSound, out var leave);
        card.Children.Add(more);
        card.Children.Add(main);
        card.Children.Add(leave);
    }
}
