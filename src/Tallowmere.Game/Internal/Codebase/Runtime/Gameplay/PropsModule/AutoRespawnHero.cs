using System.Numerics;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule;

/// <summary>The catcher below the world: whatever of the player's falls onto it is put back at the respawn point.</summary>
public sealed class AutoRespawnHero : Component
{
    private static readonly Vector3 NoRespawnPoint = new(0f, 20f, 0f);

    /// <summary>The authoring step: a catcher whose collider is off would let the hero fall for ever.</summary>
    public void Validate()
    {
        if (SceneObject.GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = true;
        }
    }

    protected override void OnContactStay(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Player)
        {
            return;
        }

        var respawn = Host.FindWithTag(Tags.Respawn);
        other.SceneObject.Position = respawn?.Position ?? NoRespawnPoint;
        Log.Exception(new InvalidOperationException("AutoRespawnHero"));
    }
}
