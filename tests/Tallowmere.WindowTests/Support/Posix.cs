/*
 * Sends a signal to a process through libc's kill and turns a non-zero return into an exception.
 */
using System.Runtime.InteropServices;

namespace Tallowmere.WindowTests.Support;

/// <summary>Sends the signals a terminal or a service manager would.</summary>
public static partial class Posix
{
    public const int SigInt = 2;
    public const int SigTerm = 15;

    public static void Signal(int processId, int signal)
    {
        if (Kill(processId, signal) != 0)
        {
            throw new InvalidOperationException($"kill({processId}, {signal}) failed with errno {Marshal.GetLastPInvokeError()}.");
        }
    }

    /// <summary>
    /// SetLastError saves errno straight after the call, so GetLastPInvokeError can read it later.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int sig);
}
