using Newtonsoft.Json;

namespace Tallowmere.Internal.Codebase.Runtime.EducationModule;

/// <summary>A list of guided steps, read from the resources under "Tutorials/".</summary>
public sealed class TutorialList
{
    public const string Folder = "Tutorials/";

    [JsonProperty("tutorial_steps")]
    public List<TutorialStep> Steps = [];
}
