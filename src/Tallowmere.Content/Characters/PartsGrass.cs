using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Characters;

/// <summary>Bends the meadow's grass out of its object's way wherever the object stands, so that blades never pass through the mouse.</summary>
public sealed class PartsGrass : Component
{
    /// <summary>Metres from the feet within which blades lean away: a little past the mouse's flank.</summary>
    public float Reach { get; init; } = 0.28f;

    protected override void OnAfterFrame()
    {
        var feet = Transform.Position;
        Host.Rendering.Settings.GrassParting = new Vector4(feet, Reach);
    }

    protected override void OnDestroy() => Host.Rendering.Settings.GrassParting = Vector4.Zero;
}
