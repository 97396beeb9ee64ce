using System.Numerics;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Tests.Careless;

/// <summary>Steers the mouse at a point with the keys as a player does: turning and running at once, since turning on the spot alone overshoots at long frames.</summary>
public sealed class CarelessSteering(CarelessPlayer player)
{
    private readonly HashSet<Key> held = [];

    /// <summary>Holds and lets go of W, A and D for this frame, towards <paramref name="where"/>.</summary>
    public void Towards(Transform hero, Vector3 where)
    {
        var bearing = MathF.Atan2(where.X - hero.Position.X, where.Z - hero.Position.Z) * 180f / MathF.PI;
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
