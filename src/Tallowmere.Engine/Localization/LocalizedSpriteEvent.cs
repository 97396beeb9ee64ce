using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Localization;

/// <summary>
/// Picks the picture of the selected language (or of the fallback language when it has none) and sends it to
/// whoever listens, when it is created and again on every change of language.
/// </summary>
public sealed class LocalizedSpriteEvent : Component
{
    /// <summary>The picture of each language, by its code.</summary>
    public Dictionary<string, Sprite> Sprites = [];

    /// <summary>Receives the picture of the language.</summary>
    public event Action<Sprite>? OnUpdateSprite;

    /// <summary>Sends the picture of the selected language on; a language without one, and no fallback, sends nothing.</summary>
    public void RefreshSprite()
    {
        var code = Host.Localization.SelectedLocale.Code;
        if (Sprites.TryGetValue(code, out var sprite) || Sprites.TryGetValue(LocalizationTables.FallbackLocaleCode, out sprite))
        {
            OnUpdateSprite?.Invoke(sprite);
        }
    }

    protected override void OnCreate()
    {
        Host.Localization.SelectedLocaleChanged += OnLocaleChanged;
        RefreshSprite();
    }

    protected override void OnDestroy() => Host.Localization.SelectedLocaleChanged -= OnLocaleChanged;

    private void OnLocaleChanged(Locale locale) => RefreshSprite();
}
