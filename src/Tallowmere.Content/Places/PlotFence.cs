using System.Numerics;
using Tallowmere.Content.Models.Buildings;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Places;

/// <summary>
/// What stops a mouse at a plot's stakes and twine: a low wall along each side, from the ground up to the twine,
/// so that one running into the plot meets the twine instead of passing through it, and can still jump over.
/// </summary>
internal static class PlotFence
{
    /// <summary>About the twine's and the stakes' own thickness, so that the wall stands where they are drawn.</summary>
    private const float Thickness = 0.05f;

    /// <summary>The four sides, as children of the plot's own object, in the plot's space.</summary>
    public static IEnumerable<SceneObject> Sides()
    {
        var length = (BuildingPlot.StakeAt * 2f) + Thickness;
        for (var side = 0; side < 4; side++)
        {
            var (sin, cos) = MathF.SinCos(side * MathF.PI / 2f);
            yield return new SceneObject($"Twine {side + 1}")
            {
                Position = new Vector3(sin * BuildingPlot.StakeAt, BuildingPlot.TwineHeight * 0.5f, cos * BuildingPlot.StakeAt),
                EulerAngles = new Vector3(0f, side * 90f, 0f),
                Components = { new BoxCollider { Size = new Vector3(length, BuildingPlot.TwineHeight, Thickness) } },
            };
        }
    }
}
