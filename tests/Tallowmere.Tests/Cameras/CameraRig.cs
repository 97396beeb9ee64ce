using System.Numerics;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Physics;

namespace Tallowmere.Tests.Cameras;

/// <summary>An empty scene with a filming camera, a target to follow, and short ways to add shots, walls and ground.</summary>
public sealed class CameraRig : IDisposable
{
    public CameraRig()
    {
        Scene = new PhysicsRig(frameRate: 50f);
        Brain = new CameraBrain();
        Listener = new CameraImpulseListener();
        Camera = new Camera();
        Scene.Place("Main Camera", Vector3.Zero, Camera, Brain, Listener);
        Target = Scene.Place("Target", Vector3.Zero).Transform;
    }

    public PhysicsRig Scene { get; }

    public Tallowmere.Tests.Harness.TestGame Game => Scene.Game;

    public PhysicsWorld Physics => Scene.Physics;

    public Camera Camera { get; }

    public CameraBrain Brain { get; }

    public CameraImpulseListener Listener { get; }

    public Transform Target { get; }

    /// <summary>A shot that stays where it is put, looking along +Z.</summary>
    public VirtualCamera Still(string name, Vector3 position, int priority = 10) => Shot(name, priority, null, position);

    /// <summary>A shot that follows the target with a body that keeps up at once, unless told otherwise.</summary>
    public VirtualCamera Follow(string name, int priority = 10, ThirdPersonFollow? body = null) =>
        Shot(name, priority, body ?? new ThirdPersonFollow { Damping = Vector3.Zero, DampingFromCollision = 0f }, Vector3.Zero);

    public VirtualCamera Orbit(string name, OrbitBody body, int priority = 10) => Shot(name, priority, body, Vector3.Zero);

    /// <summary>Ground whose height is <paramref name="height"/> of X and Z, a metre a sample, over a square of <paramref name="size"/> metres centred on the origin.</summary>
    public TerrainCollider Ground(Func<float, float, float> height, int size = 40)
    {
        var samples = size + 1;
        var heights = new float[samples * samples];
        for (var z = 0; z < samples; z++)
        {
            for (var x = 0; x < samples; x++)
            {
                heights[(z * samples) + x] = height(x - (size / 2f), z - (size / 2f));
            }
        }

        var terrain = new TerrainCollider();
        terrain.SetHeights(heights, samples, samples, 1f);
        Scene.Place("Ground", new Vector3(-size / 2f, 0, -size / 2f), terrain);
        return terrain;
    }

    /// <summary>Whether a sphere of <paramref name="radius"/> round the camera touches anything solid.</summary>
    public bool CameraTouchesSomething(float radius) =>
        Physics.OverlapSphere(Camera.Transform.Position, radius, new Collider[1], triggers: QueryTriggers.Ignore) > 0;

    public void Dispose() => Scene.Dispose();

    private VirtualCamera Shot(string name, int priority, CameraBody? body, Vector3 position)
    {
        var shot = new VirtualCamera { Priority = priority, Body = body, Follow = body is null ? null : Target };
        Scene.Place(name, position, shot);
        return shot;
    }
}
