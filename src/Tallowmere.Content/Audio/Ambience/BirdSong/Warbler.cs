namespace Tallowmere.Content.Audio.Ambience.BirdSong;

/// <summary>A small bird's trill: a quick run of rising chirps that steps down as it goes, ending on two longer notes.</summary>
internal static class Warbler
{
    public static float[] Song(double pitch, int chirps)
    {
        var song = new List<(double Time, float[] Note)>();
        var time = 0.0;
        for (var i = 0; i < chirps; i++)
        {
            var step = pitch * Math.Pow(0.975, i);
            song.Add((time, Chirp.Sing(step * 0.8, step * 1.1, 0.042)));
            time += 0.062 - (i * 0.0015);
        }

        song.Add((time + 0.04, Chirp.Sing(pitch * 0.95, pitch * 0.85, 0.12, 30, 0.02)));
        song.Add((time + 0.2, Chirp.Sing(pitch * 1.05, pitch * 0.7, 0.16, 0, 0, 0.15)));
        return Phrase.Join(song);
    }
}
