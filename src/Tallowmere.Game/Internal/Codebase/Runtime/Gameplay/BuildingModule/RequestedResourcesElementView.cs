using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;

/// <summary>One row of the build window: what a level costs and how much of it.</summary>
public sealed class RequestedResourcesElementView : Component
{
    public Text? NameText;
    public Text? AmountText;
}
