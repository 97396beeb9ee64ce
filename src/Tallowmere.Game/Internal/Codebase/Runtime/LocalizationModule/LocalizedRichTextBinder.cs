using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Internal.Codebase.Runtime.LocalizationModule;

/// <summary>
/// Puts the text of the player's language on the label of its object. The text event beside it calls
/// <see cref="UpdateRichText"/>; that link is made where the scene is put together.
/// </summary>
public sealed class LocalizedRichTextBinder : Component
{
    private Text? label;
    private LocalizedStringEvent? stringEvent;

    /// <summary>The text event found beside the binder, if any.</summary>
    public LocalizedStringEvent? StringEvent => stringEvent;

    public void UpdateRichText(string value)
    {
        label ??= SceneObject.GetComponent<Text>();
        if (label is not null)
        {
            label.Value = value;
        }
    }

    /// <summary>Finds the label and the text event of its object; it changes nothing.</summary>
    public void SetupBindings()
    {
        label = SceneObject.GetComponent<Text>();
        stringEvent = SceneObject.GetComponent<LocalizedStringEvent>();
    }

    protected override void OnCreate() => SetupBindings();
}
