using Tallowmere.Engine;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Infrastructure.Services.Singleton;

/// <summary>
/// Base of the components that exist once for the whole run. The first instance to register survives
/// every scene load; a later one destroys its own object.
/// </summary>
public abstract class MonoSingleton<TComponent> : Component
    where TComponent : MonoSingleton<TComponent>, new()
{
    private static readonly Lock lockObject = new();
    private static TComponent? instance;

    public static bool HasInstance => instance.IsAlive();

    /// <summary>The live instance or none; never searches, never creates.</summary>
    public static TComponent? TryGetInstance() => instance.IsAlive() ? instance : null;

    /// <summary>The live instance, else an active one in the loaded scenes, else a new one on a new object.</summary>
    public static TComponent Instance
    {
        get
        {
            var current = instance;
            if (current.IsAlive())
            {
                return current;
            }

            lock (lockObject)
            {
                if (!instance.IsAlive())
                {
                    instance = RunningHost.FindObjectOfType<TComponent>();
                }

                if (!instance.IsAlive())
                {
                    var created = RunningHost.CreateObject($"[ === {typeof(TComponent).Name} === ]");
                    instance = created.AddComponent<TComponent>();
                }

                return instance;
            }
        }
    }

    private static EngineHost RunningHost => EngineHost.Current ?? throw new InvalidOperationException($"{typeof(TComponent).Name} needs a running game.");

    protected override void OnCreate() => InitializeSingleton();

    /// <summary>Registers this component as the instance, or destroys its object when another already is.</summary>
    protected virtual void InitializeSingleton()
    {
        lock (lockObject)
        {
            if (!instance.IsAlive())
            {
                instance = (TComponent)this;
                Transform.SetParent(null);
                SceneObject.KeepAcrossLoads();
            }
            else if (instance != this)
            {
                Log.Error($"Another instance of {typeof(TComponent).Name} already exists. Destroying the duplicate.");
                SceneObject.Destroy();
            }
        }
    }
}
