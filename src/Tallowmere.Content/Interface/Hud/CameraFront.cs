using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Interface.Hud;

/// <summary>
/// Keeps its object a little ahead of and below the main camera, so that an effect of the HUD, such as
/// the level-up confetti, bursts into the player's view wherever the camera looks.
/// </summary>
internal sealed class CameraFront : Component
{
    public float Distance = 1.6f;
    public float Drop = 0.7f;

    protected override void OnAfterFrame()
    {
        if (Host.Rendering.MainCamera is not { } camera)
        {
            return;
        }

        // Level ahead, so the burst rises in front of the player whether the camera looks up or down.
        var eye = camera.Transform;
        var level = eye.Forward with { Y = 0f };
        var ahead = level.LengthSquared() > 1e-6f ? Vector3.Normalize(level) : eye.Forward;
        Transform.Position = eye.Position + (ahead * Distance) - (Vector3.UnitY * Drop);
    }
}
