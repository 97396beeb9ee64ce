/*
 * Fixes a home position and a random phase once at creation, then derives the height afresh each
 * frame from elapsed time, while the turn accumulates frame by frame.
 */
using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule;

/// <summary>Bobs a crystal up and down about where it was placed and turns it slowly, each crystal at its own pace and phase.</summary>
public sealed class CrystalFloat : Component
{
    public float floatSpeed = 1f;
    public float floatHeight = 0.5f;
    public float rotationSpeed = 20f;
    public bool randomizeSettings = true;
    public Vector2 speedRange = new(0.5f, 1.5f);
    public Vector2 heightRange = new(0.2f, 0.5f);
    public Vector2 rotationRange = new(10f, 30f);
    private Vector3 startPosition;
    private float offset;

    protected override void OnCreate()
    {
        startPosition = Transform.Position;
        var random = Host.Random;
        // The random picks overwrite the speeds and height set on the component, so those count
        // only when this is off; the phase below is random either way.
        if (randomizeSettings)
        {
            floatSpeed = random.Range(speedRange.X, speedRange.Y);
            floatHeight = random.Range(heightRange.X, heightRange.Y);
            rotationSpeed = random.Range(rotationRange.X, rotationRange.Y);
        }

        offset = random.Range(0f, MathF.Tau);
    }

    protected override void OnFrame()
    {
        var time = (float)Host.Time.Elapsed;
        // Computed from the stored start, so errors never add up: placed at height 2 with
        // floatHeight 0.5, it moves between 1.5 and 2.5.
        Transform.Position = startPosition with { Y = startPosition.Y + (floatHeight * MathF.Sin(offset + (time * floatSpeed))) };
        Transform.Turn(Vector3.UnitY, rotationSpeed * Host.Time.Delta);
    }
}
