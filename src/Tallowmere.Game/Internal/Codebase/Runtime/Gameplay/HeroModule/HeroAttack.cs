using System.Collections;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Routines;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

/// <summary>
/// The hero's bite: on the attack action, a fixed sequence of 0.833 s that plays the bite, locks the input and
/// sounds the snap, and no bite while airborne, jumping or within 0.2 s of the last. What a bite does to a
/// rat arrives with the rats.
/// </summary>
public sealed class HeroAttack : Component
{
    private const float SequenceLength = 0.833f;
    private const float BiteDelay = 0.1f;
    private const float Cooldown = 0.2f;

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

    public bool Attacking { get; private set; }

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
        if (hero?.GetHeroItemController?.canDrop == true)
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

        yield return WaitForSecondsCache.Get(attackDuration - BiteDelay);
        attackRoutine = null;
        if (mobile)
        {
            hero?.UnlockJump();
            SetButton(UIElementId.AttackButton, hero?.GetHeroItemController?.canDrop != true);
        }

        Attacking = false;
    }

    private void SetButton(UIElementId id, bool interactable)
    {
        if (gameplayUIService?.GetButton(id) is { } button)
        {
            button.Interactable = interactable;
        }
    }
}
