using System.Text;
using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;

/// <summary>
/// One saved document on disk: finding it (converting another format when needed), reading it or
/// falling back to first-run data, and writing it. A file that could not be used is never lost: the
/// first save after such a load first sets it aside as "&lt;file name&gt;.damaged", and does not replace
/// it at all when that fails. A file of another format that could not be converted is set aside the
/// same way, since the new file would otherwise hide it from every later load.
/// </summary>
internal sealed class SaveDocument<TRecord>
    where TRecord : class
{
    public const string DamagedSuffix = ".damaged";

    private readonly string id;
    private readonly Func<TRecord> makeDefault;
    private readonly Func<TRecord?, bool> isValid;
    private readonly SaveStack stack;
    private bool fileIsDamaged;
    private List<string> unconvertedFiles = [];

    public SaveDocument(string id, Func<TRecord> makeDefault, Func<TRecord?, bool> isValid, SaveStack stack)
    {
        this.id = id;
        this.makeDefault = makeDefault;
        this.isValid = isValid;
        this.stack = stack;
    }

    private IFileFormatHandler Format => stack.FormatConfiguration.CurrentFormatHandler;

    private string FilePath => Path.Combine(stack.DirectoryPath, id + Format.GetFileExtension());

    /// <summary>The document as stored, or first-run data when there is none that can be used. Writes nothing but a format conversion.</summary>
    public TRecord Load()
    {
        fileIsDamaged = false;
        unconvertedFiles = [];
        var path = FilePath;
        if (!stack.Storage.Exists(path) && !stack.Migration.TryMigrate(stack.DirectoryPath, id, Format, stack.FormatConfiguration.SupportedFormatHandlers, typeof(TRecord)))
        {
            unconvertedFiles = OtherFormatFiles();
            Log.Warning("No valid save file found for '" + id + "' after migration. Initializing default data.");
            return makeDefault();
        }

        if (!TryRead(path, out var text))
        {
            return Damaged();
        }

        try
        {
            if (stack.Encryption.IsEncrypted(text))
            {
                text = stack.Encryption.Decrypt(text);
            }

            try
            {
                var record = Format.Deserialize<TRecord>(text);
                if (!isValid(record))
                {
                    throw new InvalidDataException($"[Validation Layer] Invalid {typeof(TRecord).Name} data.");
                }

                return record!;
            }
            catch (Exception exception)
            {
                Log.Warning("[Catch Validation Layer] Failed to load progress: " + exception.Message + ". Initializing default data.");
                return Damaged();
            }
        }
        catch (InvalidDataException exception)
        {
            Log.Warning("[Decrypt -> [Pre Validation Layer]] -> Failed to load progress: " + exception.Message);
            return Damaged();
        }
    }

    /// <summary>Writes <paramref name="record"/> whole; false, with an error logged and the old file untouched, when it could not.</summary>
    public bool Save(TRecord? record)
    {
        if (record is null)
        {
            return true;
        }

        var path = FilePath;
        if (!SetDamagedFileAside(path) || !SetUnconvertedFilesAside())
        {
            return false;
        }

        try
        {
            stack.Storage.Save(path, stack.Encryption.Encrypt(Format.Serialize(record)));
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"The save file {path} could not be written; the previous one is kept. {exception.Message}");
            return false;
        }
    }

    /// <summary>Deletes the current format's file; a damaged one is set aside instead, so its bytes stay.</summary>
    public bool Delete()
    {
        var path = FilePath;
        if (fileIsDamaged)
        {
            return SetDamagedFileAside(path);
        }

        try
        {
            stack.Storage.Delete(path);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save file {path} could not be deleted. {exception.Message}");
            return false;
        }
    }

    private bool TryRead(string path, out string text)
    {
        try
        {
            text = stack.Storage.Load(path);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Log.Warning($"The save file {path} could not be read: {exception.Message}. Initializing default data.");
            text = string.Empty;
            return false;
        }
    }

    /// <summary>The files of the other supported formats that stand in the folder, which a failed conversion left behind.</summary>
    private List<string> OtherFormatFiles() =>
    [
        .. stack.FormatConfiguration.SupportedFormatHandlers
            .Where(format => format.GetFileExtension() != Format.GetFileExtension())
            .Select(format => Path.Combine(stack.DirectoryPath, id + format.GetFileExtension()))
            .Where(stack.Storage.Exists),
    ];

    private TRecord Damaged()
    {
        fileIsDamaged = true;
        return makeDefault();
    }

    /// <summary>True when nothing damaged stands at <paramref name="path"/> any more.</summary>
    private bool SetDamagedFileAside(string path)
    {
        if (fileIsDamaged && !SetAside(path))
        {
            return false;
        }

        fileIsDamaged = false;
        return true;
    }

    /// <summary>True when no file that a conversion could not read is left where the new file would hide it.</summary>
    private bool SetUnconvertedFilesAside()
    {
        while (unconvertedFiles.Count > 0)
        {
            if (!SetAside(unconvertedFiles[0]))
            {
                return false;
            }

            unconvertedFiles.RemoveAt(0);
        }

        return true;
    }

    /// <summary>Renames the file at <paramref name="path"/> to the first free "&lt;file name&gt;.damaged" name; true when it is no longer there.</summary>
    private bool SetAside(string path)
    {
        if (!stack.Storage.Exists(path))
        {
            return true;
        }

        for (var attempt = 1; attempt <= 100; attempt++)
        {
            var aside = path + DamagedSuffix + (attempt == 1 ? string.Empty : "-" + attempt.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (stack.Storage.TryMoveAside(path, aside))
            {
                Log.Warning($"The save file {path} could not be used; it is kept as {aside}.");
                return true;
            }

            if (!stack.Storage.Exists(aside))
            {
                break;
            }
        }

        Log.Error($"The save file {path} could not be used nor kept aside, so no save is written over or beside it.");
        return false;
    }
}
