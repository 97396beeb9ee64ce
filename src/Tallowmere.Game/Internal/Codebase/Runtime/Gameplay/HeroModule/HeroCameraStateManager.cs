using System.Numerics;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

/// <summary>
/// Gives the live slot to the follow camera while the hero moves or the orbit camera cannot see it, and to the orbit
/// camera once the player turns the view while the hero stands still; the orbit keeps it until the hero moves.
/// </summary>
public sealed class HeroCameraStateManager : Component
{
    /// <summary>Input at or below this on both axes counts as standing still.</summary>
    private const float StillInput = 0.01f;

    /// <summary>Two places closer than this give no direction to look along.</summary>
    private const float SamePlace = 0.00001f;

    public VirtualCamera? mainCamera;
    public VirtualCamera? orbitCamera;
    public int highPriority = 11;
    public int lowPriority = 10;
    public float rotationThreshold = 0.1f;
    public Transform? heroTransform;
    public int groundLayer;
    private IInputService? inputService;
    private bool isOrbitActive;

    /// <summary>The orbit camera holds the live slot.</summary>
    public bool IsOrbitActive => isOrbitActive;

    [Inject]
    public void Construct(IInputService inputService) => this.inputService = inputService;

    /// <summary>Whether the ground stands between the orbit camera and the hero.</summary>
    public bool IsCameraObstructed()
    {
        if (orbitCamera is null || heroTransform is null)
        {
            return false;
        }

        var from = orbitCamera.Transform.Position;
        var way = heroTransform.Position - from;
        var distance = way.Length();
        var direction = distance < SamePlace ? Vector3.Zero : way / distance;
        return Host.Physics.Raycast(from, direction, distance, out _, groundLayer);
    }

    protected override void OnStart() => GiveLiveSlot(orbit: false);

    protected override void OnFrame()
    {
        var horizontal = MathF.Abs(inputService?.Horizontal ?? 0f);
        var vertical = MathF.Abs(inputService?.Vertical ?? 0f);
        var turn = MathF.Abs(Input.GetAxis(AxisNames.MouseX)) + MathF.Abs(Input.GetAxis(AxisNames.MouseY));
        if (horizontal > StillInput || vertical > StillInput || IsCameraObstructed())
        {
            isOrbitActive = false;
        }
        else if (!isOrbitActive && turn > rotationThreshold)
        {
            isOrbitActive = true;
        }

        GiveLiveSlot(isOrbitActive);
    }

    private void GiveLiveSlot(bool orbit)
    {
        if (mainCamera is not null)
        {
            mainCamera.Priority = orbit ? lowPriority : highPriority;
        }

        if (orbitCamera is not null)
        {
            orbitCamera.Priority = orbit ? highPriority : lowPriority;
        }
    }
}
