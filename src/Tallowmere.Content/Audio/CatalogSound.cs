using Tallowmere.Engine.Audio;

namespace Tallowmere.Content.Audio;

/// <summary>
/// One sound of the game by name. Its clip is made the first time anyone asks for it, on whichever
/// thread asks, and only once however many ask at the same moment; later requests get the same clip.
/// </summary>
public sealed class CatalogSound
{
    private readonly Lazy<AudioClip> clip;

    public CatalogSound(string name, SoundKind kind, Func<AudioClip> make)
    {
        Name = name;
        Kind = kind;
        clip = new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    public SoundKind Kind { get; }

    public AudioClip Clip => clip.Value;

    public bool IsMade => clip.IsValueCreated;

    public bool Loops => Kind != SoundKind.Effect;

    public override string ToString() => Name;
}
