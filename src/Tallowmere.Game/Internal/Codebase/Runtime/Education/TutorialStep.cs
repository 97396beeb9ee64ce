using Newtonsoft.Json;

namespace Tallowmere.Internal.Codebase.Runtime.EducationModule;

/// <summary>One guided step: what to highlight, the key of its words, and how a press on the highlight acts.</summary>
public sealed class TutorialStep
{
    [JsonProperty("target_obj")]
    public string TargetObject = string.Empty;

    [JsonProperty("text")]
    public string Text = string.Empty;

    [JsonProperty("isClickable")]
    public bool IsClickable;

    [JsonProperty("isReplacingNextButton")]
    public bool IsReplacingNextButton;
}
