namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;

/// <summary>Which format names and writes the live save files, and which formats may be converted from.</summary>
public interface IFileFormatConfiguration
{
    IFileFormatHandler CurrentFormatHandler { get; }

    IReadOnlyList<IFileFormatHandler> SupportedFormatHandlers { get; }
}
