namespace Tallowmere.Engine.Localization;

/// <summary>A language the game can be shown in, by its code ("en", "ru").</summary>
public sealed record Locale(string Code, string DisplayName)
{
    public override string ToString() => Code;
}
