using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Migration;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Storage;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Validation;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;

/// <summary>Builds the progress service and its save stack by hand, in the fixed order: storage, envelope, validator, formats, migration.</summary>
public static class SaveStackBuilder
{
    /// <param name="fileFormat">The current format; any value but <see cref="FileFormatType.Binary"/> means JSON.</param>
    /// <param name="preferences">Where the envelope keeps its wrapped key.</param>
    /// <param name="application">Whose data folder holds the saves.</param>
    /// <param name="enableEncryption">Whether the envelope enciphers; off in the shipped game.</param>
    /// <param name="fileSystem">The device's files unless a test needs to make them fail.</param>
    public static MobileProgressService Build(FileFormatType fileFormat, Preferences preferences, Application application, bool enableEncryption = false, IFileSystem? fileSystem = null)
    {
        var dataStorage = new FileDataStorage(fileSystem ?? LocalFileSystem.Instance);
        var encryptionService = new SimpleEncryptionService(enableEncryption, preferences);
        var validator = new ProgressValidationService();
        IFileFormatHandler jsonHandler = new JsonFileFormatHandler();
        IFileFormatHandler binaryHandler = new BinaryFileFormatHandler();
        var supportedHandlers = new List<IFileFormatHandler> { jsonHandler, binaryHandler };
        var currentHandler = fileFormat == FileFormatType.Binary ? binaryHandler : jsonHandler;
        var fileFormatConfig = new FileFormatConfiguration(currentHandler, supportedHandlers);
        var migrationService = new ProgressMigrationService(dataStorage, encryptionService);
        return new MobileProgressService(fileFormatConfig, dataStorage, encryptionService, validator, migrationService, null, application);
    }
}
