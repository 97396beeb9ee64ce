using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Parts;

/// <summary>A band of twine wound round a stick where it is tied to another: a few turns, pale on their crowns and dark between.</summary>
internal static class Lashing
{
    /// <summary>Twine wound <paramref name="turns"/> times over <paramref name="width"/> of a stick; <paramref name="thickness"/> is how far it stands off the bark, by default a little under half the stick's radius.</summary>
    public static MeshBuilder Around(Vector3 centre, Vector3 axis, float stickRadius, float width, int turns = 3, float? thickness = null, int sides = 6) =>
        Around(centre, axis, stickRadius, width, CraftPalette.TwineShade, CraftPalette.Twine, turns, thickness, sides);

    /// <summary>A band as above wound of something other than twine: <paramref name="groove"/> between the turns, <paramref name="crown"/> on them.</summary>
    public static MeshBuilder Around(Vector3 centre, Vector3 axis, float stickRadius, float width, Color groove, Color crown, int turns, float? thickness, int sides)
    {
        // The band's edges tuck under the bark, so it needs no caps.
        var depth = thickness ?? (stickRadius * 0.4f);
        var profile = new List<Vector2> { new(stickRadius * 0.9f, -width / 2f) };
        for (var turn = 0; turn < turns; turn++)
        {
            var middle = (-width / 2f) + (width * (turn + 0.5f) / turns);
            profile.Add(new Vector2(stickRadius + depth, middle));
            profile.Add(new Vector2(stickRadius + (depth * 0.8f), middle + (width * 0.5f / turns)));
        }

        profile[^1] = new Vector2(stickRadius * 0.9f, width / 2f);
        return Lathe.Turn(profile, sides)
            .Paint((p, n) => Color.Lerp(groove, crown, Tint.SmoothStep((new Vector2(p.X, p.Z).Length() - stickRadius - (depth * 0.6f)) / (depth * 0.4f))))
            .Transform(Upright.Towards(axis, centre));
    }
}
