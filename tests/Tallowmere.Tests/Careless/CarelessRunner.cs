using System.Numerics;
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

    /// <summary>How far before a button door the keys stop, for the stick to take the mouse the rest of the way.</summary>
    private const float DoorStep = 2f;

    /// <summary>How far up the stick is pushed, in the screen's pixels.</summary>
    private const float StickPush = 120f;

    /// <summary>The kinds of place this player has run to: it tries each once before it runs to any again.</summary>
    private readonly HashSet<string> kindsRun = new(StringComparer.Ordinal);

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
            var untried = kinds.Where(candidate => !kindsRun.Contains(candidate)).ToList();
            var pool = untried.Count > 0 ? untried : kinds;
            kind = pool[player.Random.Next(pool.Count)];
        }

        kindsRun.Add(kind ?? string.Empty);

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
        if (!player.ReadyToRun())
        {
            return false;
        }

        var steering = new CarelessSteering(player);
        var end = player.Game.Host.Time.UnscaledElapsed + 8f + (player.Random.NextSingle() * 22f);

        // A doorway is walked into, not up to; going through it carries the mouse far from where it aimed.
        // A button door is for touch play: the keys bring the mouse before it, and the stick takes it in.
        var reach = what switch
        {
            "doorway" => 0.1f,
            "door" => DoorStep,
            _ => ErrandReach,
        };
        var offer = ButtonOf(what);
        bool Arrived() => offer.Shows() || (ShippedGameplay.Flat(hero.Transform.Position, where) is var distance && (distance <= reach || distance > CarelessErrands.FarthestErrand + 10f));
        while (player.Game.Host.Time.UnscaledElapsed < end && player.InPlay() && !Arrived())
        {
            player.Coverage.Stood(hero.Transform.Position);
            steering.Towards(hero.Transform, where);
            if (player.Random.NextDouble() < 0.02)
            {
                var key = CarelessPlayer.ActionKeys[player.Random.Next(CarelessPlayer.ActionKeys.Length)];
                player.Game.Hold(key);
                player.Game.Release(key);
            }

            player.Frames(1);
        }

        steering.LetGo();
        player.Frames(2);
        if (what == "door" && player.InPlay() && Arrived() && !offer.Shows())
        {
            WalkInWithTheStick(offer);
        }

        var arrived = player.InPlay() && Arrived();
        if (arrived)
        {
            player.Count($"reached {what}");
        }

        return arrived;
    }

    /// <summary>In touch play, pushes the stick straight up, so that the mouse walks on the way it faces until the door's button shows.</summary>
    private void WalkInWithTheStick(Component? offer)
    {
        player.SwitchInputMode(InputMode.Mobile);
        var hud = player.Game.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true);
        Component?[] sticks = [hud?.JoystickStatic, hud?.JoystickDynamic, hud?.JoystickVariable, hud?.FloatingJoystick];
        if (sticks.FirstOrDefault(stick => stick.Shows())?.SceneObject.GetComponent<RectLayout>() is not { } stick)
        {
            return;
        }

        player.Note("walk into the door with the stick");
        var finger = player.NextTouchId();
        var centre = stick.Rect.Center;
        player.Game.TouchDown(finger, centre);
        player.Frames(1);
        player.Game.TouchMove(finger, centre - new Vector2(0f, StickPush));
        var end = player.Game.Host.Time.UnscaledElapsed + 2f;
        while (player.Game.Host.Time.UnscaledElapsed < end && player.InPlay() && !offer.Shows())
        {
            player.Frames(1);
        }

        player.Game.TouchUp(finger, centre - new Vector2(0f, StickPush));
        player.Frames(1);
    }

    /// <summary>The button that a place of the kind brings up when the mouse is in it, as a player walks until it shows.</summary>
    private Component? ButtonOf(string what)
    {
        var hud = player.Game.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true);
        return what switch
        {
            "water" => hud?.WaterButton,
            "need zone" => hud?.SleepButton,
            "building" => hud?.OpenBuildWindowButton,
            "door" => hud?.EnterAndExitInLocationButton,
            _ => null,
        };
    }

    /// <summary>Presses the button that a place brings up, when one shows, else anything on screen.</summary>
    private void ActThere()
    {
        var hud = player.Game.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true);
        Component?[] offered = [hud?.WaterButton, hud?.SleepButton, hud?.ToiletButton, hud?.EnterAndExitInLocationButton, hud?.OpenBuildWindowButton, hud?.PickupButton];
        var shown = offered.Where(button => CarelessScreen.IsReachable(player.Game, button)).ToList();

        // What no player has pressed yet is pressed at once, as anyone presses the button a new place lights up.
        var fresh = shown.Where(button => !player.Coverage.WasPressed(button!) && !player.Before.WasPressed(button!)).ToList();
        if (fresh.Count > 0 || (shown.Count > 0 && player.Random.Next(4) > 0))
        {
            var pool = fresh.Count > 0 ? fresh : shown;
            var button = pool[player.Random.Next(pool.Count)]!;
            player.Count($"press {button.SceneObject.Name} there");
            player.Note($"press {button.SceneObject.Name} there");
            player.TryPress(button);
            return;
        }

        player.ClickWidget();
    }

    /// <summary>Acts on the spot with the key, or with the named button in touch mode.</summary>
    private void PressThere(Key key, string button)
    {
        if (player.Scene<IInputService>() is { CurrentMode: InputMode.Mobile })
        {
            player.TryPress(CarelessScreen.Reachable(player.Game).FirstOrDefault(widget => widget.SceneObject.Name == button));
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
