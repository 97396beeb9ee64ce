using Tallowmere.Engine.Audio;
using Tallowmere.Internal.Codebase.Runtime.AudioSourceLogic;

namespace Tallowmere.Content.Audio;

/// <summary>Puts a sound source on the channel of a volume slider, so that the slider and the saved volume reach it.</summary>
internal static class SoundChannel
{
    public static AudioSourceId Effects(AudioSource source) => new() { AudioSourceType = AudioSourceType.SFX, AudioSource = source };

    public static AudioSourceId Music(AudioSource source) => new() { AudioSourceType = AudioSourceType.Background, AudioSource = source };
}
