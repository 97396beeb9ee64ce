using System.Text;

namespace Tallowmere.Engine.Platform;

/// <summary>
/// Replaces a file so that a kill or a full disk at any moment leaves either the whole old file or the
/// whole new one: the text goes to a temporary file beside it, is flushed to the disk, and is renamed over.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    private static readonly UTF8Encoding Utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    public static void WriteAllText(IFileSystem fileSystem, string path, string text)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = fileSystem.Create(temporary))
            {
                var bytes = Utf8WithoutMark.GetBytes(text);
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

            fileSystem.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(fileSystem, temporary);
            throw;
        }
    }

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
            // The temporary file is never read; a leftover one is harmless and is replaced by the next save.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
