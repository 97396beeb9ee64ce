using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.Tweens;

namespace Tallowmere.Engine.Cameras;

/// <summary>
/// On the object of a <see cref="Camera"/>: films the live <see cref="VirtualCamera"/> every frame, after the late
/// callbacks. When the live shot changes it blends from what it showed to the new shot over <see cref="DefaultBlendTime"/>,
/// easing in and out; it cuts instead when the new shot was invalidated or its target warped. A
/// <see cref="CameraImpulseListener"/> beside it adds the host's shakes.
/// </summary>
public sealed class CameraBrain : Component
{
    private CameraSystem? system;
    private VirtualCamera? chosen;
    private VirtualCamera? blendFrom;
    private CameraState blendStart;
    private float blendElapsed;
    private float blendDuration;
    private float defaultBlendTime = 1f;

    /// <summary>Seconds that a change of live shot takes; 0 cuts every time.</summary>
    public float DefaultBlendTime
    {
        get => defaultBlendTime;
        set => defaultBlendTime = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A blend time must be finite and zero or more.");
    }

    /// <summary>The shot filmed in the last frame; none when no shot was switched on.</summary>
    public VirtualCamera? LiveCamera { get; private set; }

    /// <summary>A change of shot is still blending.</summary>
    public bool IsBlending { get; private set; }

    /// <summary>What the brain filmed in the last frame, before any shake.</summary>
    public CameraState Output { get; private set; }

    /// <summary>Picks the live shot: the highest priority, and of those the one switched on last.</summary>
    internal void Choose(List<VirtualCamera> cameras)
    {
        chosen = null;
        for (var i = 0; i < cameras.Count; i++)
        {
            var candidate = cameras[i];
            if (!candidate.IsActiveAndEnabled)
            {
                continue;
            }

            if (chosen is null || candidate.Priority > chosen.Priority || (candidate.Priority == chosen.Priority && candidate.ActivationOrder > chosen.ActivationOrder))
            {
                chosen = candidate;
            }
        }

        if (chosen is not null)
        {
            chosen.IsLive = true;
        }
    }

    /// <summary>Films the chosen shot, placed this frame, on this object's camera.</summary>
    internal void Film(float delta, double now)
    {
        if (chosen is null)
        {
            // Nothing to film: the camera stays where it was left.
            LiveCamera = null;
            IsBlending = false;
            return;
        }

        TakeTurn(chosen);
        var state = chosen.State;
        if (IsBlending)
        {
            blendElapsed += delta;
            IsBlending = blendElapsed < blendDuration;
            if (IsBlending)
            {
                var from = blendFrom?.State ?? blendStart;
                state = CameraState.Blend(from, state, Easing.Apply(Ease.InOutSine, blendElapsed / blendDuration));
            }
        }

        Output = state;
        if (SceneObject.GetComponent<Camera>() is not { } camera)
        {
            return;
        }

        var shake = SceneObject.GetComponent<CameraImpulseListener>() is { IsActiveAndEnabled: true } listener && system is not null ? listener.TakeOffset(system, now) : default;
        camera.Transform.Position = state.Position + shake;
        camera.Transform.Rotation = state.Rotation;
        camera.FieldOfView = state.FieldOfView;
    }

    protected override void OnCreate()
    {
        system = Host.Cameras;
        system.Register(this);
    }

    protected override void OnDestroy()
    {
        system?.Unregister(this);
        system = null;
    }

    /// <summary>Starts a blend or a cut when the live shot changes, and drops a blend when the live shot cuts.</summary>
    private void TakeTurn(VirtualCamera next)
    {
        if (next == LiveCamera)
        {
            IsBlending &= !next.CutsThisFrame;
            return;
        }

        var previous = LiveCamera;
        LiveCamera = next;
        if (previous is null || next.CutsThisFrame || defaultBlendTime <= 0f)
        {
            IsBlending = false;
            return;
        }

        // Mid-blend, the new blend starts from what was on screen, which no single shot holds.
        blendFrom = IsBlending ? null : previous;
        blendStart = Output;
        blendElapsed = 0f;
        blendDuration = defaultBlendTime;
        IsBlending = true;
    }
}
