namespace Tallowmere.Desktop;

/// <summary>
/// Something the player can fix kept the game from starting. Its message is the one sentence that is
/// printed, so it says what to do; no stack trace goes with it.
/// </summary>
internal sealed class StartupFailure(string sentence, int exitCode = ExitCodes.Failure) : Exception(sentence)
{
    public int ExitCode { get; } = exitCode;
}
