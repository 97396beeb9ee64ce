namespace Tallowmere.Tests.Harness;

/// <summary>An empty data folder of a test's own, deleted with everything in it at the end.</summary>
public sealed class SaveFolderPath : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tallowmere-play-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
