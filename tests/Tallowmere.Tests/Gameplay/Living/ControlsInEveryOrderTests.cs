using System.Numerics;
using Tallowmere.Content.Scenes;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Gameplay.Living;

/// <summary>
/// The controls on the HUD follow the whole state of play, whatever order it came about in: the input mode switched
/// in the settings, the stump's button door stood in and left, and a death or a sleep brought on by the saved vitals,
/// each before or after the others. After every step the HUD shows what that state calls for.
/// </summary>
public sealed class ControlsInEveryOrderTests
{
    public enum Collapse
    {
        None,
        Death,
        Sleep,
    }

    /// <summary>A point inside the button door before the stump's doorway.</summary>
    private static readonly Vector2 InButtonDoor = new(0f, 2.3f);

    /// <summary>
    /// The start mode, what brings the mouse down, and the steps in order: "door" and "leave" the button door,
    /// "switch" the input mode, "fall" dead or asleep, "rise" at the respawn or the wake-up.
    /// </summary>
    public static readonly TheoryData<bool, Collapse, string> Orders = new()
    {
        { false, Collapse.None, "door switch leave" },
        { false, Collapse.None, "door switch switch leave" },
        { true, Collapse.None, "door switch leave switch" },
        { false, Collapse.None, "switch door switch leave" },
        { false, Collapse.Death, "fall switch rise" },
        { true, Collapse.Death, "fall switch rise" },
        { true, Collapse.Death, "fall switch switch rise" },
        { false, Collapse.Death, "door fall switch rise" },
        { false, Collapse.Death, "door switch fall switch rise" },
        { false, Collapse.Sleep, "fall switch rise" },
        { true, Collapse.Sleep, "fall switch rise" },
        { false, Collapse.Sleep, "door fall switch rise leave" },
        { true, Collapse.Sleep, "door fall switch rise leave" },
        { false, Collapse.Sleep, "door switch fall rise switch leave" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_controls_shown_follow_the_mode_the_door_and_death_or_sleep_in_any_order(bool keyboard, Collapse collapse, string steps)
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard, arrange: progress => Arm(progress, collapse));
        var state = new Expected(keyboard ? InputMode.Keyboard : InputMode.Mobile, Held: false, InDoor: false);
        var input = game.Service<IInputService>();
        AssertControls(game, state, "at the start");

        foreach (var step in steps.Split(' '))
        {
            state = step switch
            {
                "door" => Place(game, InButtonDoor, state with { InDoor = true }),
                "leave" => Place(game, GameplayScene.StartPoint, state with { InDoor = false }),
                "switch" => Switch(game, state),
                "fall" => Wait(game, () => input.IsHeld, 20f, state with { Held = true }),

                // The respawn puts the mouse outside the nest, clear of the door; a sleeper wakes where it lay.
                "rise" => Wait(game, () => !input.IsHeld, 20f, state with { Held = false, InDoor = state.InDoor && collapse == Collapse.Sleep }),
                _ => throw new ArgumentException(step),
            };

            AssertControls(game, state, $"after '{step}' of '{steps}'");
        }
    }

    /// <summary>Saved vitals that bring the mouse down some twelve seconds into play: starving at the last of its health, or at the end of its energy.</summary>
    private static void Arm(IProgressService progress, Collapse collapse)
    {
        var user = progress.GameProgress.UserProgress;
        switch (collapse)
        {
            case Collapse.Death:
                user.Health.Value = 4f;
                user.Hunger.Value = 0f;
                break;
            case Collapse.Sleep:
                user.Energy.Value = 1f;
                break;
        }
    }

    private static Expected Place(TestGame game, Vector2 at, Expected next)
    {
        game.PlaceHero(at);
        game.Run(0.3f);
        return next;
    }

    private static Expected Wait(TestGame game, Func<bool> until, float seconds, Expected next)
    {
        game.RunUntil(until, seconds, next.Held ? "the mouse down" : "the mouse up again");
        game.Run(0.3f);
        return next;
    }

    /// <summary>Switches to the other input mode as a player does: the gear, the mode's button, and closed again.</summary>
    private static Expected Switch(TestGame game, Expected state)
    {
        var settings = game.Hud().SettingsUIController!;
        var keyboard = state.Mode == InputMode.Mobile;
        game.Click(settings.OpenSettingsButton!);
        game.RunFrames(2);
        game.Click(keyboard ? settings.InputTypePC! : settings.InputTypeMobile!);
        game.RunFrames(2);
        game.Click(settings.CloseSettingsButton!);
        game.Run(0.2f);
        Assert.Equal(keyboard ? 1 : 0, game.Host.ProcessScope.Resolve<IProgressService>().SettingsData.Origin.InputTypeId);
        return state with { Mode = keyboard ? InputMode.Keyboard : InputMode.Mobile };
    }

    private static void AssertControls(TestGame game, Expected state, string when)
    {
        var hud = game.Hud();
        var touch = state.Mode == InputMode.Mobile;
        var sticks = new Component?[] { hud.JoystickDynamic, hud.JoystickStatic, hud.JoystickVariable, hud.FloatingJoystick };
        var shown = new Dictionary<string, bool>
        {
            ["a stick"] = sticks.Any(stick => stick.Shows()),
            ["the jump button"] = hud.JumpButton.Shows(),
            ["the bite button"] = hud.AttackButton.Shows(),
            ["the location button"] = hud.EnterAndExitInLocationButton.Shows(),
        };
        var wanted = new Dictionary<string, bool>
        {
            ["a stick"] = touch,
            ["the jump button"] = touch && !state.InDoor,
            ["the bite button"] = touch,
            ["the location button"] = touch && state.InDoor && !state.Held,
        };

        // While the mouse is down its mouth does nothing and nothing is named; once up, the touch mouth buttons are back.
        if (state.Held || !touch)
        {
            shown["the pick-up, drop or eat button"] = hud.PickupButton.Shows() || hud.DropButton.Shows() || hud.EatButton.Shows();
            wanted["the pick-up, drop or eat button"] = false;
        }
        else
        {
            shown["the eat button"] = hud.EatButton.Shows();
            wanted["the eat button"] = true;
        }

        if (state.Held)
        {
            shown["the item label"] = hud.ItemInfoText.Shows();
            wanted["the item label"] = false;
        }

        var wrong = wanted.Where(pair => shown[pair.Key] != pair.Value).Select(pair => $"{pair.Key} {(pair.Value ? "is missing" : "shows")}").ToList();
        Assert.True(wrong.Count == 0, $"In {state} {when}: {string.Join(", ", wrong)}.");
        if (touch && state.InDoor && !state.Held)
        {
            Assert.Equal(1, hud.EnterAndExitInLocationButton!.OnClick.ListenerCount);
        }
    }

    private sealed record Expected(InputMode Mode, bool Held, bool InDoor);
}
