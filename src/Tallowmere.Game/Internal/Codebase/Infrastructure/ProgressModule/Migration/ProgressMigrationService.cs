using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Storage;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Migration;

/// <summary>
/// Converts the form of a save, nothing else: no validation, no version check. The new file is
/// written whole before the old one is deleted, so a failure leaves the old file where it was; once the
/// new file is written the conversion has succeeded, whether or not the old one could be deleted.
/// </summary>
public sealed class ProgressMigrationService(IDataStorage dataStorage, IEncryptionService encryptionService) : IProgressMigrationService
{
    public bool TryMigrate(string directoryPath, string baseFileName, IFileFormatHandler targetFormat, IEnumerable<IFileFormatHandler> supportedFormats, Type modelType)
    {
        foreach (var format in supportedFormats)
        {
            var oldPath = Path.Combine(directoryPath, baseFileName + format.GetFileExtension());
            if (!dataStorage.Exists(oldPath))
            {
                continue;
            }

            try
            {
                var newPath = Path.Combine(directoryPath, baseFileName + targetFormat.GetFileExtension());
                var text = dataStorage.Load(oldPath);
                if (encryptionService.IsEncrypted(text))
                {
                    text = encryptionService.Decrypt(text);
                }

                var record = format.Deserialize(text, modelType);
                dataStorage.Save(newPath, encryptionService.Encrypt(targetFormat.Serialize(record)));
                DeleteConverted(oldPath, newPath);
                Log.Info("Migration successful from " + oldPath + " to " + newPath);
                return true;
            }
            catch (Exception exception)
            {
                Log.Error("Migration failed for " + oldPath + ": " + exception.Message);
            }
        }

        return false;
    }

    /// <summary>
    /// The new file already holds the progress, so an old file that stays is only clutter: reporting the
    /// conversion as failed would put first-run data over the new file at the next save.
    /// </summary>
    private void DeleteConverted(string oldPath, string newPath)
    {
        try
        {
            dataStorage.Delete(oldPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The save file {oldPath} was converted to {newPath} but could not be deleted, so it stays: {exception.Message}");
        }
    }
}
