namespace Tallowmere.Engine.Audio;

/// <summary>Names one use of a mixer voice; a slot used again for another sound has a new generation, so an old handle goes stale.</summary>
internal readonly record struct VoiceHandle(int Slot, int Generation)
{
    public static readonly VoiceHandle None = new(-1, 0);
}
