using System.Numerics;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Tests.Careless;

/// <summary>Steers the mouse at a point with the keys as a player does: turning and running at once, since turning on the spot alone overshoots at long frames, and aside for a moment when something stops it.</summary>
public sealed class CarelessSteering(CarelessPlayer player)
{
    /// <summary>How long the mouse may make no headway before the player steers it aside, and for how long, as one does at a bush in the way.</summary>
    private const float StuckAfter = 1f;

    private const float AsideFor = 0.8f;

    private const float Headway = 0.2f;

    private readonly HashSet<Key> held = [];
    private Vector3 lastHeadway;
    private double headwaySince = double.NaN;
    private double asideUntil = double.NegativeInfinity;

    /// <summary>Holds and lets go of W, A and D for this frame, towards <paramref name="where"/>, or past whatever stops the mouse.</summary>
    public void Towards(Transform hero, Vector3 where)
    {
        var now = player.Game.Host.Time.UnscaledElapsed;
        if (double.IsNaN(headwaySince) || Vector3.Distance(hero.Position, lastHeadway) > Headway)
        {
            (lastHeadway, headwaySince) = (hero.Position, now);
        }
        else if (now - headwaySince > StuckAfter)
        {
            asideUntil = now + AsideFor;
            headwaySince = now;
        }

        var bearing = MathF.Atan2(where.X - hero.Position.X, where.Z - hero.Position.Z) * 180f / MathF.PI;
        if (now < asideUntil)
        {
            bearing += 80f;
        }

        var off = ((bearing - hero.EulerAngles.Y + 540f) % 360f) - 180f;
        Hold(Key.W, MathF.Abs(off) < 60f);
        Hold(Key.D, off > 6f);
        Hold(Key.A, off < -6f);
    }

    public void LetGo()
    {
        foreach (var key in held)
        {
            player.Game.Release(key);
        }

        held.Clear();
    }

    private void Hold(Key key, bool wanted)
    {
        if (wanted && held.Add(key))
        {
            player.Game.Hold(key);
        }
        else if (!wanted && held.Remove(key))
        {
            player.Game.Release(key);
        }
    }
}
