namespace Tallowmere.Tests.Careless;

/// <summary>
/// A fact that runs only on demand, with TALLOWMERE_LONG_RUN=1 in the environment: hours of play are too long
/// for every build, but worth a run before a release.
/// </summary>
public sealed class LongRunFactAttribute : FactAttribute
{
    public const string Switch = "TALLOWMERE_LONG_RUN";

    public LongRunFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Switch) != "1")
        {
            Skip = $"A long run; set {Switch}=1 to play it.";
        }
    }
}
