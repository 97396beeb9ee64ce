using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule;

/// <summary>Slides the water's ripples across its surface with game time, on its renderer's own copy of the material.</summary>
public sealed class WaterUVScroll : Component
{
    public float scrollSpeedX = 0.1f;
    public float scrollSpeedY = 0.1f;
    private MeshRenderer? rend;

    protected override void OnCreate() => rend = SceneObject.GetComponent<MeshRenderer>();

    protected override void OnFrame()
    {
        if (rend is null)
        {
            return;
        }

        var time = (float)Host.Time.Elapsed;
        rend.GetOwnMaterial().TextureOffset = new Vector2(time * scrollSpeedX, time * scrollSpeedY);
    }
}
