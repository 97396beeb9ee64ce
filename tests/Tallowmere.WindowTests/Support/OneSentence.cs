namespace Tallowmere.WindowTests.Support;

/// <summary>Checks that a failure was reported the way a player should read it.</summary>
public static class OneSentence
{
    /// <summary>Standard error holds exactly one line, with no stack trace and no exception type names.</summary>
    public static string Single(string standardError)
    {
        var lines = standardError.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var line = Assert.Single(lines);
        Assert.DoesNotContain("Exception", line, StringComparison.Ordinal);
        Assert.DoesNotContain(" at ", line, StringComparison.Ordinal);
        Assert.EndsWith(".", line, StringComparison.Ordinal);
        return line;
    }
}
