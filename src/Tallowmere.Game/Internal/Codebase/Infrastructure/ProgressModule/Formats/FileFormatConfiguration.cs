/*
 * Holds the handler and the list it is given, without copying the list or checking that it
 * contains the current handler.
 */
namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;

/// <inheritdoc cref="IFileFormatConfiguration"/>
public sealed class FileFormatConfiguration(IFileFormatHandler currentFormatHandler, IReadOnlyList<IFileFormatHandler> supportedFormatHandlers) : IFileFormatConfiguration
{
    public IFileFormatHandler CurrentFormatHandler { get; } = currentFormatHandler;

    public IReadOnlyList<IFileFormatHandler> SupportedFormatHandlers { get; } = supportedFormatHandlers;
}
