using System.Numerics;
using Tallowmere.Content.Characters;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Scenes;

/// <summary>The scene "MainMenu": a close view by the stump, the mouse asleep in front of its door in the warm light.</summary>
public static class MainMenuScene
{
    private static readonly Vector3 SleepingPlace = new(0.7f, 0f, 2.3f);

    public static readonly SceneDefinition Definition = new(SceneNames.MainMenu, static () =>
    [
        new SceneObject("SceneContext") { Components = { new SceneContext() } },
        new SceneObject("Sun") { EulerAngles = new Vector3(38f, 205f, 0f), Components = { new Light() } },
        Camera(),
        SleepingMouse(),
        .. Meadow.Build(),
    ]);

    private static SceneObject Camera()
    {
        var camera = new SceneObject("Camera") { Position = new Vector3(1.9f, 0.45f, 4.1f), Components = { new Camera { FieldOfView = 50f, NearClip = 0.05f, FarClip = 250f } } };
        camera.Transform.LookAt(new Vector3(0.1f, 0.7f, 1.2f));
        return camera;
    }

    private static SceneObject SleepingMouse()
    {
        var mouse = Mouse.Rig.CreateObject();
        mouse.Name = "Mouse";
        mouse.Position = SleepingPlace with { Y = MeadowTerrain.HeightAt(SleepingPlace.X, SleepingPlace.Z) };
        mouse.EulerAngles = new Vector3(0f, 125f, 0f);
        mouse.Components.Add(new StartsWithFlag { Flag = MouseParameters.IsSleeping });
        return mouse;
    }
}
