using Tallowmere.Content.Audio.Synthesis;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Content.Audio.Music;

/// <summary>
/// A piece of music that loops: its players play note by note, side by side on all cores, into
/// one room, and what rings past the last bar is folded back onto the first, so the loop has no seam.
/// </summary>
public sealed class Piece
{
    // Long enough for the room and the longest note to die away before the fold.
    private const double TailSeconds = 7;

    public required string Name { get; init; }

    /// <summary>Beats a minute.</summary>
    public required double Tempo { get; init; }

    public required int BeatsPerBar { get; init; }

    public required int Bars { get; init; }

    public required Room Room { get; init; }

    public required IReadOnlyList<Player> Players { get; init; }

    public float Peak { get; init; } = 0.85f;

    /// <summary>How hard the whole mix is pushed into the saturator: it rounds the peaks where several players meet.</summary>
    public float Warmth { get; init; } = 0.9f;

    public double SecondsPerBeat => 60 / Tempo;

    public double Seconds => Bars * BeatsPerBar * SecondsPerBeat;

    public AudioClip Render()
    {
        var loopFrames = Frames.In(Seconds);
        var dry = new StereoBuffer(loopFrames + Frames.In(TailSeconds));
        var send = new StereoBuffer(dry.Length);
        var notes = Notes();
        var strokes = notes.Select(note => note.Stroke).Distinct().ToArray();
        var sounds = new float[strokes.Length][];
        Parallel.For(0, strokes.Length, i => sounds[i] = Play(strokes[i], seed: i));
        var soundOf = strokes.Select((stroke, i) => (stroke, i)).ToDictionary(pair => pair.stroke, pair => sounds[pair.i]);
        Place(notes.Select(note => (soundOf[note.Stroke], note.Offset, note.Stroke.Player)).ToList(), dry, send);
        Room.AddReverberation(send, dry);
        dry.FoldInPlace(loopFrames);
        return Finish.Loop(Name, dry, Peak, Warmth, loopFrames);
    }

    /// <summary>
    /// Lays every note into the mix, a stretch of time per core. Within a stretch the notes are added
    /// in score order, so the sum is the same on every run however the stretches are shared out.
    /// </summary>
    private static void Place(List<(float[] Sound, int Offset, Player Player)> notes, StereoBuffer dry, StereoBuffer send)
    {
        const int StretchFrames = Frames.PerSecond / 2;
        var stretches = (dry.Length + StretchFrames - 1) / StretchFrames;
        Parallel.For(0, stretches, stretch =>
        {
            var from = stretch * StretchFrames;
            var to = Math.Min(from + StretchFrames, dry.Length);
            foreach (var (sound, offset, player) in notes)
            {
                if (offset < to && offset + sound.Length > from)
                {
                    dry.Add(sound, offset, player.Level, player.Pan, from, to);
                    send.Add(sound, offset, player.Level * player.Reverb, player.Pan, from, to);
                }
            }
        });
    }

    /// <summary>Every note of every player, in score order: how it is played and the frame it starts at, a player's lateness included.</summary>
    private List<(Stroke Stroke, int Offset)> Notes()
    {
        var totalBeats = Bars * BeatsPerBar;
        var notes = new List<(Stroke, int)>();
        foreach (var player in Players)
        {
            foreach (var note in player.Notes)
            {
                if (note.Start < 0 || note.Start >= totalBeats)
                {
                    throw new InvalidOperationException($"{Name}: a note of {player.Name} starts at beat {note.Start}, outside the piece's {totalBeats} beats.");
                }

                var held = note.Beats * SecondsPerBeat * player.Legato;
                var lateness = new SeededNoise(notes.Count).Uniform() * player.Looseness;
                notes.Add((new Stroke(player, note.Key, held, note.Loudness * Emphasis(note.Start)), Frames.In((note.Start * SecondsPerBeat) + lateness)));
            }
        }

        return notes;
    }

    private static float[] Play(Stroke stroke, int seed) =>
        stroke.Player.Instrument.Play(Pitch.Frequency(stroke.Key), stroke.Held, stroke.Loudness, seed);

    /// <summary>Players lean on the first beat of a bar and lift off the beats between: the pulse a listener feels.</summary>
    private float Emphasis(double beat)
    {
        var inBar = beat % BeatsPerBar;
        return inBar < 1e-6 ? 1f : Math.Abs(inBar - Math.Round(inBar)) < 1e-6 ? 0.9f : 0.8f;
    }
}
