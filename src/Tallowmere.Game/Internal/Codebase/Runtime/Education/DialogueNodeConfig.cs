using Tallowmere.Engine.Localization;

namespace Tallowmere.Internal.Codebase.Runtime.EducationModule;

/// <summary>One dialogue of the education: its id and its lines, in the order they are read.</summary>
public sealed class DialogueNodeConfig
{
    public string Id = string.Empty;

    public List<LocalizedString> Messages = [];
}
