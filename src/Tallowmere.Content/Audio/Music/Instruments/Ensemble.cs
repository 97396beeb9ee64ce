/*
 * Holds shared instrument instances, built once when the class is initialised; players of the same
 * type differ only in the settings given here, and a bare new() keeps that type's own defaults.
 */
namespace Tallowmere.Content.Audio.Music.Instruments;

/// <summary>The players of the game's music by name, each set up once.</summary>
public static class Ensemble
{
    public static readonly Plucked Harp = new() { Brightness = 0.55, Sustain = 3.5, PickPosition = 0.3, Release = 0.5, BodyCutoff = 6000 };

    public static readonly Plucked NylonGuitar = new() { Brightness = 0.45, Sustain = 2.5, PickPosition = 0.16, Release = 0.12, BodyCutoff = 4500 };

    public static readonly Plucked UprightBass = new() { Brightness = 0.25, Sustain = 2.2, PickPosition = 0.35, Release = 0.1, BodyCutoff = 1200 };

    public static readonly Kalimba Kalimba = new();

    public static readonly FeltPiano FeltPiano = new();

    public static readonly Flute Flute = new();

    public static readonly StringPad Strings = new();

    /// <summary>
    /// Brightness is in the hundreds here, while the plucked players take fractions such as 0.25,
    /// so values cannot be carried over between the two types.
    /// </summary>
    public static readonly StringPad LowStrings = new() { Brightness = 900, Bowing = new(Attack: 0.6, Decay: 0.8, Sustain: 0.9, Release: 1.2) };

    public static readonly SoftHorn Horn = new();

    public static readonly Celesta Celesta = new();

    public static readonly Shaker Shaker = new();

    public static readonly Timpani Timpani = new();
}
