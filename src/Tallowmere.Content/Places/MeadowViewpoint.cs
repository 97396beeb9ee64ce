using System.Numerics;

namespace Tallowmere.Content.Places;

/// <summary>
/// Where a player stands to see one of the meadow's places: the follow camera's eye, 1.3 m over the ground,
/// looking at a point a little above the ground at the place. Pictures and budgets are judged from these.
/// </summary>
public sealed record MeadowViewpoint(string Name, Vector2 EyeAt, Vector2 TargetAt, bool Fog = true)
{
    public const float EyeHeight = 1.3f;
    public const float FieldOfView = 55f;

    public static IReadOnlyList<MeadowViewpoint> All { get; } =
    [
        new("stump", new(0.4f, 7f), MeadowPlaces.Stump),
        new("stump-no-fog", new(0.4f, 7f), MeadowPlaces.Stump, Fog: false),
        new("door-and-plots", new(3.5f, 10f), new(1.5f, 0.5f)),
        new("lake", new(20f, 16f), MeadowShape.Lake),
        new("path", new(-10f, -20f), MeadowPlaces.Stump),
        new("puddle", new(-1.5f, 13f), MeadowShape.Puddles[0].Centre),
        new("oak", new(-13f, -6f), MeadowPlaces.Oak),
        new("log", new(-13f, -21f), MeadowPlaces.FallenLog),
        new("rocks", new(17f, -22f), MeadowPlaces.Rocks),
        new("berries", new(-2f, 32f), MeadowPlaces.BerryPatch),
        new("seed-grass", new(22f, 2f), MeadowPlaces.SeedGrass),
        new("mushrooms", new(-24f, 12f), MeadowPlaces.MushroomRing),
        new("woods", new(-28f, 30f), new(-50f, 46f)),
        new("edge", new(0f, -50f), new(0f, -80f)),
    ];

    public Vector3 Eye => new(EyeAt.X, MeadowTerrain.HeightAt(EyeAt.X, EyeAt.Y) + EyeHeight, EyeAt.Y);

    public Vector3 Target => new(TargetAt.X, MeadowTerrain.HeightAt(TargetAt.X, TargetAt.Y) + 0.6f, TargetAt.Y);
}
