using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Content.Interface;

/// <summary>Keeps the text on its object in the player's language, and changes it when the language changes.</summary>
internal sealed class LocalizedLabel : Component
{
    public LocalizedString? Entry;

    private Text? text;

    protected override void OnCreate()
    {
        text = SceneObject.GetComponent<Text>();
        Host.Localization.SelectedLocaleChanged += OnLocaleChanged;
        Show();
    }

    protected override void OnDestroy() => Host.Localization.SelectedLocaleChanged -= OnLocaleChanged;

    private void OnLocaleChanged(Locale locale) => Show();

    private void Show()
    {
        if (text is not null && Entry is { IsEmpty: false })
        {
            text.Value = Entry.GetLocalizedString();
        }
    }
}
