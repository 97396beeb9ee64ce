using System.Numerics;
using Tallowmere.Engine.Navigation;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Harness;
using Tallowmere.Tests.Physics;

namespace Tallowmere.Tests.Navigation;

/// <summary>
/// A small world to walk in: forty metres of gently rolling ground as a height field on the ground layer, whatever
/// a test stands on it, and the whole of it baked into walkable ground when the scene starts.
/// </summary>
public sealed class WalkFixture : IDisposable
{
    public const string GroundLayer = "Ground";
    private const float Half = 20f;

    public WalkFixture(params Func<SceneObject>[] things)
    {
        Game = TestGame.Start(new TestContent(TestContent.Scene("Walk", [Ground, .. things, Area])));
        Game.RunFrames(1);
        Map = Game.Host.Navigation.Maps.Single();
    }

    public TestGame Game { get; }

    public WalkMap Map { get; }

    public static WalkSettings Settings => new() { GroundLayers = LayerNames.Mask(GroundLayer), ObstacleLayers = ~LayerNames.Mask(GroundLayer) };

    public static float HeightAt(float x, float z) => (0.04f * x) + (0.25f * MathF.Sin(z * 0.35f));

    public static Vector3 OnGround(float x, float z) => new(x, HeightAt(x, z), z);

    public static Func<SceneObject> Box(Vector3 centre, Vector3 size, float turn = 0f, string layer = LayerNames.Default) => () => new SceneObject("Box")
    {
        Position = centre,
        EulerAngles = new Vector3(0f, turn, 0f),
        Layer = LayerNames.Of(layer),
        Components = { new BoxCollider { Size = size } },
    };

    public static Func<SceneObject> Ball(Vector3 centre, float radius) => () => new SceneObject("Ball") { Position = centre, Components = { new SphereCollider { Radius = radius } } };

    public static Func<SceneObject> Block(Vector3 centre, float size, float turn) => () => new SceneObject("Block")
    {
        Position = centre,
        EulerAngles = new Vector3(0f, turn, 0f),
        Components = { new MeshCollider { Mesh = PhysicsRig.Cube(size) } },
    };

    /// <summary>A line of thin posts on the layer that rays pass through by convention, touching end to end.</summary>
    public static Func<SceneObject> Posts(Vector3 from, Vector3 to, int count) => () =>
    {
        var line = new SceneObject("Posts");
        var step = (to - from) / count;
        var turn = MathF.Atan2(step.X, step.Z) * 180f / MathF.PI;
        for (var i = 0; i < count; i++)
        {
            var at = from + (step * (i + 0.5f));
            line.Children.Add(new SceneObject($"Post {i + 1}")
            {
                Position = at with { Y = HeightAt(at.X, at.Z) + 0.3f },
                EulerAngles = new Vector3(0f, turn, 0f),
                Layer = LayerNames.Of("Ignore Raycast"),
                Components = { new BoxCollider { Size = new Vector3(0.2f, 1.2f, step.Length() + 0.2f) } },
            });
        }

        return line;
    };

    public Walker Walker(Vector3 at, float speed = 2.5f)
    {
        var walker = new Walker { Speed = speed };
        Game.Host.Spawn(new SceneObject("Walker") { Position = at, Components = { walker } });
        return walker;
    }

    /// <summary>Whether any solid collider but the ground comes within <paramref name="radius"/> of a point a little above the ground.</summary>
    public bool Touches(Vector3 point, float radius)
    {
        Span<Collider> found = new Collider[4];
        return Game.Host.Physics.OverlapSphere(point + new Vector3(0f, radius + 0.03f, 0f), radius, found, ~LayerNames.Mask(GroundLayer), QueryTriggers.Ignore) > 0;
    }

    /// <summary>Whether a straight line a little above the ground between two points meets anything solid but the ground.</summary>
    public bool Crosses(Vector3 a, Vector3 b)
    {
        var lift = new Vector3(0f, 0.1f, 0f);
        var way = b - a;
        return way.Length() > 1e-4f && Game.Host.Physics.Raycast(a + lift, way, way.Length(), out _, ~LayerNames.Mask(GroundLayer));
    }

    public void Dispose() => Game.Dispose();

    private static SceneObject Ground()
    {
        const int Samples = 41;
        var heights = new float[Samples * Samples];
        for (var row = 0; row < Samples; row++)
        {
            for (var column = 0; column < Samples; column++)
            {
                heights[(row * Samples) + column] = HeightAt(column - Half, row - Half);
            }
        }

        var terrain = new TerrainCollider();
        terrain.SetHeights(heights, Samples, Samples, 1f);
        return new SceneObject("Ground") { Position = new Vector3(-Half, 0f, -Half), Layer = LayerNames.Of(GroundLayer), Components = { terrain } };
    }

    private static SceneObject Area() => new("Walkable") { Components = { new WalkableArea { Size = new Vector2(Half * 2f, Half * 2f), Settings = Settings } } };
}
