namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>
/// Two sines, one bending the phase of the other: a whole ratio gives a warm, reedy or glassy tone;
/// an odd ratio gives a bell. The index sets how bright it is, and falling with time it makes a
/// struck tone mellow as it rings.
/// </summary>
public struct FmPair
{
    private Phasor carrier;
    private Phasor modulator;

    public float Next(double frequency, double ratio, double index)
    {
        var bend = index * SineTable.At(modulator.Next(frequency * ratio)) / (2 * Math.PI);
        return SineTable.At(carrier.Next(frequency) + bend);
    }
}
