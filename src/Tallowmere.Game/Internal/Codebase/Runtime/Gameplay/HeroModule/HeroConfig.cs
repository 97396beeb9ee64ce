/*
 * Holds the hero's tunable numbers and layer masks; the jump, movement and surface code read them
 * afresh on each call, so a changed value acts from the next frame.
 */
using System.Numerics;
using Tallowmere.Engine.Resources;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

/// <summary>The hero's template and the numbers of its movement and searches.</summary>
public sealed class HeroConfig : Asset
{
    public Template? HeroTemplate;
    public float MovementSpeed = 3.5f;
    public float RotationSpeed = 150f;
    /// <summary>
    /// Stays negative while JumpHeight is positive: the jump takes the square root of -(Gravity *
    /// JumpHeight * 2), which is otherwise NaN.
    /// </summary>
    public float Gravity = -9.8f;
    public float DeadZone = 0.2f;
    public int GroundLayer;
    public int ObstacleLayer;
    /// <summary>
    /// Sets the take-off speed, not the height reached: sqrt(9.8 * 12 * 2) is about 15.3, fading to
    /// 0 over 0.2 s, a rise of roughly 1.5.
    /// </summary>
    public float JumpHeight = 12f;
    public float JumpDuration = 0.2f;
    public float FallMultiplier = 10f;
    public float ScaleFactor = 0.01f;
    public Vector3 ItemPositionOffset = Vector3.Zero;
    public Vector3 ItemRotationOffset = new(0f, 90f, 0f);
    public float GroundCheckOffset = 0.05f;
    public float PickUpRadius = 1f;
    public float EatingAnimationDurationTime = 2f;
    public int PickupLayer;
    public int BuildingLayer;
    public float BuildingDetectRadius = 0.5f;

    /// <summary>The authoring tools' reset: each mask to its one named layer.</summary>
    public void Reset()
    {
        GroundLayer = LayerNames.Mask(Layers.Ground);
        ObstacleLayer = LayerNames.Mask(Layers.Ground);
        PickupLayer = LayerNames.Mask(Layers.Item);
        BuildingLayer = LayerNames.Mask(Layers.Building);
    }
}
