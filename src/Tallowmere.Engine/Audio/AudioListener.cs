using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Audio;

/// <summary>
/// The ears of the scene, normally on the camera: 3D sources are heard from its place and panned by
/// its facing. With none switched on, 3D sources are heard as 2D ones.
/// </summary>
public sealed class AudioListener : Component
{
    private AudioMixer? mixer;

    protected override void OnCreate()
    {
        mixer = Host.Audio;
        mixer.Register(this);
    }

    protected override void OnDestroy()
    {
        mixer?.Unregister(this);
        mixer = null;
    }
}
