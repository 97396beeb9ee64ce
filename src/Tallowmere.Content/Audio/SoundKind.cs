namespace Tallowmere.Content.Audio;

/// <summary>What a sound is for, which decides how it is played and how it is checked.</summary>
public enum SoundKind
{
    /// <summary>Played once, over anything else: it starts and ends in silence.</summary>
    Effect,

    /// <summary>A loop of the world's own sound, heard under everything outdoors.</summary>
    Ambience,

    /// <summary>A piece of music that loops.</summary>
    Music,
}
