using Newtonsoft.Json;
using Tallowmere.Engine.Localization;

namespace Tallowmere.Content.Data;

/// <summary>Every text table, one embedded file per table and locale: Localization/TABLE.LOCALE.json.</summary>
internal static class LocalizationCatalog
{
    private const string Folder = "Localization/";

    /// <summary>Russian first and English second: stored settings and the settings screen count on that order.</summary>
    public static readonly IReadOnlyList<Locale> Locales = [new Locale("ru", "Русский"), new Locale("en", "English")];

    public static LocalizationTables Build()
    {
        var tables = new LocalizationTables(Locales);
        foreach (var path in EmbeddedJson.Paths().Where(path => path.StartsWith(Folder, StringComparison.Ordinal)))
        {
            var name = path[Folder.Length..];
            var dot = name.LastIndexOf('.');
            var entries = JsonConvert.DeserializeObject<Dictionary<string, string>>(EmbeddedJson.ReadText(path)) ?? [];
            tables.AddTable(name[..dot], name[(dot + 1)..], entries);
        }

        return tables;
    }
}
