using System.Numerics;
using Tallowmere.Content.Models;
using Tallowmere.Content.Models.Nest;
using Tallowmere.Desktop.Rendering;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Workbench;

/// <summary>
/// Inside the nest at a mouse's height, furnished where the room's layout says: from the exit towards the
/// bed, from the bed back to the exit, from under the dome, and beside the bed. The room's lamp light is painted into its
/// colours, so it is drawn unlit; the furniture takes a dim warm light from the lamps' side.
/// </summary>
internal static class NestViews
{
    private const int Width = 1280;
    private const int Height = 720;
    private const float MouseEye = 0.3f;

    private static readonly (string Name, Vector3 Eye, Vector3 Target)[] Views =
    [
        ("from-exit", NestRoom.ExitDoorPosition + new Vector3(0.5f, MouseEye, 0.9f), NestRoom.BedPosition + new Vector3(0f, 0.25f, 0f)),
        ("to-exit", NestRoom.BedPosition + new Vector3(-0.6f, MouseEye, -0.9f), NestRoom.ExitDoorPosition + new Vector3(0f, 0.5f, 0f)),
        ("under-the-dome", new Vector3(0f, 1.7f, -1.6f), new Vector3(0f, 0.4f, 1.2f)),
        ("bedside", NestRoom.BedPosition + new Vector3(0.9f, 0.45f, -1.1f), NestRoom.BedPosition + new Vector3(-0.2f, 0.1f, 0f)),
    ];

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        using var studio = Studio.Open(Stage);
        studio.Settings.FogEnabled = false;
        studio.Settings.ShadowDistance = 0f;
        studio.Settings.AmbientSky = Color.Rgb(0x6E5A4C);
        studio.Settings.AmbientGround = Color.Rgb(0x8A6A4A);
        studio.Settings.RimStrength = 0.1f;
        foreach (var (name, eye, target) in Views)
        {
            PngFile.Write(Path.Combine(folder, name + ".png"), studio.View(eye, target, fieldOfView: 62f, farClip: 20f, Width, Height), Width, Height);
        }

        Console.WriteLine($"{Views.Length} views inside the nest in {folder}");
    }

    private static IReadOnlyList<SceneObject> Stage()
    {
        var room = new Material("Nest") { IsUnlit = true, ReceivesShadows = false };
        var objects = new List<SceneObject>
        {
            new("Camera") { Components = { new Camera() } },
            new("Lamplight") { EulerAngles = new Vector3(35f, 20f, 0f), Components = { new Light { Color = Color.Rgb(0xFFC88A), Intensity = 0.55f } } },
            Furniture("NestRoom", Vector3.Zero, 0f, room),
            Furniture("NestExit", NestRoom.ExitDoorPosition, 0f),
            Furniture("NestBed", NestRoom.BedPosition, 0f),
        };
        objects.AddRange(NestRoom.BasketPositions.Select(at => Furniture("PileBasket", at, 0f)));
        objects.AddRange(NestRoom.LampPositions.Select(at => Furniture("NestLamp", at, 0f, new Material("Lamp") { IsUnlit = true })));
        return objects;
    }

    private static SceneObject Furniture(string model, Vector3 position, float yaw, Material? material = null) => new(model)
    {
        Position = position,
        EulerAngles = new Vector3(0f, yaw, 0f),
        Components = { new MeshRenderer { Mesh = ModelCatalog.Get(model), Material = material, CastsShadows = false } },
    };
}
