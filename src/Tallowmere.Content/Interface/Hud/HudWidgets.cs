using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Engine.UI.Fonts;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Content.Interface.Hud;

/// <summary>What every part of the HUD is made of: cards with soft shadows, round buttons, bars, pictures and labels.</summary>
internal static class HudWidgets
{
    /// <summary>The table of the HUD's words.</summary>
    public const string Table = "Hud";

    /// <summary>A rectangle whose middle sits <paramref name="offset"/> in from a corner or edge, for round things on an arc.</summary>
    public static RectLayout Around(Anchor anchor, Vector2 offset, Vector2 size)
    {
        var point = RectLayout.AnchorPoint(anchor);
        var inward = new Vector2(point.X > 0.5f ? -1f : 1f, point.Y > 0.5f ? -1f : 1f);
        return new RectLayout
        {
            AnchorMin = point,
            AnchorMax = point,
            Pivot = new Vector2(0.5f),
            AnchoredPosition = offset * new Vector2(point.X == 0.5f ? 1f : inward.X, point.Y == 0.5f ? 1f : inward.Y),
            SizeDelta = size,
        };
    }

    /// <summary>An object of the HUD: a place and what it carries.</summary>
    public static SceneObject Element(string name, RectLayout layout, params Component[] components)
    {
        var element = new SceneObject(name) { Components = { layout } };
        foreach (var component in components)
        {
            element.Components.Add(component);
        }

        return element;
    }

    /// <summary>A picture that lets the pointer through to what lies under it.</summary>
    public static Image Picture(Sprite sprite, Color? color = null) => new() { Sprite = sprite, Color = color ?? Color.White, RaycastTarget = false };

    /// <summary>A panel over its soft shadow: the object is the card, its children the shadow and the panel; add more after them.</summary>
    public static SceneObject Card(string name, RectLayout layout, Sprite? body = null)
    {
        var blur = HudMetrics.ShadowBlur;
        return new SceneObject(name)
        {
            Components = { layout },
            Children =
            {
                Element("Shadow", RectLayout.Stretch(-blur, -blur + HudMetrics.ShadowDrop, -blur, -blur - HudMetrics.ShadowDrop), Picture(HudSprites.Shared.PanelShadow)),
                Element("Panel", RectLayout.Stretch(), Picture(body ?? HudSprites.Shared.Panel)),
            },
        };
    }

    /// <summary>A round button: its shadow and its face, whose look follows hover, press and disabled.</summary>
    public static Button RoundButton(string name, HudButton kind, RectLayout layout, ClickVoice voice, out SceneObject element)
    {
        var face = new Image { Sprite = HudSprites.Shared.Face(kind), RaycastTarget = true, RoundHitArea = true };
        var button = new Button
        {
            TargetGraphic = face,
            HoveredColor = new Color(1.12f, 1.1f, 1.06f),
            PressedColor = new Color(0.8f, 0.76f, 0.72f),
            DisabledColor = new Color(0.62f, 0.6f, 0.58f, 0.55f),
        };
        var drop = HudMetrics.ShadowDrop;
        element = new SceneObject(name)
        {
            Components = { layout, button, new ButtonClickSound { Source = voice.Source, Clip = voice.Clip } },
            Children =
            {
                Element("Shadow", RectLayout.Stretch(-10f, -10f + drop, -10f, -10f - drop), Picture(HudSprites.Shared.DiscShadow)),
                Element("Face", RectLayout.Stretch(), face),
            },
        };
        return button;
    }

    /// <summary>
    /// A bar: a dark track with a tinted fill inside it, its object carrying the <see cref="ProgressBar"/>.
    /// A bar that should pulse when it runs low gets a colour changer beside it.
    /// </summary>
    public static ProgressBar Bar(SceneObject host, RectLayout trackLayout, Color color, Color? warning)
    {
        var fill = new Image { Sprite = HudSprites.Shared.BarFill, Color = color, FillMethod = FillMethod.Horizontal, FillAmount = 1f, RaycastTarget = false };
        var bar = new ProgressBar { progressBarImage = fill };
        host.Components.Add(bar);
        if (warning is { } pulse)
        {
            host.Components.Add(new ProgressBarColorChanger { progressBarImage = fill, progressBar = bar, warningColor = pulse });
        }

        host.Children.Add(new SceneObject("Track")
        {
            Components = { trackLayout, Picture(HudSprites.Shared.BarTrack) },
            Children = { Element("Fill", RectLayout.Stretch(3f, 3f, 3f, 3f), fill) },
        });
        return bar;
    }

    public static Text Label(float size, Color color, TextAlignment alignment = TextAlignment.Center, FontFace face = FontFace.Bold) => new()
    {
        FontSize = size,
        MinFontSize = size * 0.6f,
        Face = face,
        Color = color,
        Alignment = alignment,
        VerticalAlignment = VerticalAlignment.Middle,
        Wrap = false,
        Overflow = TextOverflow.Ellipsis,
    };

    /// <summary>A label that reads its words from the HUD's table in the player's language.</summary>
    public static SceneObject Words(string name, RectLayout layout, string key, Text text) =>
        Element(name, layout, [text, .. LocalizedWords.Of(Table, key)]);
}
