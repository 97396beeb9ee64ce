using Tallowmere.Content.Audio.Synthesis;

namespace Tallowmere.Content.Audio.Ambience.BirdSong;

/// <summary>Notes laid one after another at their times into one call.</summary>
internal static class Phrase
{
    public static float[] Join(IReadOnlyList<(double Time, float[] Note)> notes)
    {
        var length = notes.Max(note => Frames.In(note.Time) + note.Note.Length);
        var call = new float[length];
        foreach (var (time, note) in notes)
        {
            Signal.Add(call, note, offset: Frames.In(time));
        }

        return call;
    }
}
