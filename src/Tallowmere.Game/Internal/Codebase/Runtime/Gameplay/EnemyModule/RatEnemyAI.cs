using System.Collections;
using System.Numerics;
using Tallowmere.Engine.Animation;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Navigation;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.EnemyModule;

/// <summary>
/// A hostile rat: it walks its patrol loop, chases a hero who comes into sight (from level 3 on, or at once if
/// the hero struck first), bites within reach at a steady pace, gives up when the hero sleeps, dies or leaves
/// its territory, and when killed gives the hero experience, lies a while, vanishes and comes back where it began.
/// Every rat shows its health on the HUD's one enemy bar.
/// </summary>
public sealed class RatEnemyAI : Component
{
    private const float ReadyDelay = 0.5f;
    private const float HeroSearchInterval = 0.1f;
    private const float GroundSearchDistance = 1f;
    private const float PatrolPointReached = 0.2f;

    /// <summary>A biting rat follows a hero who steps back further than this; its own distance, so that a bite does not flicker into a chase.</summary>
    private const float BiteLeaveDistance = 1.5f;

    private const int KillExperience = 20;
    private const float MovingSquared = 0.001f;

    /// <summary>Metres of route left below which a rat that cannot reach the hero has gone as near as it can.</summary>
    private const float StandingDistance = 0.05f;

    private static readonly int IsPatrol = Animator.StringToHash("IsPatrol");
    private static readonly int IsChasing = Animator.StringToHash("IsChasing");
    private static readonly int IsDeath = Animator.StringToHash("IsDeath");
    private static readonly int Attack = Animator.StringToHash("Attack");
    private static readonly int TakeHit = Animator.StringToHash("TakeHit");
    private static readonly int TakeDeath = Animator.StringToHash("TakeDeath");

    public float rotationSpeed = 5f;
    public Animator? animator;
    public Walker? agent;
    public Hero? hero;
    public int ratHP = 20;
    public int maxHP = 20;
    public ProgressBar? enemyHpBar;
    public int damageToHero = 3;
    public float attackInterval = 1.5f;
    public float minPlayerLevelToChase = 3f;
    public bool wasAttackedFirst;
    public List<Transform> patrolPoints = [];
    public float patrolSpeed = 1.5f;
    public Transform? zoneCenter;
    public float zoneRadius = 5f;
    public float chaseSpeed = 2.5f;
    public float deathWaitTime = 5f;
    public float respawnTime = 60f;
    public float distanceToAttack = 0.35f;
    public SceneObject? ratModelObject;
    public bool isHowGizmo = true;

    /// <summary>The snap of a bite, and where it sounds from; either may be empty.</summary>
    public AudioSource? biteAudioSource;
    public AudioClip? biteAudioClip;

    private int patrolIndex;
    private Vector3 initialPosition;
    private Quaternion initialRotation = Quaternion.Identity;
    private RatState currentState = RatState.Patrol;
    private float lastAttackTime;
    private bool isInit;
    private Collider? collider;
    private StatsTickService? statsTickService;

    public RatState CurrentState => currentState;

    /// <summary>The patrol point it walks to now.</summary>
    public int PatrolIndex => patrolIndex;

    /// <summary>Whether it has got ready and found the hero.</summary>
    public bool IsReady => isInit;

    /// <summary>Where it began, and where it comes back after dying.</summary>
    public Vector3 InitialPosition => initialPosition;

    [Inject]
    public void Constructor(StatsTickService statsTickService) => this.statsTickService = statsTickService;

    /// <summary>The hero's bite found this rat.</summary>
    public void TakeDamage(int dmg)
    {
        if (currentState == RatState.Dead || (animator?.GetBool(IsDeath) ?? false))
        {
            return;
        }

        ratHP -= dmg;
        if (!wasAttackedFirst)
        {
            wasAttackedFirst = true;
            GoChase();
        }

        animator?.SetTrigger(TakeHit);
        enemyHpBar?.UpdateProgress(ratHP, maxHP);
        if (ratHP <= 0)
        {
            ratHP = 0;
            Die();
        }
    }

    /// <summary>
    /// Whether a collider of this rat is its body, which a bite can hit, rather than its sight: a trigger on the
    /// rat's own object is what it sees with.
    /// </summary>
    public bool IsBody(Collider candidate) => !(candidate.IsTrigger && candidate.SceneObject == SceneObject);

    /// <summary>The territory as a yellow ring and the patrol loop as cyan legs, for a map of the meadow; nothing unless drawing is on.</summary>
    public void DrawWires(Action<Vector3, float, Color> sphere, Action<Vector3, Vector3, Color> line)
    {
        if (!isHowGizmo)
        {
            return;
        }

        if (zoneCenter is not null)
        {
            sphere(zoneCenter.Position, zoneRadius, new Color(1f, 0.92f, 0.016f));
        }

        if (patrolPoints.Count > 1)
        {
            for (var i = 0; i < patrolPoints.Count; i++)
            {
                line(patrolPoints[i].Position, patrolPoints[(i + 1) % patrolPoints.Count].Position, new Color(0f, 1f, 1f));
            }
        }
    }

    protected override void OnStart() => StartRoutine(GetReady());

    protected override void OnFrame()
    {
        if (!isInit)
        {
            return;
        }

        switch (currentState)
        {
            case RatState.Patrol:
                PatrolStep();
                break;
            case RatState.Chasing:
                ChaseStep();
                break;
            case RatState.Attacking:
                BiteStep();
                break;
            case RatState.Dead:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(currentState), currentState, null);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Player || statsTickService?.IsSleeping == true)
        {
            return;
        }

        // A hero who walks in before this rat has found the hero has no level to read yet: the rat has not seen it.
        if (!isInit || hero?.StatsService is not { } stats)
        {
            return;
        }

        if (!wasAttackedFirst && stats.Level.Value < minPlayerLevelToChase)
        {
            Log.Info("<color=yellow><b>Уровень героя слишком низкий, не преследуем, если он не ударил первым</b></color>");
            Log.Info("<color=yellow><b>Но если currentState = Attacking, значит герой мог начать бой</b></color>");
            return;
        }

        if (currentState != RatState.Dead)
        {
            GoChase();
        }
    }

    private float GameTime => (float)Host.Time.Elapsed;

    private float Delta => Host.Time.Delta;

    private IEnumerator GetReady()
    {
        yield return WaitForSecondsCache.Get(ReadyDelay);
        if (agent is not null && Host.Navigation.FindWalkablePoint(Transform.Position, GroundSearchDistance, out _))
        {
            agent.Enabled = true;
        }

        while (hero is null)
        {
            hero = Host.FindObjectOfType<Hero>(includeInactive: true);
            yield return WaitForSecondsCache.Get(HeroSearchInterval);
        }

        enemyHpBar = statsTickService?.UIService.GetProgressBar(UIElementId.EnemyProgressBar);
        ShowBar(false);
        initialPosition = Transform.Position;
        initialRotation = Transform.Rotation;
        if (patrolPoints.Count > 0)
        {
            patrolIndex = 0;
            SetPatrolSpeedAndDestination();
            animator?.SetBool(IsPatrol, true);
        }

        if (agent is not null && !agent.Enabled)
        {
            agent.Enabled = true;
        }

        isInit = true;
        collider = SceneObject.GetComponentInChildren<Collider>(includeInactive: true);
        if (collider is not null)
        {
            collider.Enabled = true;
        }
    }

    private void PatrolStep()
    {
        if (patrolPoints.Count == 0)
        {
            return;
        }

        if (agent is { IsPlanning: false } && agent.DistanceLeft < PatrolPointReached)
        {
            patrolIndex = (patrolIndex + 1) % patrolPoints.Count;
            agent.Destination = patrolPoints[patrolIndex].Position;
        }

        animator?.SetBool(IsPatrol, true);
        animator?.SetBool(IsChasing, false);
        FaceTheWayItMoves();
    }

    private void ChaseStep()
    {
        if (statsTickService?.IsSleeping == true || HeroOutOfReach())
        {
            GoPatrol();
            return;
        }

        if (Vector3.Distance(hero!.Transform.Position, Transform.Position) < distanceToAttack)
        {
            GoAttack();
            return;
        }

        FaceTheWayItMoves();
        if (agent is not null)
        {
            agent.Speed = chaseSpeed;
            agent.Destination = hero.Transform.Position;
        }

        // A hero up on a rock cannot be reached: the rat waits at the foot of it, looking up, instead of running on the spot.
        var waiting = agent is { IsPlanning: false, ReachesDestination: false } && agent.DistanceLeft < StandingDistance && agent.Velocity.LengthSquared() <= MovingSquared;
        if (waiting)
        {
            TurnTowards(hero.Transform.Position - Transform.Position);
        }

        animator?.SetBool(IsPatrol, false);
        animator?.SetBool(IsChasing, !waiting);
    }

    private void BiteStep()
    {
        if (statsTickService?.IsSleeping == true)
        {
            GoPatrol();
            return;
        }

        var heroPosition = hero!.Transform.Position;
        TurnTowards(heroPosition - Transform.Position);
        if (HeroOutOfReach())
        {
            GoPatrol();
            return;
        }

        if (Vector3.Distance(heroPosition, Transform.Position) > BiteLeaveDistance)
        {
            GoChase();
            return;
        }

        Transform.LookAt(heroPosition);
        if (GameTime - lastAttackTime >= attackInterval)
        {
            Bite();
        }
    }

    private void Bite()
    {
        animator?.SetTrigger(Attack);
        if (biteAudioSource is not null && biteAudioClip is not null)
        {
            biteAudioSource.PlayOneShot(biteAudioClip);
        }

        if (hero?.StatsService is { } stats)
        {
            stats.Health.Value -= damageToHero;
            stats.OnReceiveDamage?.Invoke();
            Log.Info($"Rat attacked hero for {damageToHero} damage. Hero HP: {stats.Health.Value}");
        }

        lastAttackTime = GameTime;
    }

    /// <summary>The hero has left the territory, or has no health left. A rat without a territory node keeps round where it began.</summary>
    private bool HeroOutOfReach()
    {
        if (hero is null)
        {
            return true;
        }

        var centre = zoneCenter?.Position ?? initialPosition;
        return Vector3.Distance(hero.Transform.Position, centre) > zoneRadius || hero.StatsService?.Health.Value <= 0f;
    }

    private void GoPatrol()
    {
        if (currentState == RatState.Dead)
        {
            return;
        }

        currentState = RatState.Patrol;
        if (agent is not null)
        {
            agent.Speed = patrolSpeed;
            if (patrolPoints.Count > 0)
            {
                agent.Destination = patrolPoints[patrolIndex].Position;
            }
        }

        animator?.SetBool(IsPatrol, true);
        animator?.SetBool(IsChasing, false);
        ratHP = maxHP;
        ShowBar(false);
        wasAttackedFirst = false;
    }

    private void GoChase()
    {
        if (currentState == RatState.Dead)
        {
            return;
        }

        currentState = RatState.Chasing;
        if (agent is not null)
        {
            agent.Speed = chaseSpeed;
        }

        animator?.SetBool(IsPatrol, false);
        animator?.SetBool(IsChasing, true);
        ShowBar(true);
        enemyHpBar?.UpdateProgress(ratHP, maxHP);
    }

    private void GoAttack()
    {
        if (currentState == RatState.Dead)
        {
            return;
        }

        currentState = RatState.Attacking;
        if (agent is not null)
        {
            agent.Destination = Transform.Position;
        }

        animator?.SetBool(IsPatrol, false);
        animator?.SetBool(IsChasing, false);
        ShowBar(true);
        enemyHpBar?.UpdateProgress(ratHP, maxHP);
    }

    private void Die()
    {
        if (currentState == RatState.Dead)
        {
            return;
        }

        currentState = RatState.Dead;
        if (agent is not null)
        {
            agent.Halted = true;
        }

        if (collider is not null)
        {
            collider.Enabled = false;
        }

        animator?.SetTrigger(TakeDeath);
        if (animator is not null && !animator.GetBool(IsDeath))
        {
            animator.SetBool(IsDeath, true);
        }

        animator?.SetBool(IsPatrol, false);
        animator?.SetBool(IsChasing, false);
        ShowBar(false);
        hero?.StatsService?.AddExperience(KillExperience);
        StartRoutine(DeathAndReturn());
    }

    private IEnumerator DeathAndReturn()
    {
        if (collider is not null)
        {
            collider.Enabled = false;
        }

        yield return WaitForSecondsCache.Get(deathWaitTime);
        ratModelObject?.SetActive(false);
        if (agent is not null)
        {
            agent.Enabled = false;
        }

        yield return WaitForSecondsCache.Get(respawnTime);
        Return();
    }

    private void Return()
    {
        currentState = RatState.Patrol;
        wasAttackedFirst = false;
        ratHP = maxHP;
        if (collider is not null)
        {
            collider.Enabled = true;
        }

        Transform.Position = initialPosition;
        Transform.Rotation = initialRotation;
        if (agent is not null)
        {
            agent.Enabled = true;
            agent.Halted = false;
        }

        ratModelObject?.SetActive(true);

        // Nothing pending from the last life: it comes back standing, not biting or flinching.
        animator?.ResetTrigger(Attack);
        animator?.ResetTrigger(TakeHit);
        animator?.ResetTrigger(TakeDeath);
        animator?.SetBool(IsDeath, false);
        animator?.SetBool(IsPatrol, true);
        animator?.SetBool(IsChasing, false);
        if (patrolPoints.Count > 0)
        {
            patrolIndex = 0;
            SetPatrolSpeedAndDestination();
        }
    }

    private void SetPatrolSpeedAndDestination()
    {
        if (agent is not null)
        {
            agent.Speed = patrolSpeed;
            agent.Destination = patrolPoints[patrolIndex].Position;
        }
    }

    private void FaceTheWayItMoves()
    {
        var velocity = agent?.Velocity ?? Vector3.Zero;
        if (velocity.LengthSquared() <= MovingSquared)
        {
            return;
        }

        var length = velocity.Length();
        TurnTowards(length > 0.00001f ? new Vector3(velocity.X, 0f, velocity.Z) / length : Vector3.Zero);
    }

    /// <summary>A smooth turn towards a level look along <paramref name="direction"/>; none along a zero one.</summary>
    private void TurnTowards(Vector3 direction)
    {
        direction.Y = 0f;
        var look = Rotations.LookRotation(direction, Vector3.UnitY, Transform.Rotation);
        Transform.Rotation = Quaternion.Normalize(Quaternion.Slerp(Transform.Rotation, look, Math.Clamp(rotationSpeed * Delta, 0f, 1f)));
    }

    private void ShowBar(bool shown)
    {
        if (enemyHpBar is not null)
        {
            enemyHpBar.SceneObject.SetActive(shown);
        }
    }
}
