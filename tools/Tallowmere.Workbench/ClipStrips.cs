/*
 * Photographs the mouse and the rat rigs, one still each and one strip per animator state. The
 * public Write makes the folder, then the private one places a character, poses its animator by
 * hand for each picture and removes it before the next rig.
 */
using Tallowmere.Content.Characters;
using Tallowmere.Desktop.Rendering;
using Tallowmere.Engine.Animation;

namespace Tallowmere.Workbench;

/// <summary>Each character from the side, and a strip of frames across every clip of its controller.</summary>
internal static class ClipStrips
{
    private const int Tile = 256;
    private const int FramesPerClip = 6;

    public static void Write(Studio studio, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var rig in new[] { Mouse.Rig, Rat.Rig })
        {
            Write(studio, rig, folder);
        }
    }

    private static void Write(Studio studio, CharacterRig rig, string folder)
    {
        var character = studio.Place(rig.CreateObject());
        var animator = character.GetComponent<Animator>()!;

        // Some room above, so that a jump or a rearing bite stays in the picture.
        var bounds = rig.BindMesh.Bounds;
        // Stretches the box upwards to 1.6 times the mesh's height. The still and every strip
        // share it, so the scale stays the same between clips.
        var framing = bounds.Encapsulate(bounds.Max + new System.Numerics.Vector3(0f, bounds.Size.Y * 0.6f, 0f));
        PngFile.Write(Path.Combine(folder, rig.Name + ".png"), studio.Picture(framing, Studio.ThreeQuarter, Tile * 2), Tile * 2, Tile * 2);
        foreach (var state in animator.Controller!.States)
        {
            var strip = new ContactSheet(Tile, FramesPerClip, FramesPerClip);
            for (var frame = 0; frame < FramesPerClip; frame++)
            {
                // Starts at 0, 1/6 and so on to 5/6, never 1, so a looping clip's first pose is
                // not repeated. Evaluate(0f) then applies the pose without advancing time.
                animator.Play(state.Name, frame / (float)FramesPerClip);
                animator.Evaluate(0f);
                strip.Add(studio.Picture(framing, Studio.Side, Tile));
            }

            strip.Save(Path.Combine(folder, $"{rig.Name}-{state.Name}.png"));
        }

        studio.Remove(character);
        Console.WriteLine($"{rig.Name}: {animator.Controller.States.Count} clips in {folder}");
    }
}
