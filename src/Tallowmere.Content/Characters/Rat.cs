using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Characters;

/// <summary>The rat, built on first need and shared by every rat in the meadow.</summary>
public static class Rat
{
    private static readonly Lazy<CharacterRig> Built = new(Build);

    public static CharacterRig Rig => Built.Value;

    /// <summary>A fresh rat each time: animator, bone objects and a skinned model, ready for a mesh renderer.</summary>
    public static Template Template { get; } = new("Rat", () => Rig.CreateObject());

    private static CharacterRig Build()
    {
        var shape = RatShape.Shape;
        var skeleton = RodentSkeleton.Build(shape);
        var clips = new RatClips(skeleton);
        return new CharacterRig("Rat", RodentModel.Build(shape, skeleton), skeleton, [.. clips.All], RatController.Build(clips));
    }
}
