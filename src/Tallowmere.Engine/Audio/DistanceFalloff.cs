namespace Tallowmere.Engine.Audio;

/// <summary>How loud a 3D source is heard at a distance: full inside the near distance, silent past the far one.</summary>
public static class DistanceFalloff
{
    /// <summary>
    /// An S-curve between the two distances, flat at both ends, so that walking past either distance
    /// brings no sudden change of loudness.
    /// </summary>
    public static float Gain(float distance, float minDistance, float maxDistance)
    {
        if (distance <= minDistance)
        {
            return 1f;
        }

        if (distance >= maxDistance)
        {
            return 0f;
        }

        var t = (distance - minDistance) / (maxDistance - minDistance);
        return 1f - (t * t * (3f - (2f * t)));
    }
}
