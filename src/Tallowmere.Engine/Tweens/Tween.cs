namespace Tallowmere.Engine.Tweens;

/// <summary>
/// A value moving from where it stood to a target over a time, on scaled game time unless told
/// otherwise. It reads its start value when its delay is over, so it starts from wherever the thing is.
/// </summary>
public sealed class Tween
{
    private readonly Func<float, Action<float>> begin;
    private readonly Func<bool>? targetAlive;
    private Action<float>? apply;
    private Action? onComplete;
    private float delay;
    private float elapsed;
    private int loopsLeft = 1;
    private LoopType loopType;
    private bool forward = true;

    /// <param name="duration">Seconds of one leg.</param>
    /// <param name="begin">Reads the start value once the delay is over and gives what applies each eased time.</param>
    /// <param name="targetAlive">Whether what it moves is still in the world; once not, the tween ends as if killed.</param>
    internal Tween(float duration, Func<float, Action<float>> begin, Func<bool>? targetAlive = null)
    {
        Duration = Math.Max(0f, duration);
        this.begin = begin;
        this.targetAlive = targetAlive;
    }

    public float Duration { get; }

    /// <summary>Not yet finished and not killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Active and past its delay.</summary>
    public bool IsPlaying => IsActive && apply is not null;

    public bool IgnoresTimeScale { get; private set; }

    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>Waits <paramref name="seconds"/> before it starts.</summary>
    public Tween SetDelay(float seconds)
    {
        delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs <paramref name="loops"/> legs in all; -1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        loopsLeft = loops;
        loopType = type;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Runs on real time, so that it plays while the game is paused.</summary>
    public Tween SetUpdate(bool ignoreTimeScale)
    {
        IgnoresTimeScale = ignoreTimeScale;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Stops where it stands; its completion never runs.</summary>
    public void Kill() => IsActive = false;

    /// <summary>Advances by <paramref name="dt"/>; false once it has ended.</summary>
    internal bool Advance(float dt)
    {
        // A pulse that loops for ever would otherwise hold its destroyed target, and the scene round it, for good.
        if (targetAlive?.Invoke() == false)
        {
            Kill();
        }

        if (!IsActive)
        {
            return false;
        }

        if (apply is null)
        {
            delay -= dt;
            if (delay > 0f)
            {
                return true;
            }

            apply = begin(0f);
            dt = -delay;
        }

        elapsed += dt;
        while (IsActive && elapsed >= Duration)
        {
            apply(forward ? 1f : 0f);
            if (!StartNextLeg())
            {
                return IsActive;
            }
        }

        if (IsActive)
        {
            var t = Duration <= 0f ? 1f : elapsed / Duration;
            apply(Easing.Apply(Ease, forward ? t : 1f - t));
        }

        return IsActive;
    }

    private bool StartNextLeg()
    {
        if (loopsLeft > 0)
        {
            loopsLeft--;
        }

        if (loopsLeft == 0)
        {
            IsActive = false;
            onComplete?.Invoke();
            return false;
        }

        elapsed = Duration <= 0f ? 0f : elapsed - Duration;
        if (loopType == LoopType.Yoyo)
        {
            forward = !forward;
        }

        if (Duration <= 0f)
        {
            // A zero-length loop would spin for ever inside one frame; it waits for the next.
            elapsed = 0f;
            return false;
        }

        return true;
    }
}
