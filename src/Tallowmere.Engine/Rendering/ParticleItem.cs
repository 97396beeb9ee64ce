using Tallowmere.Engine.Particles;

namespace Tallowmere.Engine.Rendering;

/// <summary>One particle effect the frame draws, and how far its particles are from the eye.</summary>
public struct ParticleItem
{
    public ParticleEffect Effect;

    /// <summary>Metres from the eye to the centre of the box round the effect's particles.</summary>
    public float Distance;
}
