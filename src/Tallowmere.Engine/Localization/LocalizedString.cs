namespace Tallowmere.Engine.Localization;

/// <summary>A reference to one localized text: a table and a key.</summary>
public sealed record LocalizedString(string Table, string Key)
{
    public bool IsEmpty => string.IsNullOrEmpty(Table) || string.IsNullOrEmpty(Key);

    /// <summary>The text in the running game's selected locale.</summary>
    public string GetLocalizedString(params object?[] arguments)
    {
        var tables = EngineHost.Current?.Localization ?? throw new InvalidOperationException($"No running game to look up '{Key}' in.");
        return tables.GetString(Table, Key, arguments);
    }

    public override string ToString() => $"{Table}/{Key}";
}
