using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Desktop.Rendering;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Input;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

namespace Tallowmere.Workbench;

/// <summary>
/// The old oak climbed as a player climbs it: the mouse set down a few strides off the trunk, facing it from four
/// sides, and walked up it with the forward key held, then turned on the bark, filmed by the game's own camera
/// every second.
/// </summary>
internal static class ClimbViews
{
    private const int Width = 640;
    private const int Height = 360;

    private static readonly float[] Sides = [0f, 90f, 180f, 270f];

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        using var play = ShippedPlay.Enter(Width, Height);
        var host = play.Host;
        var hero = host.FindObjectOfType<Hero>()!;
        var player = host.FindObjectOfType<Camera>()!;
        var oak = new Vector3(MeadowPlaces.Oak.X, 0f, MeadowPlaces.Oak.Y);
        foreach (var side in Sides)
        {
            var angle = side * MathF.PI / 180f;
            var start = oak + (new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * 2.6f);
            var from = hero.Transform.Position;
            hero.Transform.Position = start with { Y = MeadowTerrain.HeightAt(start.X, start.Z) + 0.05f };
            hero.Transform.EulerAngles = new Vector3(0f, side + 180f, 0f);
            hero.TeleportCamera(hero.Transform, hero.Transform.Position - from, 0);
            play.Run(1.5f);
            host.InputQueue.Add(InputEvent.KeyDown(Key.W));
            for (var second = 1; second <= 6; second++)
            {
                if (second == 5)
                {
                    host.InputQueue.Add(InputEvent.KeyDown(Key.A));
                }

                play.Run(1f);
                PngFile.Write(Path.Combine(folder, $"oak-{side:000}-{second}.png"), host.Rendering.ImageRenderer!.Render(player, Width, Height), Width, Height);
            }

            host.InputQueue.Add(InputEvent.KeyUp(Key.A));
            host.InputQueue.Add(InputEvent.KeyUp(Key.W));
            play.Run(3f);
        }

        Console.WriteLine($"The oak climbed from {Sides.Length} sides in {folder}");
    }
}
