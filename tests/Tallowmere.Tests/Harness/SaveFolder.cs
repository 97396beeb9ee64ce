using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;

namespace Tallowmere.Tests.Harness;

/// <summary>A data folder with the whole save stack built over it by hand, as the process bindings build it.</summary>
public sealed class SaveFolder : IDisposable
{
    private readonly ILogSink? previousSink;

    public SaveFolder(FileFormatType format = FileFormatType.Json, bool encrypt = false)
    {
        Root = Directory.CreateTempSubdirectory("tallowmere-save-").FullName;
        Format = format;
        Encrypt = encrypt;
        previousSink = Log.Sink;
        Log.Sink = LogCapture;
    }

    public string Root { get; }

    public string Database => Path.Combine(Root, Constants.ROOT_FOLDER_NAME);

    public FileFormatType Format { get; }

    public bool Encrypt { get; }

    public FaultyFileSystem FileSystem { get; } = new();

    public LogCapture LogCapture { get; } = new();

    public string Extension => Format == FileFormatType.Binary ? BinaryFileFormatHandler.CUSTOM_BINARY_FORMAT : JsonFileFormatHandler.JSON_FORMAT;

    public string GamePath => Path.Combine(Database, Constants.GAME_PROGRESS_FILE + Extension);

    public string SettingsPath => Path.Combine(Database, Constants.SETTINGS_DATA_FILE + Extension);

    /// <summary>A fresh service over the folder, as a new run of the game makes it; nothing is loaded yet.</summary>
    public MobileProgressService NewService() => SaveStackBuilder.Build(Format, new Preferences(Root, FileSystem), new Application(Root), Encrypt, FileSystem);

    /// <summary>A new run that loads everything, as the boot does.</summary>
    public MobileProgressService Boot()
    {
        var service = NewService();
        service.LoadAllProgress();
        return service;
    }

    /// <summary>Removes the folder; an error line that the test did not announce fails it.</summary>
    public void Dispose()
    {
        Log.Sink = previousSink;
        Directory.Delete(Root, recursive: true);
        var unexpected = LogCapture.Unexpected().ToList();
        if (unexpected.Count > 0)
        {
            throw new Xunit.Sdk.XunitException("Unexpected log lines:\n" + string.Join('\n', unexpected));
        }
    }
}
