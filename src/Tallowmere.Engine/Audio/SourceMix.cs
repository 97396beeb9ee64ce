namespace Tallowmere.Engine.Audio;

/// <summary>What a source asks of its voices for the coming frame, worked out on the game thread.</summary>
internal readonly record struct SourceMix(
    float Left,
    float Right,
    float Rate,
    bool Loop,
    bool Paused,
    bool IgnoresMixerPause,
    bool IsLive);
