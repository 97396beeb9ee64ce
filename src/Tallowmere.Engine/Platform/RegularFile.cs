using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tallowmere.Engine.Platform;

/// <summary>
/// Reads a file only when it is an ordinary file of a sane size. A pipe, a device or a link to one is
/// refused before a byte is read: opening a pipe the usual way waits for a writer for ever, and a link to
/// an endless device would fill the memory.
/// </summary>
internal static partial class RegularFile
{
    private const int ReadOnly = 0;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000;
    private const uint TypeAndSize = 0x1 | 0x200;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int NoSuchFile = 2;
    private const int NotPermitted = 1;
    private const int AccessDenied = 13;

    /// <summary>The whole content of <paramref name="path"/>, which must be a regular file of at most <paramref name="limit"/> bytes.</summary>
    /// <exception cref="IOException">It is missing, unreadable, not a regular file or too large.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static byte[] ReadAllBytes(string path, long limit)
    {
        // Elsewhere only the size limit holds: the system calls below are Linux's own.
        using var handle = OperatingSystem.IsLinux() ? OpenOnLinux(path, limit) : File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return ReadAtMost(handle, path, limit);
    }

    private static SafeFileHandle OpenOnLinux(string path, long limit)
    {
        // Non-blocking, so that a pipe opens at once instead of waiting for a writer; reading a
        // regular file is not affected by it.
        var descriptor = Open(path, ReadOnly | NonBlocking | CloseOnExec);
        if (descriptor < 0)
        {
            throw ErrorFor(path, Marshal.GetLastPInvokeError());
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            // The type of what was opened, not of the name, so that nothing can be swapped in between.
            if (Statx(descriptor, string.Empty, EmptyPath, TypeAndSize, out var status) == 0)
            {
                if ((status.Mode & TypeMask) != RegularType)
                {
                    throw new IOException($"'{path}' is not a regular file.");
                }

                if (status.Size > (ulong)limit)
                {
                    throw TooLarge(path, limit);
                }
            }

            // Without the status (an old kernel, a strict sandbox) the read below still cannot wait,
            // since the file is open without blocking, nor run past the limit.
            return handle;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static byte[] ReadAtMost(SafeFileHandle handle, string path, long limit)
    {
        // One byte over the limit shows a file that grew past it while it was read, or one whose size was not told.
        using var content = new MemoryStream();
        var buffer = new byte[64 * 1024];
        long offset = 0;
        while (true)
        {
            var read = RandomAccess.Read(handle, buffer, offset);
            if (read == 0)
            {
                return content.ToArray();
            }

            offset += read;
            if (offset > limit)
            {
                throw TooLarge(path, limit);
            }

            content.Write(buffer, 0, read);
        }
    }

    private static IOException TooLarge(string path, long limit) => new($"'{path}' is larger than {limit / (1024 * 1024)} MB.");

    private static Exception ErrorFor(string path, int error)
    {
        var message = $"'{path}' cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}.";
        return error switch
        {
            NoSuchFile => new FileNotFoundException(message, path),
            AccessDenied or NotPermitted => new UnauthorizedAccessException(message),
            _ => new IOException(message),
        };
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int directory, string path, int flags, uint mask, out FileStatus status);

    /// <summary>The fields of the kernel's extended file status that are read here; its layout is the same on every architecture.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct FileStatus
    {
        [FieldOffset(28)]
        public ushort Mode;

        [FieldOffset(40)]
        public ulong Size;
    }
}
