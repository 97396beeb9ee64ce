using Tallowmere.Content.Places;
using Tallowmere.Engine;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Terrains;
using Tallowmere.Internal.Codebase;

namespace Tallowmere.Workbench;

/// <summary>
/// The triangles of the busiest view of the running meadow at a graphics level, all passes counted: the most that
/// the render list holds from any of the meadow's viewpoints, as the budgets judge them.
/// </summary>
internal static class BenchBusiestView
{
    public static int Triangles(EngineHost host, GraphicsQualityType level)
    {
        var eye = host.CreateObject("Bench Eye").AddComponent<Camera>();
        eye.FieldOfView = MeadowViewpoint.FieldOfView;
        eye.NearClip = 0.05f;
        eye.FarClip = 250f;
        var terrain = host.FindObjectOfType<Terrain>()!;
        var list = new RenderList();
        var busiest = 0;
        GraphicsLevels.Apply(level, host.Rendering.Settings, terrain);
        foreach (var view in MeadowViewpoint.All)
        {
            eye.Transform.Position = view.Eye;
            eye.Transform.LookAt(view.Target);
            host.Rendering.Build(list, eye, BenchPlay.Width / (float)BenchPlay.Height);
            busiest = Math.Max(busiest, list.Triangles + list.ShadowTriangles);
        }

        eye.SceneObject.Destroy();
        return busiest;
    }
}
