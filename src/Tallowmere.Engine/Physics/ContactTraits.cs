using System.Collections.Concurrent;
using System.Reflection;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Physics;

/// <summary>Which contact callbacks a component type overrides, so that a step calls only those who listen.</summary>
internal sealed class ContactTraits
{
    private static readonly ConcurrentDictionary<Type, ContactTraits> Cache = new();
    private static readonly Type[] ColliderParameter = [typeof(Collider)];

    private ContactTraits(Type type)
    {
        HearsTriggers = Overrides(type, "OnTriggerEnter") || Overrides(type, "OnTriggerStay") || Overrides(type, "OnTriggerExit");
        HearsContacts = Overrides(type, "OnContactStay");
    }

    public bool HearsTriggers { get; }

    public bool HearsContacts { get; }

    public static ContactTraits Of(Component component) => Cache.GetOrAdd(component.GetType(), static t => new ContactTraits(t));

    /// <summary>Whether any component of the object would hear of a trigger; pairs nobody hears are not tracked.</summary>
    public static bool ObjectHearsTriggers(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (Of(components[i]).HearsTriggers)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Overrides(Type type, string methodName)
    {
        var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, ColliderParameter);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
