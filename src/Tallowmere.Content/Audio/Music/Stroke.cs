namespace Tallowmere.Content.Audio.Music;

/// <summary>
/// How one note is played: by which player, at which key, held how long and how hard. Two notes
/// played the same way sound the same, so a piece makes each stroke once, however often it recurs.
/// </summary>
internal readonly record struct Stroke(Player Player, int Key, double Held, float Loudness);
