using System.Numerics;
using Tallowmere.Content.Audio;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Places;

/// <summary>
/// What the meadow sounds like: birds in its groves and wind over it, heard everywhere under the open sky, and water
/// lapping at the lake and at each puddle, heard near them. Each is a place in the world, so the nest, far off to the
/// side under its stump, hears none of them.
/// </summary>
public static class MeadowAmbience
{
    /// <summary>The birds' groves: each sings the same long song from another place in it, so that they never sing in unison.</summary>
    private static readonly Vector2[] Groves = [new(-30f, -14f), new(6f, 44f), new(40f, -22f)];

    /// <summary>Where the wind is loudest, either side of the meadow; between them it is heard from both.</summary>
    private static readonly Vector2[] Winds = [new(-45f, 10f), new(45f, -10f)];

    /// <summary>Within this of a grove a bird song is heard in full; it fades out beyond, well before the nest.</summary>
    private const float GroveNear = 45f;
    private const float GroveFar = 110f;

    /// <summary>The wind reaches over the whole meadow and its rim in full.</summary>
    private const float WindNear = 130f;
    private const float WindFar = 200f;

    /// <summary>How far past its water's edge a lake or a puddle is still heard.</summary>
    private const float LakeReach = 18f;
    private const float PuddleReach = 8f;

    public static IEnumerable<SceneObject> Build()
    {
        for (var i = 0; i < Groves.Length; i++)
        {
            yield return Loop($"Birds {i + 1}", SoundCatalog.Birds, Above(Groves[i], 3f), 0.3f, GroveNear, GroveFar, start: i / (float)Groves.Length);
        }

        for (var i = 0; i < Winds.Length; i++)
        {
            yield return Loop($"Wind {i + 1}", SoundCatalog.Wind, Above(Winds[i], 2f), 0.2f, WindNear, WindFar, start: i / (float)Winds.Length);
        }

        var lake = new Vector3(MeadowShape.Lake.X, MeadowShape.WaterLevel, MeadowShape.Lake.Y);
        yield return Loop("Lake Water", SoundCatalog.Water, lake, 0.5f, MeadowShape.LakeRadius, MeadowShape.LakeRadius + LakeReach, start: 0f);
        for (var i = 0; i < MeadowShape.Puddles.Length; i++)
        {
            var (centre, radius) = MeadowShape.Puddles[i];
            var at = new Vector3(centre.X, MeadowShape.PuddleLevel(i), centre.Y);
            yield return Loop($"Puddle {i + 1} Water", SoundCatalog.Water, at, 0.5f, radius, radius + PuddleReach, start: (i + 1) / (float)(MeadowShape.Puddles.Length + 1));
        }
    }

    private static Vector3 Above(Vector2 at, float height) => new(at.X, MeadowTerrain.HeightAt(at.X, at.Y) + height, at.Y);

    /// <summary>A loop heard from <paramref name="at"/>, begun <paramref name="start"/> of the way into its clip, on the effects channel.</summary>
    private static SceneObject Loop(string name, AudioClip clip, Vector3 at, float volume, float near, float far, float start)
    {
        var source = new AudioSource { Clip = clip, Loop = true, PlayOnStart = true, SpatialBlend = 1f, MinDistance = near, MaxDistance = far, Volume = volume };
        source.Time = start * clip.Length;
        return new SceneObject(name) { Position = at, Components = { source, SoundChannel.Effects(source) } };
    }
}
