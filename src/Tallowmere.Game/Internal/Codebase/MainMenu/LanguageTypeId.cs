namespace Tallowmere.Internal.Codebase.MainMenu;

/// <summary>A language of the settings screen, and the index of its locale in the list of locales.</summary>
public enum LanguageTypeId
{
    Ru = 0,
    En = 1,
}
