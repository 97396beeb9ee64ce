using Tallowmere.Engine.Resources;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

/// <summary>Holds the gameplay HUD's template.</summary>
public sealed class GameplayUIConfig : Asset
{
    public Template? HudTemplate;
}
