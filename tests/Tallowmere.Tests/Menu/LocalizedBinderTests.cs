/*
 * Checks that text and sprite binders carry localized values from their events to the label and
 * image beside them. One object has a label, with an image on its child, and each is fed by its
 * own event and binder. A second object has a binder but neither event nor label. The test reads
 * both values in English, switches the language and reads them again.
 */
using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Runtime.LocalizationModule;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Menu;

/// <summary>The two binders put what their object's localization events resolve on the object's label and image.</summary>
public sealed class LocalizedBinderTests
{
    [Fact]
    public void A_label_and_an_image_follow_the_language_and_an_object_without_them_is_left_alone()
    {
        var english = new Sprite(new Texture(4, 4), name: "en");
        var russian = new Sprite(new Texture(4, 4), name: "ru");
        var label = new Text();
        var image = new Image();
        var bareBinder = new LocalizedRichTextBinder();
        var tables = new LocalizationTables([new Locale("ru", "Русский"), new Locale("en", "English")]);
        tables.AddTable("Menu", "en", new Dictionary<string, string> { ["Play"] = "<b>Play</b>" });
        tables.AddTable("Menu", "ru", new Dictionary<string, string> { ["Play"] = "<b>Играть</b>" });
        var content = new TestContent(TestContent.Scene("Menu", () => Bound(label, image, english, russian), () => Bare(bareBinder))) { Localization = tables };
        using var game = TestGame.Start(content);
        game.RunFrames(1);

        Assert.Equal("<b>Play</b>", label.Value);
        Assert.Same(english, image.Sprite);

        // Index 0 is Russian, the first locale given to the tables. No frame runs after the
        // switch, so the events have to refresh the label and image at once.
        game.Host.Localization.SelectedLocale = game.Host.Localization.Locales[0];

        Assert.Equal("<b>Играть</b>", label.Value);
        Assert.Same(russian, image.Sprite);
        // With no event on its object the binder holds null, and the direct call below must pass
        // without throwing although there is no label.
        Assert.Null(bareBinder.StringEvent);
        bareBinder.UpdateRichText("nothing to put it on");
    }

    private static SceneObject Bound(Text label, Image image, Sprite english, Sprite russian)
    {
        var textEvent = new LocalizedStringEvent { Entry = new LocalizedString("Menu", "Play") };
        var textBinder = new LocalizedRichTextBinder();
        // The event knows only the binder's method, and the binder is not handed the label, so it
        // has to find it on its own object.
        textEvent.OnUpdateString += textBinder.UpdateRichText;
        var spriteEvent = new LocalizedSpriteEvent { Sprites = { ["en"] = english, ["ru"] = russian } };
        var imageBinder = new LocalizedImageBinder();
        spriteEvent.OnUpdateSprite += imageBinder.UpdateImageSprite;
        return new SceneObject("Play")
        {
            Components = { RectLayout.Stretch(), label, textBinder, textEvent },
            Children = { new SceneObject("Flag") { Components = { RectLayout.Stretch(), image, imageBinder, spriteEvent } } },
        };
    }

    private static SceneObject Bare(LocalizedRichTextBinder binder) => new("Bare") { Components = { RectLayout.Stretch(), binder } };
}
