using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI.Events;

namespace Tallowmere.Engine.UI;

/// <summary>
/// A pressable element: it looks hovered, pressed or disabled, and calls <see cref="OnClick"/> when a
/// press that began on it ends on it. A button whose own flag, or any enabled fading group above it,
/// says it is not interactable still takes the pointer but does nothing.
/// </summary>
public sealed class Button : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Graphic? target;
    private int pointersOver;
    private int pointersDown;
    private Color tintFrom = Color.White;
    private Color tintTo = Color.White;
    private float tintElapsed;
    private bool lookShown;

    public Button() => OnClick = new UiEvent(this);

    public UiEvent OnClick { get; }

    public bool Interactable { get; set; } = true;

    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;

    /// <summary>What shows the look; the graphic on the button's own object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => target ??= SceneObject.GetComponent<Graphic>();
        set => target = value;
    }

    /// <summary>
    /// A fading group that the disabled look fades to <see cref="DisabledGroupAlpha"/> as a whole, icon and words with the
    /// face, where a tint of the face alone would leave them as clear as on a button that can be pressed; none by default.
    /// </summary>
    public CanvasGroup? TargetGroup { get; set; }

    public float DisabledGroupAlpha { get; set; } = 0.45f;

    public Color NormalColor { get; set; } = Color.White;

    /// <summary>Above 1 brightens: colours are clamped only when drawn.</summary>
    public Color HoveredColor { get; set; } = new(1.15f, 1.15f, 1.15f);

    public Color PressedColor { get; set; } = new(0.82f, 0.82f, 0.82f);

    public Color DisabledColor { get; set; } = new(0.72f, 0.72f, 0.72f, 0.6f);

    /// <summary>Seconds of real time for a tint to fade to the next look.</summary>
    public float FadeDuration { get; set; } = 0.08f;

    public Sprite? HoveredSprite { get; set; }

    public Sprite? PressedSprite { get; set; }

    public Sprite? DisabledSprite { get; set; }

    public ButtonLook Look { get; private set; } = ButtonLook.Normal;

    /// <summary>Its own flag, and every enabled fading group above it.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        for (var node = SceneObject; node is not null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Calls the listeners as a click would, if the button is interactable: for keys and tests.</summary>
    public void Press()
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    void IPointerEnterHandler.OnPointerEnter(PointerEvent pointer) => pointersOver++;

    void IPointerExitHandler.OnPointerExit(PointerEvent pointer) => pointersOver = Math.Max(0, pointersOver - 1);

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => pointersDown++;

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer) => pointersDown = Math.Max(0, pointersDown - 1);

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer) => Press();

    protected override void OnFrame()
    {
        var look = CurrentLook();
        if (look != Look || !lookShown)
        {
            Show(look, instantly: !lookShown);
        }

        FadeTint();
    }

    private ButtonLook CurrentLook()
    {
        if (!IsInteractable())
        {
            return ButtonLook.Disabled;
        }

        if (pointersDown > 0 && pointersOver > 0)
        {
            return ButtonLook.Pressed;
        }

        return pointersOver > 0 ? ButtonLook.Hovered : ButtonLook.Normal;
    }

    private void Show(ButtonLook look, bool instantly)
    {
        Look = look;
        lookShown = true;
        if (TargetGroup is { } group)
        {
            group.Alpha = look == ButtonLook.Disabled ? DisabledGroupAlpha : 1f;
        }

        var graphic = TargetGraphic;
        if (graphic is null)
        {
            return;
        }

        if (Transition == ButtonTransition.ColorTint)
        {
            tintFrom = instantly ? ColorOf(look) : graphic.Tint;
            tintTo = ColorOf(look);
            tintElapsed = 0f;
        }
        else if (Transition == ButtonTransition.SpriteSwap && graphic is Image image)
        {
            image.SpriteOverride = SpriteOf(look);
        }
    }

    private void FadeTint()
    {
        if (Transition != ButtonTransition.ColorTint || TargetGraphic is not { } graphic || graphic.Tint == tintTo)
        {
            return;
        }

        tintElapsed += Time.UnscaledDelta;
        graphic.Tint = FadeDuration <= 0f ? tintTo : Color.Lerp(tintFrom, tintTo, tintElapsed / FadeDuration);
    }

    private Color ColorOf(ButtonLook look) => look switch
    {
        ButtonLook.Hovered => HoveredColor,
        ButtonLook.Pressed => PressedColor,
        ButtonLook.Disabled => DisabledColor,
        _ => NormalColor,
    };

    private Sprite? SpriteOf(ButtonLook look) => look switch
    {
        ButtonLook.Hovered => HoveredSprite,
        ButtonLook.Pressed => PressedSprite,
        ButtonLook.Disabled => DisabledSprite,
        _ => null,
    };
}
