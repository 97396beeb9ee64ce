/*
 * Two timers drive the hero's decline: a slow one lowers hunger, thirst and energy and runs the
 * starvation count, and a fast one looks for health that has reached zero by other means. Both
 * stop at the shared IsDeath and IsSleeping flags, which are raised here before the matching
 * callback runs. HeroStatsHandlerView listens to those callbacks and lowers the flags again on
 * respawn or waking, which lets the decay resume.
 */
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StaticData;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Timers;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;

/// <summary>
/// Wears the hero's vitals down on two repeating timers, applies starvation damage, and notices death
/// and exhaustion. While the hero is dead or asleep nothing decays.
/// </summary>
public sealed class StatsTickService(ITimerService timerService, IHeroStatsService stats, IStaticDataService staticDataService, IGameplayUIService uiService) : IInitializableService, IDisposable
{
    private const float HealthCheckInterval = 0.3f;
    private const float Empty = 0.0001f;
    private const float TooWeakToSleep = 5f;

    private readonly IGameplayUIService uiService = uiService;
    private StatsTickConfig config = new();
    private int timerId;
    private int timerIdForHealth;
    /// <summary>
    /// Advances by whole tick intervals, not by measured time, and stands still while ticks are
    /// skipped.
    /// </summary>
    private float timeSinceHungerZero;

    public bool IsDeath;
    public bool IsSleeping;
    public Action? OnDeath;
    public Action? OnSleep;

    /// <summary>The HUD registry, held for the scene's widgets though the decay itself shows nothing.</summary>
    public IGameplayUIService UIService => uiService;

    public void Initialize()
    {
        config = staticDataService.GetStatsTickConfig() ?? new StatsTickConfig();
        timerId = timerService.AddRepeatingTimer(config.TickInterval, Tick);
        timerIdForHealth = timerService.AddRepeatingTimer(HealthCheckInterval, CheckHealth);
        timeSinceHungerZero = 0f;
    }

    public void Dispose()
    {
        timerService.RemoveTimer(timerId);
        timerService.RemoveTimer(timerIdForHealth);
    }

    private bool SkipsWhileDeadOrAsleep()
    {
        if (IsDeath)
        {
            Log.Info("_IsDeathIsDeathIsDeathIsDeath");
            return true;
        }

        if (IsSleeping)
        {
            Log.Info("_IsSleepingIsSleepingIsSleeping");
            return true;
        }

        return false;
    }

    private void CheckHealth()
    {
        if (SkipsWhileDeadOrAsleep() || stats.Health.Value > 0f)
        {
            return;
        }

        // Health reached zero outside the starvation path, so the damage callback is raised along
        // with the death.
        Die(withDamage: true);
    }

    private void Tick()
    {
        if (SkipsWhileDeadOrAsleep())
        {
            return;
        }

        stats.Hunger.Value = MathF.Max(stats.Hunger.Value - config.HungerDecrement, 0f);
        stats.Thirst.Value = MathF.Max(stats.Thirst.Value - config.ThirstDecrement, 0f);
        stats.Energy.Value = MathF.Max(stats.Energy.Value - config.EnergyDecrement, 0f);
        Starve();
        // Exhaustion forces sleep unless health and hunger are both at 5 or below. A death by
        // starvation leaves both at zero, so the same tick cannot also start a sleep.
        if (stats.Energy.Value <= Empty && !(stats.Health.Value <= TooWeakToSleep && stats.Hunger.Value <= TooWeakToSleep))
        {
            // Raised before the callback, because the listener may clear it again within the call
            // when it refuses the sleep.
            IsSleeping = true;
            OnSleep?.Invoke();
        }
    }

    private void Starve()
    {
        if (stats.Hunger.Value <= Empty)
        {
            timeSinceHungerZero += config.TickInterval;
            // With the default 3 second tick and 10 second limit, the count runs 3, 6, 9, 12, so
            // damage lands on the fourth hungry tick and the count restarts from zero.
            if (timeSinceHungerZero < config.TimeToStarveDamage)
            {
                return;
            }

            timeSinceHungerZero = 0f;
            stats.Health.Value = MathF.Max(stats.Health.Value - config.HpDamageFromStarvation, 0f);
            stats.OnReceiveDamage?.Invoke();
            if (stats.Health.Value <= 0f)
            {
                // The damage callback has just run for this hit, so death must not raise it a
                // second time.
                Die(withDamage: false);
            }
        }
        else if (stats.Health.Value <= 0f)
        {
            Die(withDamage: true);
        }
        else
        {
            // Any hunger above the threshold wipes the count, so a meal grants the full delay
            // again.
            timeSinceHungerZero = 0f;
        }
    }

    private void Die(bool withDamage)
    {
        Log.Info("death callback");
        // Set before either callback, so that listeners already see the hero as dead and later
        // timer calls cannot report the same death twice.
        IsDeath = true;
        if (withDamage)
        {
            stats.OnReceiveDamage?.Invoke();
        }

        OnDeath?.Invoke();
    }
}
