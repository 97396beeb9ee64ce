using System.Globalization;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Routines;

namespace Tallowmere.Engine.Localization;

/// <summary>
/// Every localized text by table, key and locale, and the selected locale. A missing entry falls back
/// to English, then to its key, so a gap shows as a readable word rather than nothing.
/// </summary>
public sealed class LocalizationTables
{
    public const string FallbackLocaleCode = "en";

    private readonly Dictionary<(string Table, string Locale), IReadOnlyDictionary<string, string>> tables = [];
    private readonly List<Locale> locales;
    private Locale selected;

    public LocalizationTables(IReadOnlyList<Locale> locales)
    {
        if (locales.Count == 0)
        {
            throw new ArgumentException("At least one locale is needed.", nameof(locales));
        }

        this.locales = [.. locales];
        selected = locales.FirstOrDefault(l => l.Code == FallbackLocaleCode) ?? locales[0];
    }

    /// <summary>Raised after the selected locale changes, with the new one.</summary>
    public event Action<Locale>? SelectedLocaleChanged;

    public IReadOnlyList<Locale> Locales => locales;

    public Locale SelectedLocale
    {
        get => selected;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (selected == value)
            {
                return;
            }

            selected = value;
            SelectedLocaleChanged?.Invoke(value);
        }
    }

    /// <summary>A routine can wait for this before it reads texts; the tables are ready as soon as the host is.</summary>
    public IRoutineCondition InitializationOperation { get; } = new WaitUntil(static () => true);

    public IEnumerable<string> TableNames => tables.Keys.Select(key => key.Table).Distinct();

    public void AddTable(string table, string localeCode, IReadOnlyDictionary<string, string> entries) => tables[(table, localeCode)] = entries;

    public IReadOnlyDictionary<string, string>? GetTable(string table, string localeCode) => tables.GetValueOrDefault((table, localeCode));

    public Locale? FindLocale(string code) => locales.FirstOrDefault(locale => locale.Code == code);

    public bool TryGetString(string table, string key, string localeCode, out string text)
    {
        if (tables.TryGetValue((table, localeCode), out var entries) && entries.TryGetValue(key, out var found))
        {
            text = found;
            return true;
        }

        text = string.Empty;
        return false;
    }

    /// <summary>The text of <paramref name="key"/> in the selected locale, filled with <paramref name="arguments"/> when given.</summary>
    public string GetString(string table, string key, params object?[] arguments)
    {
        if (!TryGetString(table, key, selected.Code, out var text) && !TryGetString(table, key, FallbackLocaleCode, out text))
        {
            Log.Warning($"No text for '{key}' in the table '{table}'.");
            text = key;
        }

        return arguments.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, arguments);
    }
}
