namespace Tallowmere.Engine.Audio;

/// <summary>How a voice begins: at which frame of its clip, whether it is the source's own clip, and its own volume.</summary>
internal readonly record struct VoiceStart(double Frame, bool IsMain, float VolumeScale);
