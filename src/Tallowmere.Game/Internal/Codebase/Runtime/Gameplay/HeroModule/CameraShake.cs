using System.Numerics;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

/// <summary>Kicks the camera when the hero takes off and when it lands, unless the shake is locked.</summary>
public sealed class CameraShake : Component
{
    public CameraShakeConfig? cameraShakeConfig;
    public CameraImpulseSource? impulseSource;

    /// <summary>While set, no kick is sent.</summary>
    public bool IsLockCameraShake;

    /// <summary>Sent when a jump starts; whether this component is enabled does not matter.</summary>
    public void TriggerJumpShake()
    {
        if (cameraShakeConfig is { } config)
        {
            Send(config.JumpShakeDuration);
        }
    }

    /// <summary>Sent when a jump lands; whether this component is enabled does not matter.</summary>
    public void TriggerFallShake()
    {
        if (cameraShakeConfig is { } config)
        {
            Send(config.FallShakeDuration);
        }
    }

    private void Send(Vector3 velocity)
    {
        if (!IsLockCameraShake)
        {
            impulseSource?.GenerateImpulse(velocity);
        }
    }
}
