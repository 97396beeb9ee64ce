/*
 * Passes file work through to the real disk, but lets a test make one chosen step throw an
 * IOException. Create, move and delete note their path in currentPath and call ThrowIf before
 * touching the disk, so a failure there leaves the files as they were. Writes and flushes go
 * through the stream from CreateNew, which consults the same owner. FailAt is read afresh at each
 * step, so a test can change it while a stream is open, and the failure repeats until it does.
 */
using Tallowmere.Engine.Platform;

namespace Tallowmere.Tests.Harness;

/// <summary>The real file system, except that one chosen step of writing or deleting fails, as a full disk, a kill or a busy file would make it.</summary>
public sealed class FaultyFileSystem : IFileSystem
{
    /// <summary>
    /// Null lets every step through.
    /// </summary>
    public FileStep? FailAt { get; set; }

    /// <summary>When set, only writes to paths that contain this text fail.</summary>
    public string? OnlyFor { get; set; }

    /// <summary>
    /// Streams are matched against OnlyFor by this path, not one of their own, so finish with a
    /// stream before creating, moving or deleting another file.
    /// </summary>
    private string currentPath = string.Empty;

    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public string ReadAllText(string path) => LocalFileSystem.Instance.ReadAllText(path);

    public Stream CreateNew(string path)
    {
        currentPath = path;
        ThrowIf(FileStep.Create);
        return new FaultyStream(LocalFileSystem.Instance.CreateNew(path), this);
    }

    public void Move(string source, string destination, bool overwrite)
    {
        // The filter sees the source, so OnlyFor must match the name moved from, not the
        // destination.
        currentPath = source;
        ThrowIf(FileStep.Move);
        LocalFileSystem.Instance.Move(source, destination, overwrite);
    }

    public void Delete(string path)
    {
        currentPath = path;
        ThrowIf(FileStep.Delete);
        File.Delete(path);
    }

    internal void ThrowIf(FileStep step)
    {
        if (FailAt == step && (OnlyFor is null || currentPath.Contains(OnlyFor, StringComparison.Ordinal)))
        {
            throw new IOException(step == FileStep.Delete ? "Device or resource busy (at Delete)." : $"No space left on device (at {step}).");
        }
    }

    /// <summary>Writes half of what it is given before failing, like a disk that fills up mid-write.</summary>
    private sealed class FaultyStream(Stream inner, FaultyFileSystem owner) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => inner.Length;

        public override long Position
        {
            get => inner.Position;
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // Same test as in ThrowIf, made early so that half the data lands before the throw: of
            // 5 bytes, 2 reach the inner stream; of 1, none.
            if (owner.FailAt == FileStep.Write && (owner.OnlyFor is null || owner.currentPath.Contains(owner.OnlyFor, StringComparison.Ordinal)))
            {
                inner.Write(buffer[..(buffer.Length / 2)]);
                owner.ThrowIf(FileStep.Write);
            }

            inner.Write(buffer);
        }

        public override void Flush()
        {
            owner.ThrowIf(FileStep.Flush);
            inner.Flush();
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            // Closing passes no ThrowIf, so the real file is released even while a failure is set.
            if (disposing)
            {
                inner.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}

/// <summary>The steps of replacing or removing a file.</summary>
public enum FileStep
{
    Create,
    Write,
    Flush,
    Move,
    Delete,
}
