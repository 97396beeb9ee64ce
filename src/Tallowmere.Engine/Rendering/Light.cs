using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Rendering;

/// <summary>The sun: light from far away along its object's forward axis, which also casts the shadows.</summary>
public sealed class Light : Component
{
    private RenderingSystem? system;

    public Color Color { get; set; } = Color.Rgb(0xFFE9C4);

    public float Intensity { get; set; } = 1.15f;

    protected override void OnCreate()
    {
        system = Host.Rendering;
        system.Register(this);
    }

    protected override void OnDestroy()
    {
        system?.Unregister(this);
        system = null;
    }
}
