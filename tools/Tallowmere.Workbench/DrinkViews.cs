using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Desktop.Rendering;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Workbench;

/// <summary>
/// A thirsty mouse drinking as a player has it drink: walked to the lake's edge from eight sides and to each puddle,
/// the Water button pressed, and filmed by the game's own camera as it comes round to the mouse's face.
/// </summary>
internal static class DrinkViews
{
    private const int Width = 640;
    private const int Height = 360;
    private const int Bearings = 8;

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        using var play = ShippedPlay.Enter(Width, Height);
        var host = play.Host;
        var hud = host.FindObjectOfType<GameplayUIRoot>(includeInactive: true)!;
        var stats = play.Service<IHeroStatsService>();
        for (var i = 0; i < Bearings; i++)
        {
            var bearing = i * MathF.Tau / Bearings;
            var edge = MeadowShape.Lake + (new Vector2(MathF.Sin(bearing), MathF.Cos(bearing)) * (LakeShore.DryShore.Farthest + 2f));
            Drink(play, hud, stats, edge, MeadowShape.Lake, Path.Combine(folder, $"lake-{i * 360 / Bearings:000}"));
        }

        for (var i = 0; i < MeadowShape.Puddles.Length; i++)
        {
            var (centre, radius) = MeadowShape.Puddles[i];
            Drink(play, hud, stats, centre + new Vector2(radius + 1.5f, 0f), centre, Path.Combine(folder, $"puddle-{i + 1}"));
        }

        Console.WriteLine($"The mouse drinking at the lake from {Bearings} sides and at {MeadowShape.Puddles.Length} puddles in {folder}");
    }

    /// <summary>Sets the mouse down at <paramref name="from"/> facing the water, walks it in until the button offers a drink, and drinks.</summary>
    private static void Drink(ShippedPlay play, GameplayUIRoot hud, IHeroStatsService stats, Vector2 from, Vector2 water, string name)
    {
        var host = play.Host;
        var hero = host.FindObjectOfType<Hero>()!;
        var camera = host.FindObjectOfType<Camera>()!;
        var was = hero.Transform.Position;
        hero.Transform.Position = new Vector3(from.X, MeadowTerrain.HeightAt(from.X, from.Y) + 0.05f, from.Y);
        var toWater = water - from;
        hero.Transform.EulerAngles = new Vector3(0f, MathF.Atan2(toWater.X, toWater.Y) * 180f / MathF.PI, 0f);
        hero.TeleportCamera(hero.Transform, hero.Transform.Position - was, 0);
        stats.Thirst.Value = 20f;
        play.Run(1f);

        // On to the water until the button lights, and a stride more, as a player runs up to it.
        host.InputQueue.Add(InputEvent.KeyDown(Key.W));
        play.RunUntil(() => hud.WaterButton!.SceneObject.ActiveInHierarchy && hud.WaterButton.Interactable, 8f);
        play.Run(0.4f);
        host.InputQueue.Add(InputEvent.KeyUp(Key.W));
        play.Run(0.3f);
        var at = hud.WaterButton!.SceneObject.GetComponent<RectLayout>()!.Rect.Center;
        host.InputQueue.Add(InputEvent.PointerMoved(at));
        host.InputQueue.Add(InputEvent.PointerDown(PointerButton.Left, at));
        host.InputQueue.Add(InputEvent.PointerUp(PointerButton.Left, at));
        foreach (var second in new[] { 1, 3 })
        {
            play.Run(second == 1 ? 1f : 2f);
            PngFile.Write($"{name}-{second}.png", host.Rendering.ImageRenderer!.Render(camera, Width, Height), Width, Height);
        }

        host.InputQueue.Add(InputEvent.KeyDown(Key.Escape));
        host.InputQueue.Add(InputEvent.KeyUp(Key.Escape));
        play.Run(0.5f);
    }
}
