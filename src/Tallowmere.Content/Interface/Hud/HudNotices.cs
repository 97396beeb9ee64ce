using System.Numerics;
using Tallowmere.Content.Audio;
using Tallowmere.Content.Effects;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Particles;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Content.Interface.Hud;

/// <summary>
/// What the HUD tells as it happens: the chasing rat's health at the top, the nest's store below it, the
/// name of what lies near and the progress of eating or drinking low in the middle, and the level-up banner.
/// All of them are hidden until the game shows them.
/// </summary>
internal static class HudNotices
{
    public static readonly Vector2 EnemyBarSize = new(440f, 76f);
    public static readonly Vector2 FoodAmountSize = new(250f, 68f);
    public static readonly Vector2 ItemLabelSize = new(420f, 60f);
    public static readonly Vector2 ProcessBarSize = new(440f, 40f);
    public static readonly Vector2 BannerSize = new(800f, 118f);

    /// <summary>
    /// From the bottom edge to the item label's and the process bar's lower edges: as low as they go, since
    /// the follow camera keeps the mouse just above the middle of the lower third.
    /// </summary>
    public const float ItemLabelLift = 86f;
    public const float ProcessBarLift = HudMetrics.Margin + 4f;

    /// <summary>From the top edge to the banner: clear of the vitals card on the narrowest screen.</summary>
    public const float BannerDrop = 272f;

    public static SceneObject Top(GameplayUIRoot root)
    {
        var top = HudWidgets.Element("TopCentre", RectLayout.Stretch());
        top.Children.Add(EnemyBar(root));
        top.Children.Add(FoodAmount(root));
        return top;
    }

    public static SceneObject Low(GameplayUIRoot root)
    {
        var low = HudWidgets.Element("LowCentre", RectLayout.Stretch());
        low.Children.Add(ItemLabel(root));
        low.Children.Add(ProcessBar(root));
        return low;
    }

    /// <summary>The banner's host stays on; the banner itself is its child, so that hiding it leaves the component that hides it alive.</summary>
    public static SceneObject Banner(GameplayUIRoot root)
    {
        var sprites = HudSprites.Shared;
        var text = HudWidgets.Label(46f, Palette.Cream);
        var ribbon = HudWidgets.Card("Banner", RectLayout.At(Anchor.Top, new Vector2(0f, BannerDrop), BannerSize), sprites.Ribbon);
        ribbon.Children.Add(HudWidgets.Element("Text", RectLayout.Stretch(110f, 8f, 110f, 8f), text));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var star = RectLayout.At(Anchor.Center, new Vector2(side * ((BannerSize.X * 0.5f) - 62f), -4f), new Vector2(HudMetrics.BannerStarSize));
            ribbon.Children.Add(HudWidgets.Element("Star", star, HudWidgets.Picture(sprites.Star)));
        }

        var confetti = Confetti.Create();
        confetti.Components.Add(new CameraFront());
        var voice = new AudioSource { SpatialBlend = 0f, Volume = 0.5f };
        root.UpgradeLevelView = new UpgradeLevelView
        {
            Root = ribbon,
            LevelText = text,
            ConfettiParticles = confetti.GetComponent<ParticleEffect>(),
            ConfettiSound = voice,
            ConfettiSoundClip = SoundCatalog.LevelUp,
            localizedMessage = new LocalizedString(HudWidgets.Table, "LevelUp"),
        };
        var host = HudWidgets.Element("LevelUp", RectLayout.Stretch(), root.UpgradeLevelView, voice, SoundChannel.Effects(voice));
        host.Children.Add(ribbon);
        host.Children.Add(confetti);
        return host;
    }

    private static SceneObject EnemyBar(GameplayUIRoot root)
    {
        var card = HudWidgets.Card("EnemyBar", RectLayout.At(Anchor.Top, new Vector2(0f, HudMetrics.Margin), EnemyBarSize));
        card.SetActive(false);
        card.Children.Add(HudWidgets.Element("Icon", RectLayout.At(Anchor.Left, new Vector2(16f, 0f), new Vector2(56f)), HudWidgets.Picture(HudSprites.Shared.Rat)));
        var track = RectLayout.Stretch(88f, 25f, 22f, 25f);
        root.EnemyProgressBar = HudWidgets.Bar(card, track, Palette.Berry, warning: null);
        return card;
    }

    /// <summary>The store's label hides itself when it is made, so its host stays on and only its card comes and goes.</summary>
    private static SceneObject FoodAmount(GameplayUIRoot root)
    {
        var card = HudWidgets.Card("FoodAmountCard", RectLayout.Stretch());
        var text = HudWidgets.Label(36f, Palette.Ink, TextAlignment.Left);
        text.Value = "0/0";
        card.Children.Add(HudWidgets.Element("Icon", RectLayout.At(Anchor.Left, new Vector2(16f, 0f), new Vector2(46f)), HudWidgets.Picture(HudSprites.Shared.Hunger)));
        card.Children.Add(HudWidgets.Element("Amount", RectLayout.Stretch(74f, 6f, 18f, 6f), text));
        root.FoodAmount = new FoodAmountView { Root = card, FoodAmountText = text };
        var host = HudWidgets.Element("FoodAmount", RectLayout.At(Anchor.Top, new Vector2(0f, HudMetrics.Margin + EnemyBarSize.Y + 18f), FoodAmountSize), root.FoodAmount);
        host.Children.Add(card);
        return host;
    }

    /// <summary>The item label is its own root: the code that fills it shows and hides the label's object itself.</summary>
    private static SceneObject ItemLabel(GameplayUIRoot root)
    {
        var card = HudWidgets.Card("ItemInfo", RectLayout.At(Anchor.Bottom, new Vector2(0f, ItemLabelLift), ItemLabelSize));
        card.SetActive(false);
        var text = HudWidgets.Label(34f, Palette.Ink);
        card.Children.Add(HudWidgets.Element("Text", RectLayout.Stretch(22f, 6f, 22f, 6f), text));
        root.ItemInfoText = new ItemInfoText { Root = card, Text = text };
        card.Components.Add(root.ItemInfoText);
        return card;
    }

    private static SceneObject ProcessBar(GameplayUIRoot root)
    {
        var card = HudWidgets.Card("EatBar", RectLayout.At(Anchor.Bottom, new Vector2(0f, ProcessBarLift), ProcessBarSize));
        card.SetActive(false);
        root.EatProgressBar = HudWidgets.Bar(card, RectLayout.Stretch(12f, 7f, 12f, 7f), Palette.Leaf.Shade(1.2f), warning: null);
        root.EatProgressBar.progressBarImage!.FillAmount = 0f;
        return card;
    }
}
