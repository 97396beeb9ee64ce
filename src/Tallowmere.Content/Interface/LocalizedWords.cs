using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.LocalizationModule;

namespace Tallowmere.Content.Interface;

/// <summary>
/// Words in the player's language for a label: a text event that resolves the entry when it is created and at
/// every change of language, linked to the binder that puts the text on the label of the same object.
/// </summary>
internal static class LocalizedWords
{
    /// <summary>The event and its binder, linked, to sit beside a label.</summary>
    public static Component[] Of(string table, string key)
    {
        var binder = new LocalizedRichTextBinder();
        var words = new LocalizedStringEvent { Entry = new LocalizedString(table, key) };
        words.OnUpdateString += binder.UpdateRichText;
        return [words, binder];
    }
}
