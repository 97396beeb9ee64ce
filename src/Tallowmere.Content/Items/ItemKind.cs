namespace Tallowmere.Content.Items;

/// <summary>A kind of carriable item: its id (the key of its configuration, its model and its pile) and whether it is food.</summary>
public sealed record ItemKind(string Id, bool IsFood)
{
    /// <summary>Where its configuration lies among the static data.</summary>
    public string ConfigPath => (IsFood ? "StaticData/Gameplay/Items/Food/" : "StaticData/Gameplay/Items/Resources/") + Id;

    public string Model => Id;
}
