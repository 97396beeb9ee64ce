using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Injection;

/// <summary>A component that adds bindings to the container of the context whose object it sits on.</summary>
public abstract class Installer : Component
{
    public abstract void InstallBindings(Bindings bindings);
}
