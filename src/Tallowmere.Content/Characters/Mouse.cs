using System.Collections.Concurrent;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Characters;

/// <summary>The hero mouse, built on first need and shared, in any coat of the skin catalogue.</summary>
public static class Mouse
{
    private static readonly Lazy<CharacterRig> Built = new(Build);
    private static readonly ConcurrentDictionary<string, Lazy<Mesh>> Coats = new();

    public static CharacterRig Rig => Built.Value;

    /// <summary>A fresh mouse each time: animator, bone objects and a skinned model, ready for a mesh renderer.</summary>
    public static Template Template { get; } = new("Mouse", () => Rig.CreateObject());

    /// <summary>
    /// The bind-pose mesh in the coat of <paramref name="skinId"/>, built on first need and shared. It has the
    /// rig's skeleton and weights, so it takes the place of <see cref="CharacterRig.BindMesh"/> on any mouse.
    /// </summary>
    public static Mesh CoatMesh(string skinId) =>
        skinId == MouseCoats.Default || !MouseCoats.Ids.Contains(skinId)
            ? Rig.BindMesh
            : Coats.GetOrAdd(skinId, static id => new Lazy<Mesh>(() => BuildCoat(id))).Value;

    /// <summary>Puts <paramref name="mouse"/>, made from <see cref="Rig"/>, into the coat of <paramref name="skinId"/>.</summary>
    public static void Wear(SceneObject mouse, string skinId)
    {
        var model = mouse.FindDescendant(CharacterRig.ModelName) ?? throw new ArgumentException($"'{mouse.Name}' is not a mouse made from the rig.", nameof(mouse));
        model.GetComponent<MeshRenderer>()!.Mesh = CoatMesh(skinId);
    }

    private static Mesh BuildCoat(string skinId)
    {
        var shape = MouseCoats.Dress(MouseShape.Shape, skinId) with { Name = $"Mouse in {skinId}" };
        return RodentModel.Build(shape, Rig.Skeleton);
    }

    private static CharacterRig Build()
    {
        var shape = MouseShape.Shape;
        var skeleton = RodentSkeleton.Build(shape);
        var clips = new MouseClips(skeleton);
        return new CharacterRig("Mouse", RodentModel.Build(shape, skeleton), skeleton, [.. clips.All], MouseController.Build(clips));
    }
}
