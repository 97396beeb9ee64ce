using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Migration;

/// <summary>Converts a save written in another supported format into the current one.</summary>
public interface IProgressMigrationService
{
    bool TryMigrate(string directoryPath, string baseFileName, IFileFormatHandler targetFormat, IEnumerable<IFileFormatHandler> supportedFormats, Type modelType);
}
