using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Content.Interface.Hud;

/// <summary>
/// The touch controls: the four sticks in the lower left (the registry shows one at a time), and in the
/// lower right the jump button in the corner with the other actions in an arc round it, and the
/// situational buttons in a wider arc beyond them, shown only where they apply.
/// </summary>
internal static class HudControls
{
    /// <summary>Where the touch area of a stick lies; a stick's base rests near its lower left corner.</summary>
    public static readonly Vector2 StickArea = new(480f, 440f);

    /// <summary>From the lower right corner to the jump button's middle.</summary>
    public static readonly Vector2 JumpCentre = new(HudMetrics.Margin + 96f, HudMetrics.Margin + 96f);

    private static readonly Vector2 StickRest = new(46f + (HudMetrics.StickBaseSize * 0.5f));

    /// <summary>
    /// A stick's sideways push is squared before it turns the mouse: a thumb pushing forward a little off the middle
    /// runs straight, halfway out turns gently, and only the side of the rim turns at full speed.
    /// </summary>
    private const float StickTurnExponent = 2f;

    /// <summary>A press this near the stick's middle, as a fraction of its radius, moves nothing, so a thumb at rest on it does not creep.</summary>
    private const float StickDeadZone = 0.08f;

    /// <summary>The actions round the jump button, from its left side up to above it, in degrees from the right.</summary>
    private static readonly (HudButton Kind, string Name, float Angle)[] Actions =
    [
        (HudButton.Attack, "AttackButton", 180f),
        (HudButton.Pickup, "PickupButton", 150f),
        (HudButton.Drop, "DropButton", 120f),
        (HudButton.Eat, "EatButton", 90f),
    ];

    /// <summary>The situational buttons on the outer arc; the stop button nearest the thumb, since it ends what is under way.</summary>
    private static readonly (HudButton Kind, string Name, float Angle)[] Situations =
    [
        (HudButton.Stop, "StopProcessButton", 172f),
        (HudButton.Water, "WaterButton", 156f),
        (HudButton.Sleep, "SleepButton", 140f),
        (HudButton.Door, "EnterExitButton", 124f),
        (HudButton.Build, "OpenBuildWindowButton", 108f),
        (HudButton.Toilet, "ToiletButton", 92f),
    ];

    /// <summary>
    /// The settings call the variable stick the one that follows the finger, and a first run starts with it: it comes
    /// to wherever the thumb lands in the stick's corner and stays there until the thumb lifts. On the fixed stick,
    /// strangers pressed a thumb's width off its middle, pushed up, and the mouse curved forty degrees in two seconds.
    /// </summary>
    private const JoystickType FingerStickMode = JoystickType.Floating;

    public static SceneObject Build(GameplayUIRoot root, ClickVoice voice)
    {
        var controls = HudWidgets.Element("Controls", RectLayout.Stretch());
        root.JoystickStatic = Stick(controls, "StaticJoystick", new FixedJoystick(), active: true);
        root.JoystickDynamic = Stick(controls, "DynamicJoystick", new DynamicJoystick(), active: false);
        root.JoystickVariable = Stick(controls, "VariableJoystick", new VariableJoystick(), active: false);
        root.JoystickVariable.SetMode(FingerStickMode);
        root.FloatingJoystick = Stick(controls, "FloatingJoystick", new FloatingJoystick(), active: false);
        root.JumpButton = Round(controls, HudButton.Jump, "JumpButton", HudWidgets.Around(Anchor.BottomRight, JumpCentre, new Vector2(HudMetrics.JumpSize)), voice, active: true);
        var buttons = new Dictionary<HudButton, Button>();
        foreach (var (kind, name, angle) in Actions)
        {
            buttons[kind] = Round(controls, kind, name, OnArc(HudMetrics.ActionArcRadius, angle, HudMetrics.ActionSize), voice, active: true);
        }

        foreach (var (kind, name, angle) in Situations)
        {
            buttons[kind] = Round(controls, kind, name, OnArc(HudMetrics.SituationalArcRadius, angle, HudMetrics.SituationalSize), voice, active: false);
        }

        root.AttackButton = buttons[HudButton.Attack];
        root.PickupButton = buttons[HudButton.Pickup];
        root.DropButton = buttons[HudButton.Drop];
        root.EatButton = buttons[HudButton.Eat];
        root.StopProcess = buttons[HudButton.Stop];
        root.WaterButton = buttons[HudButton.Water];
        root.SleepButton = buttons[HudButton.Sleep];
        root.EnterAndExitInLocationButton = buttons[HudButton.Door];
        root.OpenBuildWindowButton = buttons[HudButton.Build];
        root.ToiletButton = buttons[HudButton.Toilet];
        return controls;
    }

    /// <summary>A button whose middle lies on a circle round the jump button's middle.</summary>
    private static RectLayout OnArc(float radius, float degrees, float size)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);

        // Offsets run inwards from the lower right corner: left and up are positive.
        var fromCorner = JumpCentre + new Vector2(-cos * radius, sin * radius);
        return HudWidgets.Around(Anchor.BottomRight, fromCorner, new Vector2(size));
    }

    private static Button Round(SceneObject parent, HudButton kind, string name, RectLayout layout, ClickVoice voice, bool active)
    {
        var button = HudWidgets.RoundButton(name, kind, layout, voice, out var element);
        element.SetActive(active);
        parent.Children.Add(element);
        return button;
    }

    /// <summary>
    /// A stick: a clear touch area that takes the pointer and fades the whole stick, its base resting near
    /// the area's lower left corner (a floating or dynamic stick moves it under the finger), and the handle
    /// in the base's middle. The base is held to the area's corner, where the area's pivot is, so that a
    /// stick that moves its base puts it exactly under the finger.
    /// </summary>
    private static T Stick<T>(SceneObject parent, string name, T joystick, bool active)
        where T : Joystick
    {
        var sprites = HudSprites.Shared;
        var handle = RectLayout.At(Anchor.Center, Vector2.Zero, new Vector2(HudMetrics.StickHandleSize));
        var background = HudWidgets.Around(Anchor.BottomLeft, StickRest, new Vector2(HudMetrics.StickBaseSize));
        joystick.background = background;
        joystick.handle = handle;
        joystick.horizontalExponent = StickTurnExponent;
        joystick.deadZone = StickDeadZone;
        parent.Children.Add(new SceneObject(name)
        {
            Active = active,
            Components =
            {
                RectLayout.At(Anchor.BottomLeft, new Vector2(HudMetrics.Margin), StickArea),
                new Image { Color = Color.Clear },
                new CanvasGroup(),
                joystick,
            },
            Children =
            {
                new SceneObject($"{name}Base")
                {
                    Components = { background, HudWidgets.Picture(sprites.StickBase) },
                    Children = { new SceneObject("Handle") { Components = { handle, HudWidgets.Picture(sprites.StickHandle) } } },
                },
            },
        });
        return joystick;
    }
}
