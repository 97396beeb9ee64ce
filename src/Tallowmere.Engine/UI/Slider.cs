using System.Numerics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI.Events;

namespace Tallowmere.Engine.UI;

/// <summary>
/// A horizontal value between a minimum and a maximum: a fill shows how far it stands and a handle
/// marks the place. A press or a drag across its rectangle sets the value where the pointer is.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IPointerDragHandler
{
    private float value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>A horizontally filled image whose amount follows the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>The handle, whose horizontal anchors follow the value.</summary>
    public RectLayout? Handle { get; set; }

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<float>? OnValueChanged;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value stands from 0 at the minimum to 1 at the maximum.</summary>
    public float NormalizedValue => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;

    /// <summary>Shows <paramref name="newValue"/> without telling the listeners, as a screen does when it first shows a stored setting.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public void OnPointerDown(PointerEvent pointer) => SetFromPointer(pointer.Position);

    public void OnPointerDrag(PointerEvent pointer) => SetFromPointer(pointer.Position);

    protected override void OnCreate() => ShowValue();

    private void SetFromPointer(Vector2 position)
    {
        if (!Interactable || SceneObject.GetComponent<RectLayout>() is not { } layout || layout.Rect.Width <= 0f)
        {
            return;
        }

        var t = Math.Clamp((position.X - layout.Rect.X) / layout.Rect.Width, 0f, 1f);
        Value = MinValue + ((MaxValue - MinValue) * t);
    }

    private void Set(float newValue, bool notify)
    {
        if (!float.IsFinite(newValue))
        {
            return;
        }

        newValue = Math.Clamp(newValue, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        if (WholeNumbers)
        {
            newValue = MathF.Round(newValue);
        }

        if (newValue == value)
        {
            return;
        }

        value = newValue;
        ShowValue();
        if (notify)
        {
            OnValueChanged?.Invoke(value);
        }
    }

    private void ShowValue()
    {
        var t = NormalizedValue;
        if (Fill is not null)
        {
            Fill.FillMethod = FillMethod.Horizontal;
            Fill.FillAmount = t;
        }

        if (Handle is not null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = t };
            Handle.AnchorMax = Handle.AnchorMax with { X = t };
        }
    }
}
