using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Engine.Tweens;

/// <summary>Runs every tween of the host in the frame's tween stage; a tween on a destroyed target stops by itself.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> running = [];
    private readonly Time time;

    internal TweenRunner(Time time) => this.time = time;

    public int Count => running.Count;

    /// <summary>Moves a value from what <paramref name="getter"/> reads when the tween starts to <paramref name="target"/>.</summary>
    public Tween To<T>(Func<T> getter, Action<T> setter, T target, float duration, Func<T, T, float, T> lerp) =>
        To(getter, setter, target, duration, lerp, targetAlive: null);

    /// <summary>Tints a graphic to <paramref name="target"/>.</summary>
    public Tween Color(Graphic graphic, Color target, float duration) =>
        To(() => graphic.Color, value => SetIfAlive(graphic, value), target, duration, Rendering.Color.Lerp, graphic.IsAlive);

    /// <summary>Scales an object uniformly to <paramref name="target"/>.</summary>
    public Tween Scale(Transform transform, float target, float duration) =>
        To(() => transform.LocalScale, value => transform.LocalScale = value, new Vector3(target), duration, Vector3.Lerp, transform.SceneObject.IsAlive);

    /// <summary>Scales an interface element uniformly to <paramref name="target"/>.</summary>
    public Tween Scale(RectLayout layout, float target, float duration) =>
        To(() => layout.Scale, value => layout.Scale = value, new Vector2(target), duration, Vector2.Lerp, layout.IsAlive);

    /// <summary>Stops every tween at once, where it stands.</summary>
    public void KillAll()
    {
        foreach (var tween in running)
        {
            tween.Kill();
        }

        running.Clear();
    }

    private Tween To<T>(Func<T> getter, Action<T> setter, T target, float duration, Func<T, T, float, T> lerp, Func<bool>? targetAlive)
    {
        var tween = new Tween(
            duration,
            _ =>
            {
                var start = getter();
                return t => setter(lerp(start, target, t));
            },
            targetAlive);
        running.Add(tween);
        return tween;
    }

    internal void RunFrameStage()
    {
        var scaled = time.Delta;
        var real = time.UnscaledDelta;
        var ended = false;

        // A tween started by another's completion begins in the next frame, not in the rest of this one.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (!tween.Advance(tween.IgnoresTimeScale ? real : scaled))
            {
                ended = true;
            }
        }

        if (ended)
        {
            running.RemoveAll(static tween => !tween.IsActive);
        }
    }

    private static void SetIfAlive(Graphic graphic, Color value)
    {
        if (graphic.IsAlive())
        {
            graphic.Color = value;
        }
    }
}
