using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Tallowmere.Engine.Platform;

/// <summary>
/// Replaces a file so that a kill or a full disk at any moment leaves either the whole old file or the
/// whole new one: the bytes go to a temporary file beside it, are flushed to the disk, and are renamed over.
/// </summary>
public static partial class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    private static readonly UTF8Encoding Utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    public static void WriteAllText(IFileSystem fileSystem, string path, string text) => WriteAllBytes(fileSystem, path, Utf8WithoutMark.GetBytes(text));

    public static void WriteAllBytes(IFileSystem fileSystem, string path, ReadOnlySpan<byte> bytes)
    {
        // A name of its own for every write, made anew: two writers never share one, and a link
        // planted under a guessed name is refused instead of written through.
        var temporary = TemporaryPath(path);
        var created = false;
        try
        {
            using (var stream = fileSystem.CreateNew(temporary))
            {
                created = true;
                stream.Write(bytes);
                if (stream is FileStream file)
                {
                    file.Flush(flushToDisk: true);
                }
                else
                {
                    stream.Flush();
                }
            }

            // The rename replaces whatever stands under the name, a link included, and never writes through it.
            fileSystem.Move(temporary, path, overwrite: true);
        }
        catch when (created)
        {
            TryDelete(fileSystem, temporary);
            throw;
        }
    }

    /// <summary>Whether <paramref name="path"/> names a temporary file that a write made and never renamed.</summary>
    public static bool IsTemporaryName(string path) => TemporaryName().IsMatch(path);

    private static string TemporaryPath(string path) => path + "." + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)) + TemporarySuffix;

    [GeneratedRegex(@"\.[0-9a-f]{16}\.tmp$")]
    private static partial Regex TemporaryName();

    private static void TryDelete(IFileSystem fileSystem, string path)
    {
        try
        {
            if (fileSystem.FileExists(path))
            {
                fileSystem.Delete(path);
            }
        }
        catch (IOException)
        {
            // The temporary file is never read; a leftover one is harmless.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
