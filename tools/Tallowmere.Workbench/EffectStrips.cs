using System.Numerics;
using Tallowmere.Content.Characters;
using Tallowmere.Content.Effects;
using Tallowmere.Content.Models;
using Tallowmere.Desktop.Rendering;
using Tallowmere.Engine.Particles;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Workbench;

/// <summary>
/// Each particle effect as a strip of frames over time, played on the grassy stage beside what it
/// belongs to and seen from a follow camera's height; and the fireflies from across the meadow.
/// </summary>
internal static class EffectStrips
{
    private const int Tile = 320;
    private const float EyeHeight = 1.3f;
    private const float EyeDistance = 2.2f;
    private const float FieldOfView = 28f;

    /// <summary>Per effect: what stands with it, how high to look, and the seconds after it starts at which each frame is taken.</summary>
    private static readonly (string Name, string Companion, float LookHeight, float[] Times)[] Strips =
    [
        (LandingDust.Name, "Mouse", 0.15f, [0.04f, 0.1f, 0.18f, 0.28f, 0.4f, 0.52f]),
        (Fireflies.Name, "Berry", 0.3f, [4f, 4.6f, 5.2f, 5.8f, 6.4f, 7f]),
        (SettleSparkle.Name, "Nut", 0.15f, [0.03f, 0.1f, 0.2f, 0.32f, 0.48f, 0.66f]),
        (Confetti.Name, "Mouse", 0.6f, [0.1f, 0.35f, 0.7f, 1.2f, 1.7f, 2.3f]),
        (SkinPoof.Name, "Mouse", 0.2f, [0.04f, 0.12f, 0.25f, 0.45f, 0.7f, 0.95f]),
    ];

    public static void Write(Studio studio, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var strip in Strips)
        {
            Write(studio, strip, folder);
        }

        Console.WriteLine($"{Strips.Length} effects over time in {folder}");
    }

    private static void Write(Studio studio, (string Name, string Companion, float LookHeight, float[] Times) strip, string folder)
    {
        var companion = studio.Place(Companion(strip.Companion));
        var effect = studio.Place(EffectCatalog.Create(strip.Name));
        effect.Position = new Vector3(0f, 0f, 0.05f);
        Play(effect);

        var sheet = new ContactSheet(Tile, strip.Times.Length, strip.Times.Length);
        var eye = new Vector3(0.9f, EyeHeight, -EyeDistance);
        var target = new Vector3(0f, strip.LookHeight, 0f);
        var now = 0f;
        var busiest = (Particles: 0, Triangles: 0, DrawCalls: 0);
        foreach (var time in strip.Times)
        {
            studio.Run(time - now);
            now = time;
            sheet.Add(studio.View(eye, target, FieldOfView, farClip: 120f, Tile, Tile));
            var cost = studio.Cost(Tile, Tile);
            if (cost.ParticleCount > busiest.Particles)
            {
                busiest = (cost.ParticleCount, cost.Triangles, cost.DrawCalls);
            }
        }

        sheet.Save(Path.Combine(folder, strip.Name + ".png"));
        Console.WriteLine($"{strip.Name,-14} at most {busiest.Particles,4} particles; then {busiest.Triangles,6:N0} triangles and {busiest.DrawCalls,3} draw calls in all");
        studio.Remove(effect);
        studio.Remove(companion);
    }

    /// <summary>
    /// The fireflies round a berry at <paramref name="food"/>, seen from <paramref name="eye"/> with the game's
    /// field of view, as a player looking for food across the meadow would: the berry is a speck, the motes must show.
    /// </summary>
    public static void WriteFromAfar(Studio studio, Vector3 food, Vector3 eye, string path)
    {
        const int width = 1280;
        const int height = 720;
        var berry = studio.Place(Companion("Berry"));
        var motes = studio.Place(EffectCatalog.Create(Fireflies.Name));
        berry.Position = food;
        motes.Position = food;
        studio.Run(6f);
        var picture = studio.View(eye, food + new Vector3(0f, 0.4f, 0f), fieldOfView: 55f, farClip: 250f, width, height);
        PngFile.Write(path, picture, width, height);
        Console.WriteLine($"Fireflies from {Vector3.Distance(eye, food):F0} m in {path}");
        studio.Remove(motes);
        studio.Remove(berry);
    }

    private static SceneObject Companion(string name)
    {
        if (name == "Mouse")
        {
            var mouse = Mouse.Rig.CreateObject();
            mouse.EulerAngles = new Vector3(0f, 235f, 0f);
            return mouse;
        }

        return new SceneObject(name) { Components = { new MeshRenderer { Mesh = ModelCatalog.Get(name) } } };
    }

    private static void Play(SceneObject effect)
    {
        var effects = new List<ParticleEffect>();
        effect.GetComponentsInChildren(effects);
        foreach (var each in effects.Where(each => !each.PlayOnStart))
        {
            each.Play();
        }
    }
}
