using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Characters;

/// <summary>The hero mouse, built on first need and shared.</summary>
public static class Mouse
{
    private static readonly Lazy<CharacterRig> Built = new(Build);

    public static CharacterRig Rig => Built.Value;

    /// <summary>A fresh mouse each time: animator, bone objects and a skinned model, ready for a mesh renderer.</summary>
    public static Template Template { get; } = new("Mouse", () => Rig.CreateObject());

    private static CharacterRig Build()
    {
        var shape = MouseShape.Shape;
        var skeleton = RodentSkeleton.Build(shape);
        var clips = new MouseClips(skeleton);
        return new CharacterRig("Mouse", RodentModel.Build(shape, skeleton), skeleton, [.. clips.All], MouseController.Build(clips));
    }
}
