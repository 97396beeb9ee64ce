/*
 * Owns a running test game and offers the physics tests their building blocks. The placing helpers
 * all end in the longer Place, which assembles an object with its components and spawns it into
 * the scene. Walk drives a character and the game together, one move and then one frame, so
 * physics callbacks follow the movement. Dispose ends the game, so a test holds the rig in a using
 * declaration.
 */
using System.Numerics;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Physics;

/// <summary>An empty running scene at fifty frames a second, and short ways to put shapes and a character into it.</summary>
public sealed class PhysicsRig : IDisposable
{
    public PhysicsRig(float frameRate = 50f) => Game = TestGame.Start(new TestContent(TestContent.Scene("Physics")), frameRate: frameRate);

    public TestGame Game { get; }

    public PhysicsWorld Physics => Game.Host.Physics;

    public static Mesh Cube(float size = 1f)
    {
        // Half the size on each side of the origin: the default cube runs from -0.5 to 0.5.
        var h = size * 0.5f;
        Vector3[] positions =
        [
            new(-h, -h, -h), new(h, -h, -h), new(h, h, -h), new(-h, h, -h),
            new(-h, -h, h), new(h, -h, h), new(h, h, h), new(-h, h, h),
        ];
        // Two triangles per face over eight shared corners, wound counter-clockwise as seen from
        // outside; keep that order when changing a face.
        int[] indices = [0, 2, 1, 0, 3, 2, 4, 5, 6, 4, 6, 7, 0, 1, 5, 0, 5, 4, 3, 6, 2, 3, 7, 6, 0, 4, 7, 0, 7, 3, 1, 2, 6, 1, 6, 5];
        return Flat("Cube", positions, indices);
    }

    /// <summary>A square in the XZ plane, one triangle pair.</summary>
    public static Mesh Quad(float size)
    {
        var h = size * 0.5f;
        return Flat("Quad", [new(-h, 0, -h), new(h, 0, -h), new(h, 0, h), new(-h, 0, h)], [0, 2, 1, 0, 3, 2]);
    }

    public SceneObject Place(string name, Vector3 position, params Component[] components) => Place(name, position, Quaternion.Identity, Vector3.One, components);

    public SceneObject Place(string name, Vector3 position, Quaternion rotation, Vector3 scale, params Component[] components)
    {
        var tree = new SceneObject(name) { Position = position, Rotation = rotation, Scale = scale };
        foreach (var component in components)
        {
            // Components go on before the spawn, so the object enters the scene complete.
            tree.Components.Add(component);
        }

        return Game.Host.Spawn(tree);
    }

    /// <summary>
    /// Hands back the collider rather than the object, so a test can resize or disable it and still
    /// reach the object through it.
    /// </summary>
    public BoxCollider Box(string name, Vector3 centre, Vector3 size, Quaternion? rotation = null)
    {
        var box = new BoxCollider { Size = size };
        Place(name, centre, rotation ?? Quaternion.Identity, Vector3.One, box);
        return box;
    }

    /// <summary>A mouse-sized character standing with its feet at <paramref name="feet"/>.</summary>
    public CharacterController Mouse(Vector3 feet, params Component[] more)
    {
        // The centre lies at half the height, which puts the bottom of the capsule at the object's
        // position, its feet.
        var character = new CharacterController { Radius = 0.12f, Height = 0.3f, Center = new Vector3(0, 0.15f, 0), StepOffset = 0.2f, SlopeLimit = 45f, SkinWidth = 0.005f };
        Place("Mouse", feet, [character, .. more]);
        return character;
    }

    /// <summary>Moves the character as a player would: <paramref name="velocity"/> across, gravity down, for <paramref name="seconds"/> of frames.</summary>
    public void Walk(CharacterController character, Vector3 velocity, float seconds)
    {
        var fall = 0f;
        // Rounded up, so a part of a frame counts as a whole one: 1.5 s at 50 frames a second is
        // 75 moves.
        var frames = (int)MathF.Ceiling(seconds / Game.FrameTime);
        for (var i = 0; i < frames; i++)
        {
            var dt = Game.FrameTime;
            // Grounded is the outcome of the previous move. The constant -1 keeps the character
            // pressed down, and resets the speed gathered in a fall.
            fall = character.IsGrounded ? -1f : fall - (9.81f * dt);
            character.Move(new Vector3(velocity.X, velocity.Y + fall, velocity.Z) * dt);
            // The frame comes after the move, so its physics step sees the new position.
            Game.RunFrames(1);
        }
    }

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Each corner gets an upward normal and white, even on a cube's sides: enough for collision,
    /// wrong for shading.
    /// </summary>
    private static Mesh Flat(string name, Vector3[] positions, int[] indices) =>
        new(name, positions, positions.Select(_ => Vector3.UnitY).ToArray(), positions.Select(_ => new Color(1, 1, 1, 1)).ToArray(), indices);
}
