using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Resources;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine;

/// <summary>What a game hands the engine: its process-wide context, its scenes and which opens first.</summary>
public interface IGameContent
{
    /// <summary>The object whose installers fill the process-wide container; it outlives every scene.</summary>
    Template ProcessContext { get; }

    SceneCatalog Catalog { get; }

    string FirstScene { get; }

    /// <summary>The packaged data assets, by path.</summary>
    ResourceLibrary Resources { get; }

    /// <summary>Every localized text, with the locales in their fixed order.</summary>
    LocalizationTables Localization { get; }
}
