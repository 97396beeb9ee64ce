using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Common;

/// <summary>Editor-time asset operations; the game build has no editor, so they are inert here.</summary>
public static class App
{
    /// <summary>Marks an asset as changed and saves it; nothing to save outside the editor.</summary>
    public static void SetDirtyAndSaveTarget(object target)
    {
    }

    public static bool IsInTemplateEditingMode() => false;

    public static void OpenTemplateEditingMode(Template template) =>
        throw new InvalidOperationException($"Template editing of '{template.Name}' works only inside the editor.");
}
