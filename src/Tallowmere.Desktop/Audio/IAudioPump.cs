namespace Tallowmere.Desktop.Audio;

/// <summary>Pulls the mixer's samples once a frame, to a device or to nowhere.</summary>
internal interface IAudioPump : IDisposable
{
    void Pump();
}
