using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;

namespace Tallowmere.Internal.Codebase.Runtime.AudioSourceLogic;

/// <summary>The sound sources of one scene by channel, so that a slider rescales a whole channel at once.</summary>
public sealed class AudioSourceRepository : Component
{
    private readonly Dictionary<AudioSourceType, List<AudioSourceId>> map = [];
    private IProgressService? progressService;

    /// <summary>The repository created last; once its scene is gone it counts as absent.</summary>
    public static AudioSourceRepository? Instance { get; private set; }

    public IProgressService? Progress => progressService;

    [Inject]
    public void Constructor(IProgressService progressService) => this.progressService = progressService;

    public void Register(AudioSourceId id)
    {
        if (!map.TryGetValue(id.AudioSourceType, out var sources))
        {
            sources = [];
            map.Add(id.AudioSourceType, sources);
        }

        sources.Add(id);
    }

    public void Unregister(AudioSourceId id)
    {
        if (map.TryGetValue(id.AudioSourceType, out var sources))
        {
            sources.Remove(id);
        }
    }

    public void SetVolume(AudioSourceType type, float volume)
    {
        if (!map.TryGetValue(type, out var sources))
        {
            return;
        }

        foreach (var source in sources)
        {
            source.SetVolume(volume);
        }
    }

    protected override void OnCreate() => Instance = this;
}
