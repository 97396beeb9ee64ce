using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Storage;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Migration;

/// <summary>
/// Converts the form of a save, nothing else: no validation, no version check. The new file is
/// written whole before the old one is deleted, so a failure leaves the old file where it was.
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
                dataStorage.Delete(oldPath);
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
}
