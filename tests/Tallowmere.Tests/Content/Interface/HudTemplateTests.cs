/*
 * Builds the gameplay HUD from its template and checks that it is fully wired, stays on screen,
 * does not overlap itself and has room for its texts. The layout tests start a HudFixture, bring
 * up widgets with ShowAll, resize the window and run one frame before reading any rectangle,
 * because the layout has to catch up with the new size. ShownTogether then lists what can be
 * visible at once, and the Overlap helpers compare those shapes as circles or boxes.
 */
using System.Numerics;
using System.Reflection;
using Tallowmere.Content;
using Tallowmere.Content.Interface.Hud;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Infrastructure.AssetManagement;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;
using Tallowmere.Tests.Gameplay;

namespace Tallowmere.Tests.Content.Interface;

public sealed class HudTemplateTests
{
    /// <summary>
    /// From 4:3 through 16:9 to an ultra-wide window, so that both the narrowest and the widest
    /// shapes press on the layout.
    /// </summary>
    public static readonly TheoryData<int, int> Windows = new()
    {
        { 800, 600 },
        { 1024, 768 },
        { 1280, 720 },
        { 2560, 1080 },
        { 3840, 2160 },
    };

    [Fact]
    public void The_config_holds_the_template_and_every_field_of_its_root_is_set()
    {
        var config = new TallowmereContent().Resources.Load<GameplayUIConfig>(AssetPath.GAMEPLAY_UI_CONFIG_PATH);
        var root = config!.HudTemplate!.Build().GetComponent<GameplayUIRoot>()!;

        // Goes over the fields by reflection, so a field added to GameplayUIRoot must also be set
        // by the template or this fails by name.
        foreach (var field in typeof(GameplayUIRoot).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            Assert.True(field.GetValue(root) is not null, $"{field.Name} is not set");
        }

        Assert.NotEmpty(root.OpenSettingsContent);
        var collection = root.SleepScreen!.GetComponent<ScreenController>()!.GetScreenControllerCollection!;
        // Sleep and death must share one collection instance, not two equal ones, and it holds two
        // screens.
        Assert.Same(collection, root.DeathScreen!.GetComponent<ScreenController>()!.GetScreenControllerCollection);
        Assert.Equal(2, collection.Screens.Length);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Everything_that_can_show_at_once_lies_on_screen_without_overlapping(int width, int height)
    {
        using var hud = HudFixture.Start(HudTemplate.Template.Build);
        var root = hud.Root;
        ShowAll(root);
        hud.Game.Host.Screen.Resize(width, height);
        // One frame must pass after the resize, or the rectangles below would still be those of
        // the old window.
        hud.Game.RunFrames(1);

        var screen = new PixelRect(0, 0, width, height);
        foreach (var (id, widget) in hud.Ui.UIMap!)
        {
            Assert.True(Inside(screen, RectOf(widget!)), $"{id} leaves the {width}×{height} screen at {RectOf(widget!)}");
        }

        var shown = ShownTogether(root).ToList();
        foreach (var (name, rect, _) in shown)
        {
            Assert.True(Inside(screen, rect), $"{name} leaves the {width}×{height} screen at {rect}");
        }

        // Starting j after i compares each pair once and never a widget with itself: 19 entries
        // make 171 pairs.
        for (var i = 0; i < shown.Count; i++)
        {
            for (var j = i + 1; j < shown.Count; j++)
            {
                Assert.False(Overlap(shown[i], shown[j]), $"{shown[i].Name} overlaps {shown[j].Name} at {width}×{height}");
            }
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Every_text_fits_its_place_in_both_languages_at_the_smallest_window(string language)
    {
        using var hud = HudFixture.Start(HudTemplate.Template.Build);
        var localization = hud.Game.Host.Localization;
        localization.SelectedLocale = localization.FindLocale(language)!;
        hud.Input.SetInputModeWithSwitchScreen(InputMode.Keyboard);
        var root = hud.Root;
        ShowAll(root);
        root.LevelText!.Value = "99";
        root.FoodAmount!.Show("999", "999");
        root.UpgradeLevelView!.Show(99);
        // The longest item name in the language under test, so that every shorter one is covered
        // by the same check.
        root.ItemInfoText!.Text!.Value = localization.GetTable("Items", language)!.Values.MaxBy(name => name.Length)!;
        foreach (var panel in new[] { root.SleepScreen!, root.DeathScreen!, root.ToiletScreen!, root.BuildWindow!, root.BuildScreenView!.BuildScreenRoot! })
        {
            // These panels are opened by force, so that their texts are laid out at this window
            // size as well.
            panel.SetActive(true);
        }

        hud.Game.Host.Screen.Resize(800, 600);
        hud.Game.RunFrames(1);

        var texts = new List<Text>();
        // Inactive objects are included, so texts still hidden after the steps above are measured
        // too.
        root.SceneObject.GetComponentsInChildren(texts, includeInactive: true);
        Assert.All(texts, text => Assert.True(text.Fits(), $"'{text.Value}' on {text.SceneObject.Name} does not fit"));
        // An empty text fails, and so does one with a dot anywhere in it, so a HUD text cannot end
        // in a full stop either.
        Assert.All(texts, text => Assert.False(text.Value.Length == 0 || text.Value.Contains('.', StringComparison.Ordinal), $"{text.SceneObject.Name} shows '{text.Value}'"));
    }

    [Fact]
    public void The_settings_button_can_be_found_and_is_not_among_what_the_settings_screen_hides()
    {
        var root = HudTemplate.Template.Build().GetComponent<GameplayUIRoot>()!;
        var settings = HudTemplate.SettingsButton(root);

        Assert.Equal(HudTemplate.SettingsButtonName, settings.SceneObject.Name);
        // Hiding an object hides everything below it, so the button must not sit under any of the
        // content the settings screen hides. The next two checks ask the same of the level banner
        // and of the sleep and death screens.
        Assert.DoesNotContain(root.OpenSettingsContent, content => settings.SceneObject.Transform.IsChildOf(content.Transform));
        Assert.DoesNotContain(root.OpenSettingsContent, content => root.UpgradeLevelView!.SceneObject.Transform.IsChildOf(content.Transform));
        Assert.DoesNotContain(root.OpenSettingsContent, content => root.SleepScreen!.Transform.IsChildOf(content.Transform) || root.DeathScreen!.Transform.IsChildOf(content.Transform));
    }

    /// <summary>Every widget that a moment of play can show, the banner, a rat and a store label included.</summary>
    private static void ShowAll(GameplayUIRoot root)
    {
        foreach (var button in new[] { root.StopProcess, root.WaterButton, root.SleepButton, root.ToiletButton, root.EnterAndExitInLocationButton, root.OpenBuildWindowButton })
        {
            button!.SceneObject.SetActive(true);
        }

        root.EnemyProgressBar!.SceneObject.SetActive(true);
        root.EatProgressBar!.SceneObject.SetActive(true);
        root.ItemInfoText!.Root!.SetActive(true);
        root.FoodAmount!.Show("37", "120");
        root.UpgradeLevelView!.Show(2);
    }

    /// <summary>Round buttons take the pointer only inside their circles, so that is the shape that must not meet another.</summary>
    private static bool Overlap((string Name, PixelRect Rect, bool Round) a, (string Name, PixelRect Rect, bool Round) b)
    {
        // A circle lies within its rectangle, so shapes whose rectangles do not meet cannot meet
        // either.
        if (!Overlap(a.Rect, b.Rect))
        {
            return false;
        }

        if (a.Round && b.Round)
        {
            // Circles meet when their centres are closer than the sum of their radii. With widths
            // 100 and 60, centres 70 apart both ways have overlapping rectangles, yet lie 99 apart
            // against a limit of 80, so they are clear.
            return Vector2.Distance(a.Rect.Center, b.Rect.Center) < (a.Rect.Width + b.Rect.Width) * 0.5f;
        }

        if (!a.Round && !b.Round)
        {
            return true;
        }

        var (circle, box) = a.Round ? (a.Rect, b.Rect) : (b.Rect, a.Rect);
        // Clamping the centre into the box gives the box's nearest point. A circle of width 100 at
        // (0, 0) and a box starting at (40, 40) are 56.6 apart, more than the radius of 50, so
        // they do not touch.
        var nearest = Vector2.Clamp(circle.Center, box.Min, new Vector2(box.Right, box.Bottom));
        return Vector2.Distance(nearest, circle.Center) < circle.Width * 0.5f;
    }

    private static IEnumerable<(string Name, PixelRect Rect, bool Round)> ShownTogether(GameplayUIRoot root)
    {
        Component[] widgets =
        [
            root.JoystickStatic!, root.JumpButton!, root.AttackButton!, root.PickupButton!, root.DropButton!, root.EatButton!,
            root.StopProcess!, root.WaterButton!, root.SleepButton!, root.ToiletButton!, root.EnterAndExitInLocationButton!, root.OpenBuildWindowButton!,
            root.EnemyProgressBar!, root.EatProgressBar!, root.ItemInfoText!, HudTemplate.SettingsButton(root),
        ];
        foreach (var widget in widgets)
        {
            // Buttons are treated as round, everything else as a box, the joystick included.
            yield return (widget.SceneObject.Name, RectOf(widget.SceneObject), widget is Button);
        }

        // The parent's rectangle stands for the whole group round the health bar, so the bars
        // within it are not compared with one another.
        yield return ("Vitals", RectOf(root.HealthBar!.SceneObject.Parent!), false);
        yield return ("FoodAmount", RectOf(root.FoodAmount!.Root!), false);
        yield return ("Banner", RectOf(root.UpgradeLevelView!.Root!), false);
    }

    /// <summary>
    /// The rectangle is the one from the last layout, and a widget without a RectLayout throws
    /// here.
    /// </summary>
    private static PixelRect RectOf(SceneObject widget) => widget.GetComponent<RectLayout>()!.Rect;

    /// <summary>
    /// Half a pixel of slack on each side keeps rounding in the layout from counting as leaving the
    /// screen.
    /// </summary>
    private static bool Inside(PixelRect screen, PixelRect rect) =>
        rect.X >= screen.X - 0.5f && rect.Y >= screen.Y - 0.5f && rect.Right <= screen.Right + 0.5f && rect.Bottom <= screen.Bottom + 0.5f;

    /// <summary>
    /// The comparisons are strict, so boxes that share an edge, one ending at 100 and the next
    /// starting at 100, do not overlap.
    /// </summary>
    private static bool Overlap(PixelRect a, PixelRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
