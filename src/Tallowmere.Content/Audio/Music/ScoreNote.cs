namespace Tallowmere.Content.Audio.Music;

/// <summary>
/// One note of a player: when it starts and how long it is held, in beats from the start of the piece,
/// its key, and how hard it is played, 0 to 1.
/// </summary>
public readonly record struct ScoreNote(double Start, double Beats, int Key, float Loudness = 0.8f);
