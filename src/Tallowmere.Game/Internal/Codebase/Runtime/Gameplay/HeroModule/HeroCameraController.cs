using System.Numerics;
using Tallowmere.Engine.Cameras;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

/// <summary>The hero's hold on its follow camera: a per-frame collision hook that leaves the work to the camera's own body.</summary>
public sealed class HeroCameraController
{
    public HeroCameraController(VirtualCamera? virtualCamera, HeroConfig? heroConfig)
    {
        VirtualCamera = virtualCamera;
        HeroConfig = heroConfig;
    }

    public VirtualCamera? VirtualCamera { get; }

    public HeroConfig? HeroConfig { get; }

    /// <summary>
    /// Called by the hero every frame. The follow body already pulls the camera in out of walls and ground, and the
    /// camera volumes change how it does so, so the hero has nothing to add here.
    /// </summary>
    public void HandleCameraCollision(Vector3 heroPosition)
    {
    }
}
