using System.Numerics;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.Zones;

/// <summary>
/// A wide water without a collider: the hero may drink only in a ring just inside the circle's edge, where the
/// shore is, and never from the middle it cannot reach.
/// </summary>
public sealed class DistanceWaterZone : WaterZoneBase
{
    /// <summary>Take the radius from the node's scale when the designer changes the component.</summary>
    public bool IsAutoSetSize = true;

    public float WaterRadius = 44.8f;

    /// <summary>The width of the drinking ring inside the circle's edge.</summary>
    public float DrinkDistance = 3f;

    /// <summary>The designer's change: with automatic size, the radius follows the node's scale.</summary>
    public void OnValidate()
    {
        if (IsAutoSetSize)
        {
            WaterRadius = SceneObject.Transform.LocalScale.X;
        }
    }

    protected override void OnCreate()
    {
        // The zone measures distance itself; a collider would only catch contacts it never asks for.
        SceneObject.GetComponent<Engine.Physics.Collider>()?.Destroy();

        base.OnCreate();
    }

    protected override void OnFrame()
    {
        if (HeroFactory?.HeroInstance is not { } hero)
        {
            return;
        }

        var distance = Vector3.Distance(hero.SceneObject.Position, SceneObject.Position);
        if (distance <= WaterRadius && !heroInZone)
        {
            heroInZone = true;
            FindAnimationController(hero.SceneObject);
        }

        if (distance > WaterRadius && heroInZone)
        {
            heroInZone = false;
            StopDrinkingProcess();
            DisableUI();
            return;
        }

        if (!heroInZone)
        {
            return;
        }

        if (distance >= WaterRadius - DrinkDistance)
        {
            UpdateUI();
        }
        else
        {
            DisableUI();
        }
    }
}
