/*
 * Builds the vitals card in one call and hands its live parts to the `GameplayUIRoot` it is given.
 * `Build` makes the card, adds the level badge, then adds one row for each vital; `Badge` and
 * `Row` create the progress bars, and the root's members are how they are reached afterwards.
 * Nothing here updates a value once the card is built. The same layout constants feed the card's
 * size and the places of its rows.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Content.Interface.Hud;

/// <summary>
/// The card at the top left: the level badge, ringed by the experience it has gathered, and the four
/// vitals beside it, each a pictogram and a bar that pulses red when it runs low.
/// </summary>
internal static class HudVitals
{
    private const float Padding = 16f;
    private const float RowHeight = 42f;
    private const float RowGap = 6f;
    private const float IconGap = 10f;

    /// <summary>
    /// The height is 2 × 16 of padding, 4 × 42 of rows and 3 × 6 of gaps, 218 in all. The 4 and the
    /// 3 are the number of rows and of gaps between them, so a fifth row needs both raised here.
    /// </summary>
    public static readonly Vector2 Size = new(
        Padding + HudMetrics.BadgeSize + Padding + HudMetrics.VitalIconSize + IconGap + HudMetrics.BarWidth + Padding + 4f,
        (Padding * 2f) + (4f * RowHeight) + (3f * RowGap));

    /// <summary>The deep red that a bar already red pulses towards, so that its warning still shows.</summary>
    private static readonly Color HealthWarning = Color.Rgb(0x7A1010);

    public static SceneObject Build(GameplayUIRoot root)
    {
        var card = HudWidgets.Card("Vitals", RectLayout.At(Anchor.TopLeft, new Vector2(HudMetrics.Margin), Size));
        card.Children.Add(Badge(root));
        var sprites = HudSprites.Shared;
        root.HealthBar = Row(card, "HealthBar", 0, sprites.Health, Palette.Health, HealthWarning);
        root.StaminaBar = Row(card, "StaminaBar", 1, sprites.Energy, Palette.Energy, Palette.Warning);
        root.HungerBar = Row(card, "HungerBar", 2, sprites.Hunger, Palette.Hunger, Palette.Warning);
        root.ThirstProgressBar = Row(card, "ThirstBar", 3, sprites.Thirst, Palette.Thirst, Palette.Warning);
        return card;
    }

    private static SceneObject Badge(GameplayUIRoot root)
    {
        var sprites = HudSprites.Shared;
        var size = new Vector2(HudMetrics.BadgeSize);
        var ring = HudWidgets.Element("LevelBar", RectLayout.Stretch());
        // Starts empty, unlike the vitals' bars, which `HudWidgets.Bar` starts full. The progress
        // bar below holds this same image, so the ring is what shows its progress.
        var experience = new Image { Sprite = sprites.BadgeRing, Color = Palette.Experience, FillMethod = FillMethod.Radial, FillAmount = 0f, RaycastTarget = false };
        ring.Components.Add(experience);
        root.LevelProgressBar = new ProgressBar { progressBarImage = experience };
        ring.Components.Add(root.LevelProgressBar);
        root.LevelText = HudWidgets.Label(56f, Palette.Bark);
        root.LevelText.Value = "1";
        // Child order sets the layers: the disc covers the middle of the track and ring, and the
        // number lies over the disc. The shadow's insets of 6 and −6 shift it down without
        // changing its size.
        return new SceneObject("Badge")
        {
            Components = { RectLayout.At(Anchor.Left, new Vector2(Padding, 0f), size) },
            Children =
            {
                HudWidgets.Element("Shadow", RectLayout.Stretch(0f, 6f, 0f, -6f), HudWidgets.Picture(sprites.DiscShadow)),
                HudWidgets.Element("Track", RectLayout.Stretch(), HudWidgets.Picture(sprites.BadgeTrack)),
                ring,
                HudWidgets.Element("Disc", RectLayout.At(Anchor.Center, Vector2.Zero, new Vector2(HudMetrics.BadgeDiscSize)), HudWidgets.Picture(sprites.BadgeDisc)),
                HudWidgets.Element("LevelText", RectLayout.At(Anchor.Center, new Vector2(0f, 2f), new Vector2(HudMetrics.BadgeDiscSize - 16f)), root.LevelText),
            },
        };
    }

    private static ProgressBar Row(SceneObject card, string name, int index, Sprite icon, Color color, Color warning)
    {
        var left = Padding + HudMetrics.BadgeSize + Padding;
        // Rows step by 42 + 6 = 48, so row 2 starts at 16 + 96 = 112, and row 3 ends at 202, one
        // padding short of the card's 218.
        var row = HudWidgets.Element(name, RectLayout.At(Anchor.TopLeft, new Vector2(left, Padding + (index * (RowHeight + RowGap))), new Vector2(Size.X - left - Padding, RowHeight)));
        row.Children.Add(HudWidgets.Element("Icon", RectLayout.At(Anchor.Left, Vector2.Zero, new Vector2(HudMetrics.VitalIconSize)), HudWidgets.Picture(icon)));
        var track = RectLayout.At(Anchor.Left, new Vector2(HudMetrics.VitalIconSize + IconGap, 0f), new Vector2(HudMetrics.BarWidth, HudMetrics.BarHeight));
        // The bar and its colour changer become components of the row itself, while the track and
        // fill become a child beside the icon.
        var bar = HudWidgets.Bar(row, track, color, warning);
        card.Children.Add(row);
        return bar;
    }
}
