using Tallowmere.Engine.Input;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;
using Tallowmere.Tests.Harness;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Careless;

/// <summary>The careless player's legs: runs with the keys to places worth reaching, and hauls items to the piles and off them.</summary>
public sealed class CarelessRunner(CarelessPlayer player)
{
    /// <summary>Near enough to a place for its zone to take the mouse in, or its item to be in reach of the mouth.</summary>
    private const float ErrandReach = 0.9f;

    /// <summary>
    /// Runs with the keys at a place worth reaching, pressing what it passes now and then, and once there
    /// mostly presses what the place offers. Now and then it hauls instead: an item into its mouth, through
    /// the door, onto a pile, or off one.
    /// </summary>
    public void RunErrand()
    {
        if (player.Random.Next(2) == 0)
        {
            RunTo(null);
            ActThere();
            return;
        }

        player.Count("haul");
        if (RunTo("item", hauling: true))
        {
            PressThere(Key.E, "PickupButton");
        }

        if (RunTo("doorway", hauling: true))
        {
            player.RunFor(1.5f);
        }

        if (RunTo("pile", hauling: true))
        {
            PressThere(player.Random.Next(2) == 0 ? Key.Q : Key.E, player.Random.Next(2) == 0 ? "DropButton" : "PickupButton");
        }
    }

    /// <summary>Runs at a place of the kind, or of any kind; says whether the mouse got there.</summary>
    private bool RunTo(string? kind, bool hauling = false)
    {
        if (!player.InPlay() || player.Game.Host.FindObjectOfType<HeroComponent>() is not { } hero)
        {
            return false;
        }

        var targets = CarelessErrands.Targets(player.Game, hero.Transform.Position);
        if (kind is null && targets.Count > 0)
        {
            // A kind first, then a place of it: otherwise the many items would leave the few doors and beds unvisited.
            var kinds = targets.Select(target => target.What).Distinct().ToList();
            kind = kinds[player.Random.Next(kinds.Count)];
        }

        var ofKind = targets.Where(target => target.What == kind).ToList();
        if (ofKind.Count == 0)
        {
            return false;
        }

        // A haul goes to one of the nearest of a kind, as a player would, or it would seldom get anywhere.
        if (hauling)
        {
            ofKind = [.. ofKind.OrderBy(target => ShippedGameplay.Flat(target.Where, hero.Transform.Position)).Take(3)];
        }

        var (what, where) = ofKind[player.Random.Next(ofKind.Count)];
        player.Count($"errand to {what}");
        player.Note($"run to the {what} at {where}");
        player.LetGoOfKeys();
        if (player.Scene<IInputService>() is { CurrentMode: InputMode.Mobile })
        {
            player.SwitchInputMode(InputMode.Keyboard);
        }

        var steering = new HashSet<Key>();
        var end = player.Game.Host.Time.UnscaledElapsed + 8f + (player.Random.NextSingle() * 22f);

        // A doorway is walked into, not up to; going through it carries the mouse far from where it aimed.
        var reach = what == "doorway" ? 0.1f : ErrandReach;
        bool Arrived() => ShippedGameplay.Flat(hero.Transform.Position, where) is var distance && (distance <= reach || distance > CarelessErrands.FarthestErrand + 10f);
        while (player.Game.Host.Time.UnscaledElapsed < end && player.InPlay() && !Arrived())
        {
            // Turning and running at once, as a player steers: turning on the spot alone overshoots at long frames.
            var bearing = MathF.Atan2(where.X - hero.Transform.Position.X, where.Z - hero.Transform.Position.Z) * 180f / MathF.PI;
            var off = ((bearing - hero.Transform.EulerAngles.Y + 540f) % 360f) - 180f;
            Steer(steering, Key.W, MathF.Abs(off) < 60f);
            Steer(steering, Key.D, off > 6f);
            Steer(steering, Key.A, off < -6f);
            if (player.Random.NextDouble() < 0.02)
            {
                var key = CarelessPlayer.ActionKeys[player.Random.Next(CarelessPlayer.ActionKeys.Length)];
                player.Game.Hold(key);
                player.Game.Release(key);
            }

            player.Frames(1);
        }

        foreach (var key in steering)
        {
            player.Game.Release(key);
        }

        player.Frames(2);
        var arrived = player.InPlay() && Arrived();
        if (arrived)
        {
            player.Count($"reached {what}");
        }

        return arrived;
    }

    private void Steer(HashSet<Key> steering, Key key, bool wanted)
    {
        if (wanted && steering.Add(key))
        {
            player.Game.Hold(key);
        }
        else if (!wanted && steering.Remove(key))
        {
            player.Game.Release(key);
        }
    }

    /// <summary>Presses the button that a place brings up, when one shows, else anything on screen.</summary>
    private void ActThere()
    {
        var hud = player.Game.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true);
        Component?[] offered = [hud?.WaterButton, hud?.SleepButton, hud?.ToiletButton, hud?.EnterAndExitInLocationButton, hud?.OpenBuildWindowButton, hud?.PickupButton];
        var shown = offered.Where(button => CarelessScreen.IsReachable(player.Game, button)).ToList();
        if (shown.Count > 0 && player.Random.Next(4) > 0)
        {
            var button = shown[player.Random.Next(shown.Count)]!;
            player.Count($"press {button.SceneObject.Name} there");
            player.Note($"press {button.SceneObject.Name} there");
            player.ClickAt(button.SceneObject.GetComponent<RectLayout>()!.Rect.Center);
            return;
        }

        player.ClickWidget();
    }

    /// <summary>Acts on the spot with the key, or with the named button in touch mode.</summary>
    private void PressThere(Key key, string button)
    {
        if (player.Scene<IInputService>() is { CurrentMode: InputMode.Mobile })
        {
            var widget = CarelessScreen.Reachable(player.Game).FirstOrDefault(widget => widget.SceneObject.Name == button);
            if (widget is not null)
            {
                player.ClickAt(widget.SceneObject.GetComponent<RectLayout>()!.Rect.Center);
            }
        }
        else
        {
            player.Game.Hold(key);
            player.Frames(1);
            player.Game.Release(key);
        }

        player.Note($"{key} or {button} there");
        player.Frames(2);
    }
}
