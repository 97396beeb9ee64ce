using System.Numerics;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.UI;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Gameplay.World;

/// <summary>
/// Steers the mouse as a player does, frame by frame: on the keys (W and A or D, Space), or with a finger on the touch
/// stick and another on the jump button.
/// </summary>
internal sealed class PlayerSteering(TestGame game, bool keyboard)
{
    private const long StickFinger = 1;
    private const long JumpFinger = 2;

    private readonly HashSet<Key> held = [];
    private bool stickDown;

    /// <summary>Runs one frame with the stick or keys pushed <paramref name="forward"/> (0 or 1) and turned by <paramref name="turn"/> (−1 to 1), jumping in it when asked.</summary>
    public void Frame(float forward, float turn, bool jump)
    {
        if (keyboard)
        {
            HoldOnly(forward > 0f ? Key.W : null, turn < -0.5f ? Key.A : turn > 0.5f ? Key.D : null, jump ? Key.Space : null);
        }
        else
        {
            PushStick(forward, turn);
            if (jump)
            {
                var button = game.Hud().JumpButton!.SceneObject.GetComponent<RectLayout>()!.Rect.Center;
                game.TouchDown(JumpFinger, button);
                game.TouchUp(JumpFinger, button);
            }
        }

        game.RunFrames(1);
        if (keyboard && jump)
        {
            game.Release(Key.Space);
            held.Remove(Key.Space);
        }
    }

    /// <summary>Lets go of every key and of the stick.</summary>
    public void LetGo()
    {
        HoldOnly();
        if (stickDown)
        {
            var (centre, _) = Stick();
            game.TouchUp(StickFinger, centre);
            stickDown = false;
        }

        game.RunFrames(2);
    }

    private void HoldOnly(params Key?[] keys)
    {
        var wanted = keys.OfType<Key>().ToHashSet();
        foreach (var key in held.Except(wanted).ToList())
        {
            game.Release(key);
            held.Remove(key);
        }

        foreach (var key in wanted.Except(held).ToList())
        {
            game.Hold(key);
            held.Add(key);
        }
    }

    private void PushStick(float forward, float turn)
    {
        var (centre, radius) = Stick();
        var at = centre + (new Vector2(turn, -forward) * radius);
        if (!stickDown)
        {
            game.TouchDown(StickFinger, centre);
            stickDown = true;
        }

        game.TouchMove(StickFinger, at);
    }

    private (Vector2 Centre, float Radius) Stick()
    {
        var stick = game.Hud().JoystickStatic!.background!.Rect;
        return (stick.Center, stick.Width * 0.5f);
    }
}
