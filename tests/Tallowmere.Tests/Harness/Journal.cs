namespace Tallowmere.Tests.Harness;

/// <summary>The order in which things happened, as a test records it.</summary>
public sealed class Journal : List<string>
{
}
