namespace Tallowmere.Content.Audio.Music;

/// <summary>One player of a piece: an instrument, its notes, and where it sits in the mix.</summary>
public sealed record Player(string Name, IInstrument Instrument, IReadOnlyList<ScoreNote> Notes)
{
    /// <summary>Its loudness in the mix.</summary>
    public float Level { get; init; } = 1f;

    /// <summary>-1 is hard left, 1 hard right.</summary>
    public float Pan { get; init; }

    /// <summary>How much of it goes to the room, 0 to 1.</summary>
    public float Reverb { get; init; } = 0.3f;

    /// <summary>Up to this many seconds of lateness per note, so that the players breathe rather than tick.</summary>
    public double Looseness { get; init; } = 0.008;

    /// <summary>Whether each note is played held for its full length, or a little short, as a plucked player lifts a finger.</summary>
    public double Legato { get; init; } = 1;
}
