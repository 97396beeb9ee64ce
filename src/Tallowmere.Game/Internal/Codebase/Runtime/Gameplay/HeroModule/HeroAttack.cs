using System.Collections;
using System.Numerics;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Routines;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.EnemyModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

/// <summary>
/// The hero's bite: on the attack action, a fixed sequence of 0.833 s that plays the bite, locks the input and
/// sounds the snap, turns the hero to the nearest rat in reach unless it is behind, and hurts every rat whose
/// body is in a small sphere ahead; no bite while airborne, jumping or within 0.2 s of the last.
/// </summary>
public sealed class HeroAttack : Component
{
    private const float SequenceLength = 0.833f;
    private const float BiteDelay = 0.1f;
    private const float Cooldown = 0.2f;
    private const float TurnDuration = 0.55f;

    /// <summary>A rat at this angle from the hero's nose or more is behind it, and is not turned to.</summary>
    private const float BehindAngle = 150f;

    private const int MaxHits = 16;

    public AudioClip? attack1Clip;
    public AudioSource? attack1AudioSource;
    public CharacterController? characterController;
    public int enemyLayer;
    public float attackRange = 0.5f;
    public float attackForwardOffset = 0.3f;
    public int heroDamage = 5;
    private IGameplayUIService? gameplayUIService;
    private IInputService? inputService;
    private Hero? hero;
    private float attackDuration;
    private bool isInitialized;
    private float nextAttackTime;
    private bool isBlocking;
    private Routine? attackRoutine;
    private Routine? turnRoutine;
    private readonly Collider[] hits = new Collider[MaxHits];
    private readonly List<RatEnemyAI> bitten = new(MaxHits);

    public bool Attacking { get; private set; }

    /// <summary>The authoring step: a bite without its body set takes the character controller beside it.</summary>
    public void Validate() => characterController ??= SceneObject.GetComponent<CharacterController>();

    public void Constructor(IGameplayUIService gameplayUIService, IInputService inputService, Hero hero)
    {
        this.gameplayUIService = gameplayUIService;
        this.inputService = inputService;
        this.hero = hero;
    }

    public void Prepare()
    {
        if (inputService is not null)
        {
            inputService.OnAttack += OnAttack;
        }

        isInitialized = true;
    }

    /// <summary>Records whether the hero is off the ground and, in touch mode, greys the attack button while it is.</summary>
    public void BlockAttack(bool isBlocking)
    {
        this.isBlocking = isBlocking || IsJumping;
        if (inputService?.CurrentMode != InputMode.Mobile || gameplayUIService?.GetButton(UIElementId.AttackButton) is not { } button)
        {
            return;
        }

        button.Interactable = !isBlocking;
        if (hero?.GetHeroItemController?.canDrop == true || IsHeroDead)
        {
            button.Interactable = false;
        }
    }

    protected override void OnFrame()
    {
        if (!isInitialized || characterController is null)
        {
            return;
        }

        var blocked = !characterController.IsGrounded || IsJumping;
        if (blocked != isBlocking)
        {
            BlockAttack(blocked);
        }
    }

    protected override void OnDestroy()
    {
        if (inputService is not null)
        {
            inputService.OnAttack -= OnAttack;
        }
    }

    private bool IsJumping => hero?.JumpInProgress == true;

    /// <summary>Dead until the respawn: the death view holds the buttons, and a bite that ends meanwhile gives none of them back.</summary>
    private bool IsHeroDead => hero?.StatsService?.Health.Value <= 0f;

    private float GameTime => (float)Host.Time.Elapsed;

    private void OnAttack()
    {
        if (attackRoutine is { IsRunning: true } || GameTime < nextAttackTime || isBlocking || IsJumping)
        {
            return;
        }

        attackRoutine = StartRoutine(Attack());
        nextAttackTime = GameTime + Cooldown;
    }

    private IEnumerator Attack()
    {
        Attacking = true;
        var mobile = inputService?.CurrentMode == InputMode.Mobile;
        if (mobile)
        {
            SetButton(UIElementId.AttackButton, false);
            SetButton(UIElementId.PickupButton, false);
            SetButton(UIElementId.EatButton, false);
            hero?.BlockJump();
        }

        attackDuration = SequenceLength;
        hero?.GetHeroAnimationController?.UpdateIsAttack3();
        inputService?.BlockInputSystemWithCooldown(SequenceLength);
        yield return WaitForSecondsCache.Get(BiteDelay);

        if (attack1Clip is not null)
        {
            attack1AudioSource?.PlayOneShot(attack1Clip);
        }

        var closest = FindClosestRatInRange();
        if (closest is not null && AngleTo(closest.Transform.Position) < BehindAngle)
        {
            StopRoutine(turnRoutine);
            turnRoutine = StartRoutine(RotateToTarget(closest.Transform.Position, TurnDuration));
            yield return turnRoutine;
        }

        PerformAttackHit();
        yield return WaitForSecondsCache.Get(attackDuration - BiteDelay);
        attackRoutine = null;
        if (mobile)
        {
            hero?.UnlockJump();
            if (IsHeroDead)
            {
                // Died within the bite: the buttons stay as the death view left them until the respawn gives them back.
                SetButton(UIElementId.JumpButton, false);
                SetButton(UIElementId.AttackButton, false);
            }
            else
            {
                SetButton(UIElementId.AttackButton, hero?.GetHeroItemController?.canDrop != true);
            }
        }

        Attacking = false;
    }

    /// <summary>The rat nearest the hero among those whose bodies are in the bite's sphere; the first found wins a tie.</summary>
    private RatEnemyAI? FindClosestRatInRange()
    {
        var count = OverlapBite();
        RatEnemyAI? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < count; i++)
        {
            if (RatOf(hits[i]) is not { } rat)
            {
                continue;
            }

            var distance = Vector3.Distance(rat.Transform.Position, Transform.Position);
            if (distance < bestDistance)
            {
                best = rat;
                bestDistance = distance;
            }
        }

        ClearHits(count);
        return best;
    }

    /// <summary>Every rat with a body in the bite's sphere takes the bite once, however many of its colliders are there.</summary>
    private void PerformAttackHit()
    {
        var count = OverlapBite();
        bitten.Clear();
        for (var i = 0; i < count; i++)
        {
            if (RatOf(hits[i]) is { } rat && !bitten.Contains(rat))
            {
                bitten.Add(rat);
            }
        }

        ClearHits(count);
        foreach (var rat in bitten)
        {
            rat.TakeDamage(heroDamage);
            Log.Info($"<color=red>Hit {rat.SceneObject.Name} with damage {heroDamage}</color>");
        }

        bitten.Clear();
    }

    private int OverlapBite() => Host.Physics.OverlapSphere(Transform.Position + (Transform.Forward * attackForwardOffset), attackRange, hits, enemyLayer);

    private void ClearHits(int count) => Array.Clear(hits, 0, count);

    private static RatEnemyAI? RatOf(Collider collider) =>
        collider.SceneObject.GetComponentInParent<RatEnemyAI>() is { } rat && rat.IsBody(collider) ? rat : null;

    /// <summary>Degrees between the hero's nose and the way to <paramref name="target"/>; 0 when either has no length.</summary>
    private float AngleTo(Vector3 target)
    {
        var offset = target - Transform.Position;
        var length = offset.Length();
        var direction = length > 0.00001f ? offset / length : Vector3.Zero;
        var forward = Transform.Forward;
        if (direction == Vector3.Zero || forward.LengthSquared() < 1e-12f)
        {
            return 0f;
        }

        var cosine = Vector3.Dot(Vector3.Normalize(forward), direction);
        return MathF.Acos(Math.Clamp(cosine, -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>Turns the hero to face <paramref name="target"/> across the level, evenly over <paramref name="duration"/> seconds.</summary>
    private IEnumerator RotateToTarget(Vector3 target, float duration)
    {
        var start = Transform.Rotation;
        var way = target - Transform.Position;
        way.Y = 0f;
        var end = Rotations.LookRotation(way, Vector3.UnitY, start);
        var t = 0f;
        while (t < 1f)
        {
            t += Host.Time.Delta / duration;
            Transform.Rotation = Quaternion.Slerp(start, end, MathF.Min(t, 1f));
            yield return null;
        }

        turnRoutine = null;
    }

    private void SetButton(UIElementId id, bool interactable)
    {
        if (gameplayUIService?.GetButton(id) is { } button)
        {
            button.Interactable = interactable;
        }
    }
}
