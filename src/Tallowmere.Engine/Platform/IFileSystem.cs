namespace Tallowmere.Engine.Platform;

/// <summary>The file operations that saving needs, so that tests can make any one of them fail.</summary>
public interface IFileSystem
{
    bool FileExists(string path);

    bool DirectoryExists(string path);

    void CreateDirectory(string path);

    /// <summary>The text of a regular file of at most <see cref="LocalFileSystem.MaxReadBytes"/>; anything else raises an <see cref="IOException"/>.</summary>
    string ReadAllText(string path);

    /// <summary>Creates a file for writing that did not exist; a file or a link already under that name is an error, never followed or truncated.</summary>
    Stream CreateNew(string path);

    /// <summary>Renames a file, replacing <paramref name="destination"/> when <paramref name="overwrite"/> is set.</summary>
    void Move(string source, string destination, bool overwrite);

    void Delete(string path);
}
