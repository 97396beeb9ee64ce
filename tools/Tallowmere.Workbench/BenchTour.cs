using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Workbench;

/// <summary>
/// The hero's way round the meadow, played through the keys a player presses: A and D to turn, W to run.
/// Walking between places runs frames without drawing them, on a sixtieth of a second, and times each.
/// </summary>
internal sealed class BenchTour(BenchPlay play)
{
    /// <summary>Most a walk between two places may take, in game seconds; a blocked hero goes on from where it stopped.</summary>
    private const float MostWalkSeconds = 25f;

    /// <summary>A hero that has moved less than a step in this long is stuck against something.</summary>
    private const float StuckSeconds = 1f;

    /// <summary>Half turning aside, half running on the new bearing.</summary>
    private const float SidestepSeconds = 1.2f;

    /// <summary>Degrees off the bearing within which the hero runs instead of turning.</summary>
    private const float OnBearing = 8f;

    private Key? held;

    /// <summary>
    /// The way round after the nest, in order: the places a player goes to, where the hero stops, and unnamed
    /// points passed on the way, which keep it out of the stump's doorway.
    /// </summary>
    public static IReadOnlyList<(string? Name, Vector2 At, float Reach)> Way { get; } =
    [
        ("lake", new(22f, 18f), 2f),

        // Round the rocks and their stair of stones, east of them on the way in and west on the way out.
        (null, MeadowPlaces.Rocks + new Vector2(11f, 5f), 2f),
        ("rocks rat ground", MeadowPlaces.RatGrounds[2], 3f),
        (null, MeadowPlaces.Rocks + new Vector2(-7f, -7f), 2f),
        ("stump", new(3f, 5f), 2f),
        (null, new(-6f, 6f), 2f),
        ("oak", MeadowPlaces.Oak + new Vector2(5f, 5f), 2f),
        ("oak rat ground", MeadowPlaces.RatGrounds[3], 3f),
    ];

    /// <summary>In the middle of the stump's doorway, a step inside the door.</summary>
    private static readonly Vector2 Doorway = new(0f, 1f);

    private Transform? hero;

    /// <summary>The hero's transform, looked up again only once the hero it named is gone, as after a death.</summary>
    private Transform Hero => hero is { } known && known.SceneObject.IsAlive() ? known : (hero = play.Hero!.Transform);

    /// <summary>Runs into the stump's doorway, just behind the start, until the hero stands in the nest.</summary>
    public void EnterNest(List<double> frames)
    {
        WalkTo(Doorway, reach: 0.3f, frames, arrived: () => Vector3.Distance(Hero.Position, NestPlace.Origin) < 4f);
        Run(frames, () => Vector3.Distance(Hero.Position, NestPlace.Origin) < 4f);
    }

    /// <summary>Turns to the way out, due south in the nest too, and runs until the hero is back in the meadow.</summary>
    public void LeaveNest(List<double> frames)
    {
        TurnTo(180f, frames);
        Run(frames, () => Vector3.Distance(Hero.Position, NestPlace.Origin) > 100f);
    }

    /// <summary>Turns towards <paramref name="target"/> and runs at it until within <paramref name="reach"/> on the ground plan, or until <paramref name="arrived"/>.</summary>
    /// <exception cref="InvalidOperationException">The hero did not get there in time, so what follows would be measured in the wrong place.</exception>
    public void WalkTo(Vector2 target, float reach, List<double> frames, Func<bool>? arrived = null)
    {
        var until = play.Host.Time.UnscaledElapsed + MostWalkSeconds;
        var checkedAt = play.Host.Time.UnscaledElapsed;
        var checkedWhere = Hero.Position;
        var sidestepUntil = 0.0;
        bool There() => Flat(Hero.Position, target) <= reach || arrived?.Invoke() == true;
        while (!There() && play.Host.Time.UnscaledElapsed < until)
        {
            var now = play.Host.Time.UnscaledElapsed;
            if (now - checkedAt > StuckSeconds)
            {
                // Walking straight at a rock gets nowhere: a player turns aside for a few steps and tries again.
                sidestepUntil = Vector3.Distance(Hero.Position, checkedWhere) < 0.2f ? now + SidestepSeconds : sidestepUntil;
                (checkedAt, checkedWhere) = (now, Hero.Position);
            }

            var off = Off(MathF.Atan2(target.X - Hero.Position.X, target.Y - Hero.Position.Z) * 180f / MathF.PI);
            Hold(now < sidestepUntil ? (now < sidestepUntil - (SidestepSeconds / 2f) ? Key.D : Key.W) : MathF.Abs(off) > OnBearing ? (off > 0f ? Key.D : Key.A) : Key.W);
            frames.Add(play.Frame(draw: false));
        }

        Hold(null);
        if (!There())
        {
            throw new InvalidOperationException($"The tour did not reach {target} in {MostWalkSeconds} s; the hero stands at {Hero.Position:F1}.");
        }
    }

    /// <summary>
    /// Runs about where the hero stands for <paramref name="count"/> frames, in a loose circle, or only looks round
    /// when <paramref name="onTheSpot"/>; <paramref name="each"/> gets every frame with its milliseconds and the
    /// bytes it allocated on this thread.
    /// </summary>
    public void RunAbout(int count, bool onTheSpot, bool draw, Action<double, long> each)
    {
        for (var i = 0; i < count; i++)
        {
            var turning = onTheSpot || (i / 6) % 2 == 0;
            if (turning)
            {
                play.Hold(Key.D);
            }
            else
            {
                play.Release(Key.D);
            }

            if (!onTheSpot)
            {
                play.Hold(Key.W);
            }

            var before = GC.GetAllocatedBytesForCurrentThread();
            var milliseconds = play.Frame(draw);
            each(milliseconds, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        play.Release(Key.D);
        play.Release(Key.W);
    }

    private static float Flat(Vector3 a, Vector2 b) => Vector2.Distance(new Vector2(a.X, a.Z), b);

    /// <summary>Signed degrees from the hero's heading to <paramref name="bearing"/>, within ±180.</summary>
    private float Off(float bearing) => ((bearing - Hero.EulerAngles.Y + 540f) % 360f) - 180f;

    private void TurnTo(float bearing, List<double> frames)
    {
        var until = play.Host.Time.UnscaledElapsed + 4f;
        while (MathF.Abs(Off(bearing)) > 6f && play.Host.Time.UnscaledElapsed < until)
        {
            Hold(Key.D);
            frames.Add(play.Frame(draw: false));
        }

        Hold(null);
    }

    private void Run(List<double> frames, Func<bool> there)
    {
        var until = play.Host.Time.UnscaledElapsed + 6f;
        while (!there() && play.Host.Time.UnscaledElapsed < until)
        {
            Hold(Key.W);
            frames.Add(play.Frame(draw: false));
        }

        Hold(null);
    }

    private void Hold(Key? key)
    {
        if (held == key)
        {
            return;
        }

        if (held is { } previous)
        {
            play.Release(previous);
        }

        if (key is { } next)
        {
            play.Hold(next);
        }

        held = key;
    }
}
