using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.UI;

/// <summary>
/// Fades, disables or lets the pointer through a whole branch of the UI. Its alpha multiplies every
/// graphic below it, but whether the branch takes the pointer depends only on
/// <see cref="BlocksRaycasts"/>, never on alpha: a panel fading out still blocks until told not to.
/// A disabled group has no effect at all: its branch is opaque, interactable and blocking.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>When false, buttons below look and behave disabled.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
