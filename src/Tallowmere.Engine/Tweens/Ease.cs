namespace Tallowmere.Engine.Tweens;

/// <summary>The shape of a tween's progress over one leg.</summary>
public enum Ease
{
    Linear,
    InOutSine,
    OutQuad,
    OutBack,
}
