using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Localization;

/// <summary>
/// Resolves one entry of a table in the selected language and sends the text to whoever listens, when it is
/// created and again on every change of language. The listener is wired when the scene is authored.
/// </summary>
public sealed class LocalizedStringEvent : Component
{
    public LocalizedString? Entry;

    /// <summary>Receives the resolved text.</summary>
    public event Action<string>? OnUpdateString;

    /// <summary>Resolves the entry now and sends it on; an empty entry sends nothing.</summary>
    public void RefreshString()
    {
        if (Entry is { IsEmpty: false } entry)
        {
            OnUpdateString?.Invoke(entry.GetLocalizedString());
        }
    }

    protected override void OnCreate()
    {
        Host.Localization.SelectedLocaleChanged += OnLocaleChanged;
        RefreshString();
    }

    protected override void OnDestroy() => Host.Localization.SelectedLocaleChanged -= OnLocaleChanged;

    private void OnLocaleChanged(Locale locale) => RefreshString();
}
