using System.Numerics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Content.Interface.Education;

/// <summary>Moves a hint so the eye finds it: a finger slides up and back as a drag would, a ring breathes in and out.</summary>
internal sealed class FingerHint : Component
{
    public bool Pulse;
    public float Reach = 70f;
    public float Period = 1.2f;

    private RectLayout? layout;
    private Vector2 rest;
    private float phase;

    protected override void OnCreate()
    {
        layout = SceneObject.GetComponent<RectLayout>();
        rest = layout?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void OnFrame()
    {
        if (layout is null)
        {
            return;
        }

        phase = (phase + (Time.UnscaledDelta / Period)) % 1f;
        if (Pulse)
        {
            var swell = 1f + (0.12f * MathF.Sin(phase * MathF.Tau));
            layout.Scale = new Vector2(MathF.Min(swell, MathF.Max(RoomToSwell(layout), 0.9f)));
        }
        else
        {
            // Up along the drag, then a quick return to the start.
            var stroke = phase < 0.75f ? phase / 0.75f : 1f - ((phase - 0.75f) / 0.25f);
            layout.AnchoredPosition = rest + new Vector2(0f, -Reach * stroke);
        }
    }

    /// <summary>The largest scale at which the ring stays on the screen: round a target by the edge it swells only as far as the edge.</summary>
    private float RoomToSwell(RectLayout ring)
    {
        var rect = ring.Rect;
        var half = rect.Size * (0.5f / MathF.Max(ring.Scale.X, 1e-3f));
        if (half.X <= 0f || half.Y <= 0f)
        {
            return float.MaxValue;
        }

        var centre = rect.Center;
        var across = MathF.Min(centre.X, Host.Screen.Width - centre.X) / half.X;
        var down = MathF.Min(centre.Y, Host.Screen.Height - centre.Y) / half.Y;
        return MathF.Min(across, down);
    }
}
