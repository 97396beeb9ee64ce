/*
 * Checks the game's words twice: as bare localization tables, and as laid out text in the running
 * menu. The first test compares the English and Russian tables and asks the fonts for glyphs
 * without starting a game. The second boots the shipped menu over a prepared save, then clicks
 * through the store and both settings pages in an order where each screen opens the way to the
 * next. After each opening it calls the shared fit check, which looks at the text enabled at that
 * moment.
 */
using System.Text.RegularExpressions;
using Tallowmere.Content;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.UI;
using Tallowmere.Engine.UI.Fonts;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Menu;

/// <summary>The words of the game: every key in both languages with the same blanks, drawable, and fitting its place on the menu's screens.</summary>
public sealed partial class MenuTextTests
{
    /// <summary>
    /// Width, height and language of the window. 800 by 600 gives words the least room, and 2560 by
    /// 1080 is a much wider shape.
    /// </summary>
    public static readonly TheoryData<int, int, string> Windows = new()
    {
        { 800, 600, "en" },
        { 800, 600, "ru" },
        { 1024, 768, "ru" },
        { 2560, 1080, "en" },
        { 2560, 1080, "ru" },
    };

    [Fact]
    public void Every_table_has_the_same_keys_in_both_languages_with_the_same_blanks_and_a_glyph_for_every_character()
    {
        var localization = new TallowmereContent().Localization;
        // A character must be in all the faces, since the tables don't say which face will draw a
        // given text.
        var fonts = Enum.GetValues<FontFace>().Select(Font.Get).ToList();
        foreach (var table in localization.TableNames.Distinct())
        {
            var english = localization.GetTable(table, "en")!;
            var russian = localization.GetTable(table, "ru");
            Assert.True(russian is not null, $"{table} has no Russian table");
            // Keys are sorted on both sides, so the order of entries in a table doesn't matter.
            // Equality here is also what makes the lookup by English key in the Russian table
            // below sure to succeed.
            Assert.Equal(english.Keys.Order(), russian!.Keys.Order());
            foreach (var (key, text) in english)
            {
                Assert.Equal(Blanks(text), Blanks(russian[key]));
                foreach (var character in text + russian[key])
                {
                    // Whitespace draws nothing, so it is excused from having a glyph.
                    Assert.True(char.IsWhiteSpace(character) || fonts.All(font => font.HasGlyph(character)), $"'{character}' of {table}/{key} has no glyph");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_word_of_the_menu_the_store_and_both_pages_of_the_settings_fits_its_place(int width, int height, string language)
    {
        // Declared before the game so that it is disposed after it: the folder must outlive the
        // game that runs over it.
        using var folder = new SaveFolderPath();
        // The callback runs before the save is written, so the boot loads these values like any
        // others. A two-digit level and a three-digit count make the numbers on screen long.
        using var game = ShippedMenu.Enter(folder.Path, progress =>
        {
            progress.SettingsData.Language.Value = language;
            progress.GameProgress.UserProgress.Level.Value = 99;
            progress.GameProgress.InventoryData.FoodItems.AddOrUpdate("Apple", 333);
        });
        game.Host.Screen.Resize(width, height);
        game.RunFrames(2);
        var menu = game.Menu();
        var settings = menu.SettingsUIController!;
        var store = game.Store();

        AssertAllFit(game, "the menu");
        game.Click(store.OpenStoreButton!);
        foreach (var view in store.Views)
        {
            game.Click(view.SelectSkinButton!);
            AssertAllFit(game, $"the store with {view.SkinId}");
        }

        // The store has to be left before the settings button is clicked.
        game.Click(store.ExitStoreButton!);
        game.Click(menu.SettingsButton!);
        AssertAllFit(game, "the settings");
        game.Click(settings.OpenAdvancedSettings!);
        AssertAllFit(game, "the further settings");
    }

    /// <summary>
    /// Runs two frames first, so that a click or resize just made has reached the layout before the
    /// rectangles are read.
    /// </summary>
    private static void AssertAllFit(TestGame game, string where)
    {
        game.RunFrames(2);
        var texts = new List<Text>();
        game.Host.FindObjectsOfType(texts);
        var screen = new PixelRect(0, 0, game.Host.Screen.Width, game.Host.Screen.Height);
        var shown = texts.Where(text => text.IsActiveAndEnabled && text.Value.Length > 0).ToList();
        // Without a least count, a screen showing no text would pass the loop below with nothing
        // checked.
        Assert.True(shown.Count >= 3, $"Only {shown.Count} words show in {where}");
        foreach (var text in shown)
        {
            var rect = text.Layout.Rect;
            Assert.True(text.Fits(), $"'{text.Value}' on {text.SceneObject.Name} does not fit in {where}");
            // Half a pixel of slack on each side absorbs rounding in the layout.
            Assert.True(rect.X >= -0.5f && rect.Y >= -0.5f && rect.Right <= screen.Right + 0.5f && rect.Bottom <= screen.Bottom + 0.5f, $"'{text.Value}' on {text.SceneObject.Name} leaves the screen in {where}");
        }
    }

    /// <summary>
    /// Sorted, because a translation may put its blanks in another order; repeats stay in the list,
    /// so using a blank twice in only one language fails. "{1:N0} of {0}" gives "{0}" and "{1:N0}".
    /// </summary>
    private static List<string> Blanks(string text) => [.. BlankPattern().Matches(text).Select(match => match.Value).Order()];

    /// <summary>
    /// Takes the format suffix into the match, so "{0}" and "{0:N0}" count as different blanks.
    /// </summary>
    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex BlankPattern();
}
