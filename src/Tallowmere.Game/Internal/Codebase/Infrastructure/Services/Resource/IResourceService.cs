namespace Tallowmere.Internal.Codebase.Infrastructure.Services.Resource;

/// <summary>The one path-keyed, reference-counted cache of packaged assets.</summary>
public interface IResourceService
{
    T? Load<T>(string path)
        where T : class;

    void Unload(string path);

    void UnloadAll();
}
