/*
 * Reflects over a component type on first request and keeps the answer for the process, so that
 * Lifecycle can read the flags cheaply when it starts a component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tallowmere.Engine.Scenes;

/// <summary>Which frame callbacks a component type overrides, so that the loop calls only those.</summary>
internal sealed class ComponentTraits
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Cache = new();

    private ComponentTraits(Type type)
    {
        HasFrame = Overrides(type, "OnFrame");
        HasAfterFrame = Overrides(type, "OnAfterFrame");
    }

    public bool HasFrame { get; }

    public bool HasAfterFrame { get; }

    public static ComponentTraits Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentTraits(t));

    private static bool Overrides(Type type, string methodName)
    {
        var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The base definition must lead back to Component, so a method that merely hides the
        // callback with "new" does not count; an inherited, untouched one fails the last test.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
