using System.Numerics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Engine.UI.Fonts;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Content.Interface.Hud;

/// <summary>
/// The build window: a cream card in the middle of the screen, the building's portrait and the hero level
/// it needs down the left with the build button under them, and on the right its name, its description and
/// the list of what it costs, which scrolls when it is longer than its well. The window's component sits on
/// a host that stays switched on and shows nothing itself; the card is the panel it shows and hides.
/// </summary>
internal static class HudBuildWindow
{
    /// <summary>The table of the window's own words.</summary>
    public const string Table = "Buildings";

    public const float CloseSize = 72f;
    public const float HammerSize = 60f;

    public static readonly Vector2 Size = new(1000f, 640f);

    private const float Pad = 36f;
    private const float LeftWidth = 300f;
    private const float RightX = Pad + LeftWidth + 36f;
    private const float RightWidth = 1000f - RightX - Pad;

    /// <summary>The name and caption keep clear of the close button in the corner.</summary>
    private const float HeadingWidth = RightWidth - CloseSize - 24f;

    private const float RowHeight = 84f;
    private const float RowSpacing = 10f;

    /// <summary>Rows are laid down the list's content one under another, each anchored to its top edge.</summary>
    public static readonly Template Row = new("BuildRequirement", BuildRow);

    public static SceneObject Build(GameplayUIRoot root, ClickVoice voice)
    {
        var view = new BuildScreenView { ElementTemplate = Row, RowSpacing = RowSpacing };
        var host = HudWidgets.Element("BuildWindow", RectLayout.At(Anchor.Center, Vector2.Zero, Size), view);
        var panel = HudWidgets.Card("BuildScreen", RectLayout.Stretch());
        panel.SetActive(false);

        // The card takes the pointer, so that nothing behind it is pressed through it.
        panel.Children[1].GetComponent<Image>()!.RaycastTarget = true;
        host.Children.Add(panel);
        view.BuildScreenRoot = panel;
        AddPortrait(panel, view);
        AddMinimalLevel(panel, view);
        AddBuildButton(panel, view, voice);
        AddCloseButton(panel, view, voice);
        AddWords(panel, view);
        AddList(panel, view);
        root.BuildWindow = host;
        root.BuildScreenView = view;
        return host;
    }

    private static RectLayout From(float x, float y, float width, float height) => RectLayout.At(Anchor.TopLeft, new Vector2(x, y), new Vector2(width, height));

    private static SceneObject Words(string name, RectLayout layout, string key, Text text) =>
        HudWidgets.Element(name, layout, [text, .. LocalizedWords.Of(Table, key)]);

    private static void AddPortrait(SceneObject panel, BuildScreenView view)
    {
        var sprites = BuildWindowSprites.Shared;
        var frame = HudWidgets.Element("Portrait", From(Pad, Pad, LeftWidth, LeftWidth), HudWidgets.Picture(sprites.IconBackdrop));

        // Empty until a building is shown: an image without a sprite would draw a plain white square.
        var icon = new Image { RaycastTarget = false, PreserveAspect = true, Enabled = false };
        frame.Children.Add(HudWidgets.Element("Icon", RectLayout.Stretch(14f, 14f, 14f, 14f), icon));
        panel.Children.Add(frame);
        view.IconImage = icon;
    }

    private static void AddMinimalLevel(SceneObject panel, BuildScreenView view)
    {
        var badge = HudWidgets.Element("MinimalLevel", From(Pad, 358f, LeftWidth, 92f), HudWidgets.Picture(BuildWindowSprites.Shared.Well));
        badge.Children.Add(Words("Label", RectLayout.Stretch(22f, 8f, 100f, 8f), "Window.HeroLevel", HudWidgets.Label(30f, Palette.Cream, TextAlignment.Left, FontFace.SemiBold)));
        var level = HudWidgets.Label(52f, BuildScreenView.Available, TextAlignment.Right);
        level.Value = "1";
        badge.Children.Add(HudWidgets.Element("Level", RectLayout.At(Anchor.Right, new Vector2(22f, 0f), new Vector2(80f, 80f)), level));
        panel.Children.Add(badge);
        view.MinimalLevelText = level;
    }

    private static void AddBuildButton(SceneObject panel, BuildScreenView view, ClickVoice voice)
    {
        var sprites = BuildWindowSprites.Shared;
        var face = new Image { Sprite = sprites.BuildFace, RaycastTarget = true };
        // The whole button fades while it cannot be pressed: with the face's tint alone the hammer and the word stayed
        // as dark as ever, and strangers pressed it again and again, wondering why nothing was built.
        var fade = new CanvasGroup();
        var button = Looks(new Button { TargetGraphic = face, TargetGroup = fade });
        var drop = HudMetrics.ShadowDrop;
        var blur = HudMetrics.ShadowBlur * 0.6f;
        var element = new SceneObject("BuildButton")
        {
            Components = { From(Pad, 512f, LeftWidth, 92f), button, new ButtonClickSound { Source = voice.Source, Clip = voice.Clip }, fade },
            Children =
            {
                HudWidgets.Element("Shadow", RectLayout.Stretch(-blur, -blur + drop, -blur, -blur - drop), HudWidgets.Picture(HudSprites.Shared.PanelShadow)),
                HudWidgets.Element("Face", RectLayout.Stretch(), face),
                HudWidgets.Element("Hammer", RectLayout.At(Anchor.Left, new Vector2(20f, 0f), new Vector2(HammerSize)), HudWidgets.Picture(sprites.Hammer)),
                Words("Label", RectLayout.Stretch(88f, 8f, 20f, 8f), "Window.Build", HudWidgets.Label(38f, Palette.BarkDark)),
            },
        };
        panel.Children.Add(element);
        view.BuildButton = button;
    }

    private static void AddCloseButton(SceneObject panel, BuildScreenView view, ClickVoice voice)
    {
        var face = new Image { Sprite = BuildWindowSprites.Shared.CloseFace, RaycastTarget = true, RoundHitArea = true };
        var button = Looks(new Button { TargetGraphic = face });
        var element = new SceneObject("CloseBuildWindowButton")
        {
            Components = { RectLayout.At(Anchor.TopRight, new Vector2(24f), new Vector2(CloseSize)), button, new ButtonClickSound { Source = voice.Source, Clip = voice.Clip } },
            Children =
            {
                HudWidgets.Element("Shadow", RectLayout.Stretch(-8f, -8f + HudMetrics.ShadowDrop, -8f, -8f - HudMetrics.ShadowDrop), HudWidgets.Picture(HudSprites.Shared.DiscShadow)),
                HudWidgets.Element("Face", RectLayout.Stretch(), face),
            },
        };
        panel.Children.Add(element);
        view.CloseWindowButton = button;
    }

    /// <summary>The HUD's round buttons' looks: brighter under the pointer, darker pressed, faded and grey when it cannot be pressed.</summary>
    private static Button Looks(Button button)
    {
        button.HoveredColor = new(1.12f, 1.1f, 1.06f);
        button.PressedColor = new(0.8f, 0.76f, 0.72f);
        button.DisabledColor = new(0.62f, 0.6f, 0.58f, 0.55f);
        return button;
    }

    private static void AddWords(SceneObject panel, BuildScreenView view)
    {
        panel.Children.Add(HudWidgets.Words("Caption", From(RightX, Pad, HeadingWidth, 40f), "Build.Title", HudWidgets.Label(28f, Palette.Bark.Shade(1.25f), TextAlignment.Left, FontFace.SemiBold)));
        var name = HudWidgets.Label(48f, Palette.Bark, TextAlignment.Left);
        name.Value = "—";
        panel.Children.Add(HudWidgets.Element("Name", From(RightX, 76f, HeadingWidth, 62f), name));
        var description = HudWidgets.Label(28f, Palette.Ink, TextAlignment.Left, FontFace.Regular);
        description.Wrap = true;
        description.VerticalAlignment = VerticalAlignment.Top;
        description.MinFontSize = 21f;
        description.Value = "—";
        panel.Children.Add(HudWidgets.Element("Description", From(RightX, 146f, RightWidth, 106f), description));
        view.NameText = name;
        view.DescriptionText = description;
    }

    /// <summary>The costs in a dark well: a masked viewport that scrolls, over a content held to its top edge.</summary>
    private static void AddList(SceneObject panel, BuildScreenView view)
    {
        var content = new RectLayout { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1f, 0f), Pivot = new Vector2(0.5f, 0f), SizeDelta = Vector2.Zero };
        var scroll = new ScrollView { Content = content, WheelStep = RowHeight + RowSpacing };
        var viewport = HudWidgets.Element("Viewport", RectLayout.Stretch(12f, 12f, 12f, 12f), new RectMask(), new Image { Color = Engine.Rendering.Color.Clear, RaycastTarget = true }, scroll);
        viewport.Children.Add(new SceneObject("Content") { Components = { content } });
        var well = HudWidgets.Element("Requirements", From(RightX, 266f, RightWidth, Size.Y - 266f - Pad), HudWidgets.Picture(BuildWindowSprites.Shared.Well));
        well.Children.Add(viewport);
        panel.Children.Add(well);
        view.ContentParent = content;
        view.ScrollView = scroll;
    }

    private static SceneObject BuildRow()
    {
        var name = HudWidgets.Label(32f, Palette.Cream, TextAlignment.Left, FontFace.SemiBold);
        name.Value = "—";
        var amount = HudWidgets.Label(42f, BuildScreenView.Available, TextAlignment.Right);
        amount.Value = "0";
        var element = new RequestedResourcesElementView { NameText = name, AmountText = amount };
        var place = new RectLayout { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1f, 0f), Pivot = new Vector2(0.5f, 0f), SizeDelta = new Vector2(0f, RowHeight) };
        return new SceneObject("Requirement")
        {
            Components = { place, HudWidgets.Picture(BuildWindowSprites.Shared.Row), element },
            Children =
            {
                HudWidgets.Element("Name", RectLayout.Stretch(24f, 6f, 140f, 6f), name),
                HudWidgets.Element("Amount", RectLayout.At(Anchor.Right, new Vector2(24f, 0f), new Vector2(110f, 72f)), amount),
            },
        };
    }
}
