/*
 * Funnels the three public teleports into one routine that picks a transform, moves it and passes
 * the displacement to the hero's cameras. The two nest trips set the fog after the move, while the
 * default one leaves it alone. The services arrive through Constructor; with no hero to be had, a
 * spawned fallback object is moved instead and an exception is logged.
 */
using System.Numerics;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.StumpHome;

/// <summary>
/// Moves the hero between the scene's three fixed points (the start, inside the nest, outside its door), warps
/// its cameras after it so they do not sweep across the world, and switches the fog off in the nest and on outside.
/// </summary>
public sealed class TeleportService : Component
{
    private const float TeleportLock = 0.35f;

    public Transform? DefaultPosition;
    public Transform? NestEnterPosition;
    public Transform? NestExitPosition;
    public bool isDisableFogFromTeleportHeroInNest;
    private IHeroFactory? hero;
    private IInputService? input;
    private IProgressService? progress;

    /// <summary>
    /// Picks the target point and is also passed to TeleportCamera as a number, so the values
    /// matter beyond this class. None stands for the default position.
    /// </summary>
    public enum LocationTypeId
    {
        None = 0,
        NestEnter = 1,
        NestExit = 2,
    }

    [Inject]
    public void Constructor(IHeroFactory heroFactory, IInputService input, IProgressService progress)
    {
        hero = heroFactory;
        this.input = input;
        this.progress = progress;
    }

    public void TeleportHeroInDefaultPosition() => InternalTeleportHeroInLocationById(LocationTypeId.None);

    public void TeleportHeroInNest()
    {
        InternalTeleportHeroInLocationById(LocationTypeId.NestEnter);
        SwitchFog(false);
    }

    public void TeleportHeroFromNest()
    {
        InternalTeleportHeroInLocationById(LocationTypeId.NestExit);
        SwitchFog(true);
    }

    private void InternalTeleportHeroInLocationById(LocationTypeId location)
    {
        var target = hero?.HeroInstance?.Transform ?? FallbackPosition();
        // Read before the move, because the cameras need the difference: going from (1, 0, 0) to
        // (5, 0, 2) warps them by (4, 0, 2).
        var from = target.Position;
        InternalTeleport(target, location);
        Host.FindObjectOfType<Hero>(includeInactive: true)?.TeleportCamera(target, target.Position - from, (int)location);
    }

    private void InternalTeleport(Transform? target, LocationTypeId location)
    {
        if (target is null)
        {
            return;
        }

        var point = location switch
        {
            LocationTypeId.NestExit => NestExitPosition,
            LocationTypeId.NestEnter => NestEnterPosition,
            LocationTypeId.None => DefaultPosition,
            _ => throw new ArgumentOutOfRangeException(nameof(location), location, null),
        };
        if (point is null)
        {
            // An unset point sends the target to the default position, or to (0, 0.5, 0) when that
            // is unset too; its rotation stays.
            Log.Error($"The teleport point for {location} is not set.");
            target.Position = FallbackPosition().Position;
            return;
        }

        // The controller is off while position and rotation are written, so the jump is not made
        // under a live controller. Only this branch locks input and turns the target.
        if (target.SceneObject.GetComponent<CharacterController>() is { } controller)
        {
            input?.BlockInputSystemWithCooldown(TeleportLock);
            controller.Enabled = false;
            target.Position = point.Position;
            target.Rotation = point.Rotation;
            controller.Enabled = true;
        }
        else
        {
            target.Position = point.Position;
        }
    }

    private Transform FallbackPosition()
    {
        Log.Exception(new NullReferenceException("There is no hero or teleport point to use."));
        var place = DefaultPosition?.Position ?? new Vector3(0f, 0.5f, 0f);
        return Host.Spawn(new SceneObject("Fallback Position") { Position = place }).Transform;
    }

    // With the flag set, a saved "fog off" stays off: the doors only switch fog the player has left on.
    private void SwitchFog(bool on)
    {
        // A missing progress service does not block the switch, since null == false is false.
        if (isDisableFogFromTeleportHeroInNest && progress?.SettingsData.Origin.IsEnabledFog == false)
        {
            return;
        }

        Host.Rendering.Settings.FogEnabled = on;
    }
}
