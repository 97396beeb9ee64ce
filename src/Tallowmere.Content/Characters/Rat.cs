using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Characters;

/// <summary>The rat, built on first need and shared by every rat in the meadow.</summary>
public static class Rat
{
    /// <summary>Beyond a few body lengths the fur's fine curves are lost anyway: a coarser surface on the same bones.</summary>
    private const float FarCellScale = 2.6f;
    private const float FarFrom = 7f;

    private static readonly Lazy<CharacterRig> Built = new(Build);

    public static CharacterRig Rig => Built.Value;

    /// <summary>A fresh rat each time: animator, bone objects and a skinned model, ready for a mesh renderer.</summary>
    public static Template Template { get; } = new("Rat", () => Rig.CreateObject());

    private static CharacterRig Build()
    {
        var shape = RatShape.Shape;
        var skeleton = RodentSkeleton.Build(shape);
        var clips = new RatClips(skeleton);
        var far = RodentModel.Build(shape with { Cell = shape.Cell * FarCellScale }, skeleton);
        return new CharacterRig("Rat", RodentModel.Build(shape, skeleton), skeleton, [.. clips.All], RatController.Build(clips)) { Far = new MeshLod(far, FarFrom) };
    }
}
