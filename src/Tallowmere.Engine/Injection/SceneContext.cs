using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Injection;

/// <summary>
/// Marks the object whose installers fill a scene's container. Its installers are the
/// <see cref="Installer"/> components on the same object, run in their order.
/// </summary>
public sealed class SceneContext : Component
{
    internal IEnumerable<Installer> Installers
    {
        get
        {
            foreach (var component in SceneObject.Components)
            {
                if (component is Installer installer)
                {
                    yield return installer;
                }
            }
        }
    }
}
