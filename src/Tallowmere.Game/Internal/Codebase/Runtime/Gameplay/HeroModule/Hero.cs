using System.Collections;
using System.Numerics;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Particles;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Routines;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

/// <summary>
/// Steers the mouse: tank controls on a capsule that turns with the horizontal input and runs with the
/// vertical, climbs what is tagged "Wall", jumps a fixed arc and falls hard, tilts to the ground under it,
/// puffs dust on landing, patters while it runs and leans into its turns.
/// </summary>
public sealed class Hero : Component
{
    private const float DeadBand = 0.1f;
    private const float GroundRay = 1f;
    private const float GroundTilt = 10f;
    private const float PuffLife = 0.3f;

    /// <summary>
    /// How far the mouse presses itself down each frame onto the top of what it climbs, where that is level enough to stand
    /// on: it stands there, so that it can lay something down, eat or jump from the log's back or the oak's crotch.
    /// </summary>
    private const float WallCling = 0.03f;

    public CharacterController? characterController;
    public HeroAttack? heroAttack;
    public Transform? mouseModelView;
    public Engine.Animation.Animator? animator;
    public VirtualCamera? virtualCamera;
    public VirtualCamera? freeLock;
    public CameraShake? cameraShake;
    public HeroCameraStateManager? heroCameraStateManager;
    public HeroConfig? heroConfig;
    public MeshRenderer? skinnedMeshRenderer;
    public ParticleEffect? dustParticle;

    /// <summary>What each landing puff is made from: a copy of it is placed and played, the effect above being its model.</summary>
    public Template? dustTemplate;
    public AudioSource? jumpPoofAudioSource;
    public AudioClip? jumpPoofAudioClip;
    public AudioSource? footstepAudioSource;
    public AudioClip? footstepClip;

    /// <summary>The other takes of the footstep; each step plays one of these or <see cref="footstepClip"/>.</summary>
    public AudioClip[] footstepVariations = [];
    public float pitchMin = 1.8f;
    public float pitchMax = 2.2f;
    public float stepInterval = 0.35f;
    public HeroItemController? heroItemController;
    public Vector3 DefaultShoulderOffset = Vector3.Zero;
    public Vector3 CollidedShoulderOffset = new(0f, -0.15f, 0f);
    private bool isDustPlaying;
    private float lastStepTime;
    private readonly FootstepTakes footstepTakes = new();
    private HeroAnimationController? heroAnimationController;
    private JumpController? jumpController;
    private SurfaceDetector? surfaceDetector;
    private HeroCameraController? heroCameraController;
    private HeroAnimationHandler? heroAnimationHandler;
    private MovementController? movementController;
    private Vector3 velocity;
    private bool isInitialized;
    private ThirdPersonFollow?[] rigFollows = new ThirdPersonFollow?[3];
    private ThirdPersonFollow? rd;
    private IInputService? inputService;
    private IHeroStatsService? statsService;
    private IGameplayUIService? gameplayUIService;
    private Routine? puff;
    private readonly List<ParticleEffect> effects = [];

    public VirtualCamera? VirtualCamera => virtualCamera;

    public HeroAnimationController? GetHeroAnimationController => heroAnimationController;

    public HeroAnimationHandler? GetHeroAnimationHandler => heroAnimationHandler;

    public MeshRenderer? GetSkinnedMEshRenderer => skinnedMeshRenderer;

    /// <summary>The item controller of the template, or else the first in the scene, inactive ones included.</summary>
    public HeroItemController? GetHeroItemController => heroItemController ??= Host.FindObjectOfType<HeroItemController>(includeInactive: true);

    /// <summary>Whether the jump's rising arc is running, for the bite, which waits for the ground.</summary>
    public bool JumpInProgress => jumpController?.IsJumping == true;

    /// <summary>The jump's arc, for whatever must know when the hero is in the air.</summary>
    public JumpController? GetJumpController => jumpController;

    public IHeroStatsService? StatsService => statsService;

    [Inject]
    public void Prepare(IInputService inputService, IGameplayUIService gameplayUIService, IHeroStatsService statsService)
    {
        this.inputService = inputService;
        this.gameplayUIService = gameplayUIService;
        this.statsService = statsService;
        rd = virtualCamera?.Body as ThirdPersonFollow;
        if (freeLock?.Body is OrbitBody orbit)
        {
            rigFollows = new ThirdPersonFollow?[3];
            for (var i = 0; i < Math.Min(3, orbit.Rigs.Count); i++)
            {
                rigFollows[i] = orbit.Rigs[i].Body;
            }
        }

        // The cameras follow the hero from the scene's root, so that they ease after it instead of moving with it.
        virtualCamera?.Transform.SetParent(null);
        freeLock?.Transform.SetParent(null);
        heroAnimationController = SceneObject.GetComponent<HeroAnimationController>();
        var config = Config;
        surfaceDetector = new SurfaceDetector(config, Transform);
        heroCameraController = new HeroCameraController(virtualCamera, config);
        heroAnimationHandler = heroAnimationController is null ? null : new HeroAnimationHandler(heroAnimationController, mouseModelView);
        // Without a body there is nothing to move: such a hero stands where it was put.
        if (characterController is { } body)
        {
            jumpController = new JumpController(body, config, cameraShake);
            movementController = new MovementController(body, config);
        }

        heroCameraStateManager?.Construct(inputService);
        inputService.OnJump += HandleJumpEvent;
        heroAttack?.Constructor(gameplayUIService, inputService, this);
        heroAttack?.Prepare();
        isInitialized = true;
    }

    /// <summary>Dresses the mouse in a coat; none leaves it in the one it has.</summary>
    public void SetCurrentSkin(Material? material)
    {
        if (material is not null && skinnedMeshRenderer is not null)
        {
            skinnedMeshRenderer.Material = material;
        }
    }

    public void BlockJump() => SetJumpBlocked(true);

    public void UnlockJump() => SetJumpBlocked(false);

    public void UpdateAbilityToRotateCamera(bool state)
    {
        if (heroCameraStateManager is not null)
        {
            heroCameraStateManager.Enabled = state;
        }

        if (freeLock is not null)
        {
            freeLock.SceneObject.SetActive(state);
        }
    }

    public void UpdateCameraShakeState(bool state)
    {
        if (cameraShake is not null)
        {
            cameraShake.Enabled = state;
            cameraShake.IsLockCameraShake = !state;
        }
    }

    /// <summary>After a teleport: both cameras jump to the hero's new place, and take the shoulder offset of the place it went to.</summary>
    public void TeleportCamera(Transform heroTransform, Vector3 delta, int localitionId)
    {
        Warp(virtualCamera, heroTransform, delta);
        Warp(freeLock, heroTransform, delta);

        var offset = localitionId == 1 ? CollidedShoulderOffset : DefaultShoulderOffset;
        if (localitionId is < 0 or > 2)
        {
            Log.Exception(new ArgumentOutOfRangeException(nameof(localitionId), localitionId, null));
        }

        if (rd is not null)
        {
            rd.ShoulderOffset = offset;
        }

        foreach (var rig in rigFollows)
        {
            if (rig is not null)
            {
                rig.ShoulderOffset = offset;
            }
        }
    }

    // The camera jumps with its target instead of easing across the world after it.
    private static void Warp(VirtualCamera? camera, Transform target, Vector3 delta)
    {
        if (camera is not null)
        {
            camera.OnTargetObjectWarped(target, delta);
            camera.PreviousStateIsValid = false;
        }
    }

    protected override void OnFrame()
    {
        if (!isInitialized || characterController is null || jumpController is null || surfaceDetector is null || inputService is null)
        {
            return;
        }

        var input = new Vector2(inputService.Horizontal, inputService.Vertical);
        if (surfaceDetector.IsTouchingWall(Host.Physics, out var wallHit))
        {
            AlignTo(wallHit.Normal, 1f);
            velocity.Y = 0f;
            MoveAlongWall(input);
        }
        else
        {
            if (jumpController.IsJumping)
            {
                velocity = jumpController.PerformJump(velocity);
            }

            MoveOnGround(input);
            AlignToGround();
        }

        heroAnimationHandler?.UpdateAnimations(input, jumpController.IsJumping, inputService.IsHoldLeftOrRight);
        heroCameraController?.HandleCameraCollision(Transform.Position);
        UpdateDust();
        TurnDustToGround();
        Footsteps(input);
    }

    protected override void OnAfterFrame()
    {
        if (isInitialized && jumpController is { OnLoadRequest: true } && characterController is { IsGrounded: true })
        {
            jumpController.OnLoadRequest = false;
            cameraShake?.TriggerFallShake();
        }
    }

    protected override void OnDestroy()
    {
        if (inputService is not null)
        {
            inputService.OnJump -= HandleJumpEvent;
        }
    }

    private float Delta => Host.Time.Delta;

    /// <summary>The designer's numbers, or the defaults for a hero made without them.</summary>
    private HeroConfig Config => heroConfig ??= new HeroConfig();

    private int GroundLayer => heroConfig?.GroundLayer ?? PhysicsWorld.AllLayers;

    private void HandleJumpEvent()
    {
        if (jumpController?.IsReadyToJump() == true)
        {
            jumpController.StartJump();
        }
    }

    private void SetJumpBlocked(bool blocked)
    {
        inputService?.BlockingJump(blocked);
        if (inputService?.CurrentMode == InputMode.Mobile && gameplayUIService?.GetButton(UIElementId.JumpButton) is { } button)
        {
            button.Interactable = !blocked;
        }
    }

    private void MoveAlongWall(Vector2 input)
    {
        var config = Config;
        if (MathF.Abs(input.X) > DeadBand)
        {
            Transform.Turn(Vector3.UnitY, input.X * config.RotationSpeed * Delta);
        }

        if (MathF.Abs(input.Y) > DeadBand)
        {
            characterController!.Move(((Transform.Right * input.X) + (Transform.Forward * input.Y)) * config.MovementSpeed * Delta);
        }

        if (Vector3.Dot(Transform.Up, Vector3.UnitY) >= MathF.Cos(characterController!.SlopeLimit * MathF.PI / 180f))
        {
            characterController.Move(-Vector3.UnitY * WallCling);
        }
    }

    private void MoveOnGround(Vector2 input)
    {
        var config = Config;
        if (MathF.Abs(input.X) > DeadBand)
        {
            Transform.Turn(Vector3.UnitY, input.X * config.RotationSpeed * Delta);
        }

        var direction = MathF.Abs(input.Y) > DeadBand ? Transform.Forward * input.Y : Vector3.Zero;
        movementController!.Move(direction, ref velocity, characterController!.IsGrounded, jumpController!.IsJumping);
    }

    /// <summary>
    /// Leans the mouse to the slope under it, or back upright where the ray meets a face steeper than it can stand on:
    /// that is the side of the edge it stands on, and leaning to it laid the mouse on its flank at the bed's rim.
    /// </summary>
    private void AlignToGround()
    {
        if (Host.Physics.Raycast(Transform.Position, -Vector3.UnitY, GroundRay, out var hit, GroundLayer, ignore: SceneObject))
        {
            var standable = hit.Normal.Y >= MathF.Cos(characterController!.SlopeLimit * MathF.PI / 180f);
            AlignTo(standable ? hit.Normal : Vector3.UnitY, Math.Clamp(Delta * GroundTilt, 0f, 1f));
        }
    }

    private void AlignTo(Vector3 normal, float amount)
    {
        var target = Rotations.FromTo(Transform.Up, normal) * Transform.Rotation;
        Transform.Rotation = amount >= 1f ? target : Quaternion.Normalize(Quaternion.Lerp(Transform.Rotation, target, amount));
    }

    private void UpdateDust()
    {
        if (!characterController!.IsGrounded || jumpController!.IsJumping)
        {
            isDustPlaying = false;
        }
        else if (!isDustPlaying)
        {
            PlayDustEffect();
        }
    }

    private void PlayDustEffect()
    {
        if (dustTemplate is null || puff is { IsRunning: true })
        {
            return;
        }

        puff = StartRoutine(Puff());
    }

    public void StopDustEffect() => isDustPlaying = false;

    private IEnumerator Puff()
    {
        var at = Host.Physics.Raycast(Transform.Position, -Vector3.UnitY, GroundRay, out var hit, GroundLayer, ignore: SceneObject) ? hit.Point : Transform.Position;
        var copy = Host.Instantiate(dustTemplate!);
        copy.Position = at;
        copy.GetComponentsInChildren(effects, includeInactive: true);
        foreach (var effect in effects)
        {
            effect.StartRotation = dustParticle?.StartRotation ?? 0f;
            effect.Play();
        }

        isDustPlaying = true;
        if (jumpPoofAudioClip is not null)
        {
            jumpPoofAudioSource?.PlayOneShot(jumpPoofAudioClip);
        }

        yield return WaitForSecondsCache.Get(PuffLife);
        copy.Destroy();
        puff = null;
    }

    private void TurnDustToGround()
    {
        if (dustParticle is not null && Host.Physics.Raycast(Transform.Position, -Vector3.UnitY, GroundRay, out var hit, GroundLayer, ignore: SceneObject))
        {
            dustParticle.StartRotation = MathF.Atan2(hit.Normal.X, hit.Normal.Z);
        }
    }

    private void Footsteps(Vector2 input)
    {
        if (heroAnimationController?.ReadIsRunningState != true || MathF.Abs(input.Y) <= DeadBand || !characterController!.IsGrounded || jumpController!.IsJumping || footstepAudioSource is null)
        {
            return;
        }

        var speed = heroConfig?.MovementSpeed ?? 3.5f;
        footstepAudioSource.Pitch = pitchMin + ((pitchMax - pitchMin) * Math.Clamp(characterController.Velocity.Length() / speed, 0f, 1f));
        var now = (float)Host.Time.Elapsed;
        if (now - lastStepTime >= stepInterval && footstepTakes.Next(footstepClip, footstepVariations, Host.Random) is { } take)
        {
            footstepAudioSource.PlayOneShot(take);
            lastStepTime = now;
        }
    }
}
