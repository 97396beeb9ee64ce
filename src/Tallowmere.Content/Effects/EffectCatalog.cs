using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Effects;

/// <summary>Every particle effect of the game by name, each built afresh as an object holding its effects.</summary>
public static class EffectCatalog
{
    private static readonly (string Name, Func<SceneObject> Create)[] Builders =
    [
        (LandingDust.Name, LandingDust.Create),
        (Fireflies.Name, Fireflies.Create),
        (SettleSparkle.Name, SettleSparkle.Create),
        (Confetti.Name, Confetti.Create),
        (SkinPoof.Name, SkinPoof.Create),
    ];

    public static IReadOnlyList<string> Names { get; } = [.. Builders.Select(entry => entry.Name)];

    /// <summary>A new object for the effect called <paramref name="name"/>, its effects not yet playing unless they play by themselves.</summary>
    public static SceneObject Create(string name) =>
        Builders.FirstOrDefault(entry => entry.Name == name).Create?.Invoke() ?? throw new KeyNotFoundException($"There is no effect called \"{name}\".");
}
