using System.Numerics;
using Tallowmere.Content.Models.Nest;
using Tallowmere.Content.Places;
using Tallowmere.Desktop.Rendering;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StumpHome;

namespace Tallowmere.Workbench;

/// <summary>
/// The nest as a player sees it: the mouse set down at the room's middle, by the bed and on it, by each row of baskets,
/// inside the door and against the wall beside it, facing each of eight ways, and filmed by the game's own camera
/// once it has settled.
/// </summary>
internal static class NestPlayerViews
{
    private const int Width = 640;
    private const int Height = 360;

    /// <summary>The place id a teleport into the nest gives the cameras, which sets their shoulder for the room.</summary>
    private const int Nest = 1;

    private static readonly (string Name, Vector3 At)[] Spots =
    [
        ("middle", Vector3.Zero),
        ("bed", NestRoom.BedPosition + new Vector3(0f, 0f, -0.9f)),
        ("abed", NestRoom.BedPosition + new Vector3(0f, 0.3f, 0f)),
        ("left", new Vector3(-1.9f, 0f, 0f)),
        ("right", new Vector3(1.9f, 0f, 0f)),
        ("door", NestRoom.ExitDoorPosition + new Vector3(0f, 0f, 0.9f)),
        ("wall", new Vector3(-1.43f, 0f, -2.05f)),
    ];

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        using var studio = Studio.OpenGame();
        PlayEntry.EnterPlay(studio);
        var host = studio.Host;
        var hero = host.FindObjectOfType<Hero>()!;
        var player = PlayEntry.PlayerCamera(studio);
        host.FindObjectOfType<TeleportService>()!.TeleportHeroInNest();
        studio.Run(1f);
        foreach (var (name, at) in Spots)
        {
            for (var heading = 0; heading < 360; heading += 45)
            {
                var from = hero.Transform.Position;
                hero.Transform.Position = NestPlace.Origin + at + new Vector3(0f, 0.02f, 0f);
                hero.Transform.EulerAngles = new Vector3(0f, heading, 0f);
                hero.TeleportCamera(hero.Transform, hero.Transform.Position - from, Nest);
                studio.Run(2f);
                PngFile.Write(Path.Combine(folder, $"{name}-{heading:D3}.png"), studio.Shoot(player, Width, Height, withInterface: true), Width, Height);
            }
        }

        Console.WriteLine($"The nest from the player's camera at {Spots.Length} spots in {folder}");
    }
}
