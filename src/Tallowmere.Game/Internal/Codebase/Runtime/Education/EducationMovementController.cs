using System.Numerics;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

namespace Tallowmere.Internal.Codebase.Runtime.EducationModule;

/// <summary>
/// The walk lesson: a forward push on the stick walks the mouse straight ahead until it is near the goal. A finger
/// shows the gesture until the stick moves; left alone for long enough, the lesson ends by itself and puts the mouse there.
/// The mouse keeps its feet on the ground as it walks, so that the meal and the sleep after the walk play on the grass.
/// </summary>
public sealed class EducationMovementController : Component
{
    /// <summary>Where a mouse whose player never pushed forward is put, on the ground at the goal.</summary>
    public static readonly Vector3 FallbackPosition = new(-80.577515f, -99.176f, 78.62603f);

    private const float WalkValue = 0.9f;

    /// <summary>How far above and below its feet the mouse looks for the ground it walks on: more than a stride's rise or fall.</summary>
    private const float GroundReach = 1f;

    private static readonly int GroundMask = LayerNames.Mask(Layers.Ground);

    public Joystick? joystick;
    public SceneObject? fingerPointer;
    public Transform? hero;
    public Transform? moveTarget;
    public float stopDistance = 1f;
    public float moveSpeed = 2f;
    public float maxWaitTime = 10f;
    public EducationCharacter? EducationCharacter;
    public AudioSource? footstepAudioSource;
    public AudioClip? footstepClip;

    /// <summary>The other takes of the footstep; each step plays one of these or <see cref="footstepClip"/>.</summary>
    public AudioClip[] footstepVariations = [];
    public float pitchMin = 1.8f;
    public float pitchMax = 2.2f;
    public float stepInterval = 0.35f;

    private float lastStepTime;
    private readonly FootstepTakes footstepTakes = new();
    private float noMoveTimer;
    private bool tutorialStepComplete;
    private bool isInit;

    public event Action? OnCompleteMovementStep;

    public bool IsComplete => tutorialStepComplete;

    public void PlayJoystickEducation()
    {
        fingerPointer?.SetActive(true);
        noMoveTimer = 0f;
        tutorialStepComplete = false;
        isInit = true;
    }

    protected override void OnCreate() => fingerPointer?.SetActive(false);

    protected override void OnFrame()
    {
        if (!isInit || tutorialStepComplete || hero is null || moveTarget is null)
        {
            return;
        }

        var direction = joystick?.Direction ?? Vector2.Zero;
        if (direction.Length() > 0.1f && fingerPointer is { ActiveSelf: true })
        {
            fingerPointer.SetActive(false);
        }

        var forward = MathF.Max(joystick?.Vertical ?? 0f, 0f);
        if (forward > 0.00001f)
        {
            noMoveTimer = 0f;
            hero.Position += hero.Forward * (moveSpeed * Time.Delta);
            KeepOnGround(hero);
            Walk(WalkValue);
            PlayFootstep();
        }
        else
        {
            Walk(0f);
            noMoveTimer += Time.Delta;
        }

        if (Vector3.Distance(hero.Position, moveTarget.Position) <= stopDistance)
        {
            Complete(automatic: false);
        }
        else if (noMoveTimer >= maxWaitTime)
        {
            Complete(automatic: true);
        }
    }

    private void KeepOnGround(Transform mouse)
    {
        if (Host.Physics.Raycast(mouse.Position + (Vector3.UnitY * GroundReach), -Vector3.UnitY, GroundReach * 2f, out var hit, GroundMask, QueryTriggers.Ignore))
        {
            mouse.Position = mouse.Position with { Y = hit.Point.Y };
        }
    }

    private void Walk(float value) => EducationCharacter?.AnimationController?.UpdateWalkAnimation(value);

    private void PlayFootstep()
    {
        var now = (float)Time.Elapsed;
        if (now - lastStepTime < stepInterval || footstepAudioSource is null || footstepTakes.Next(footstepClip, footstepVariations, Host.Random) is not { } take)
        {
            return;
        }

        footstepAudioSource.Pitch = Host.Random.Range(pitchMin, pitchMax);
        footstepAudioSource.PlayOneShot(take);
        lastStepTime = now;
    }

    private void Complete(bool automatic)
    {
        tutorialStepComplete = true;
        fingerPointer?.SetActive(false);
        Walk(0f);
        if (automatic && hero is not null)
        {
            hero.Position = FallbackPosition;
        }

        Log.Info("<color=yellow>Movement step completed</color>");
        OnCompleteMovementStep?.Invoke();
    }
}
