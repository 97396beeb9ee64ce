namespace Tallowmere.Tests.Education;

/// <summary>The guided steps' events are process-wide, so the tests that raise them run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EducationCollection
{
    public const string Name = "Education";
}
