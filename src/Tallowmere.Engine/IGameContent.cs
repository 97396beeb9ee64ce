using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine;

/// <summary>What a game hands the engine: its process-wide context, its scenes and which opens first.</summary>
public interface IGameContent
{
    /// <summary>The object whose installers fill the process-wide container; it outlives every scene.</summary>
    Template ProcessContext { get; }

    SceneCatalog Catalog { get; }

    string FirstScene { get; }
}
