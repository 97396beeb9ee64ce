/*
 * Passes each operation on to .NET's file calls, except reading, which goes through RegularFile
 * for its type and size checks.
 */
using System.Text;

namespace Tallowmere.Engine.Platform;

/// <summary>The device's own file system.</summary>
public sealed class LocalFileSystem : IFileSystem
{
    /// <summary>Far above any save or settings file; a file larger than this is not one of ours.</summary>
    public const long MaxReadBytes = 16 * 1024 * 1024;

    public static readonly LocalFileSystem Instance = new();

    /// <summary>
    /// Invalid bytes raise DecoderFallbackException instead of turning into replacement characters;
    /// Preferences catches it and starts empty.
    /// </summary>
    private static readonly UTF8Encoding Utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public string ReadAllText(string path)
    {
        // A byte order mark, if present, overrides UTF-8 and is left out of the text.
        using var reader = new StreamReader(new MemoryStream(RegularFile.ReadAllBytes(path, MaxReadBytes)), Utf8WithoutMark, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// CreateNew throws when the name is taken, which AtomicFile relies on.
    /// </summary>
    public Stream CreateNew(string path) => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    public void Move(string source, string destination, bool overwrite) => File.Move(source, destination, overwrite);

    public void Delete(string path) => File.Delete(path);
}
