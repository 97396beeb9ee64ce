/*
 * Supplies the scene parts and the start-up call that the rendering tests share; each root is
 * passed as a factory, and Start hands them to a TestGame as one scene.
 */
using System.Numerics;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Rendering;

/// <summary>A game of one scene with a camera at the origin looking along +Z, a sun, and whatever meshes a test places.</summary>
internal static class RenderFixture
{
    /// <summary>A unit cube, twelve triangles, centred on its pivot.</summary>
    public static Mesh Cube(string name = "Cube")
    {
        var positions = new Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            // The bits of i choose the corner: 5 is binary 101, giving (0.5, -0.5, 0.5).
            positions[i] = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
        }

        // Two triangles per face, wound so that the cross product of their edges points outwards;
        // swapping two indices would turn a triangle inside out.
        int[] indices = [0, 2, 1, 1, 2, 3, 4, 5, 6, 5, 7, 6, 0, 1, 4, 1, 5, 4, 2, 6, 3, 3, 6, 7, 0, 4, 2, 2, 4, 6, 1, 3, 5, 3, 7, 5];
        return new Mesh(name, positions, positions.Select(Vector3.Normalize).ToArray(), Enumerable.Repeat(Color.White, 8).ToArray(), indices);
    }

    public static SceneObject Thing(string name, Vector3 position, Mesh mesh, Material material) => new(name)
    {
        Position = position,
        Components = { new MeshRenderer { Mesh = mesh, Material = material } },
    };

    /// <summary>
    /// A separate overload, since a method with an optional parameter cannot be passed as a
    /// Func&lt;SceneObject&gt;.
    /// </summary>
    public static SceneObject Eye() => Eye(100f);

    public static SceneObject Eye(float farClip) => new("Eye") { Components = { new Camera { FarClip = farClip } } };

    public static SceneObject Sun() => new("Sun") { EulerAngles = new Vector3(50f, 30f, 0f), Components = { new Light() } };

    public static TestGame Start(params Func<SceneObject>[] roots) => TestGame.Start(new TestContent(TestContent.Scene("View", roots)));

    /// <summary>
    /// Gives mesh names, not object names, so tests name both alike.
    /// </summary>
    public static string[] Names(ReadOnlySpan<RenderItem> items)
    {
        var names = new string[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            names[i] = items[i].Mesh.Name;
        }

        return names;
    }
}
