/*
 * Reflects over a type's inheritance chain and caches which instance members carry
 * InjectAttribute, so that InjectionScope.Inject can fill later objects of that type without
 * searching again.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tallowmere.Engine.Injection;

/// <summary>The members of a type that injection fills: base classes first, then fields and properties, then methods.</summary>
internal sealed class InjectionPlan
{
    /// <summary>
    /// DeclaredOnly lists each level's own members, so private base members are found and inherited
    /// ones aren't listed twice.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, InjectionPlan> Cache = new();

    private InjectionPlan(Type type)
    {
        var levels = new Stack<Type>();
        // Pushed from the type up to its base, the levels come off the stack in reverse: for C : B
        // : A, A's members are listed first, then B's, then C's.
        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            levels.Push(level);
        }

        foreach (var level in levels)
        {
            Fields.AddRange(level.GetFields(Declared).Where(Marked));
            Properties.AddRange(level.GetProperties(Declared).Where(p => Marked(p) && p.CanWrite));
            Methods.AddRange(level.GetMethods(Declared).Where(Marked));
        }
    }

    public List<FieldInfo> Fields { get; } = [];

    public List<PropertyInfo> Properties { get; } = [];

    public List<MethodInfo> Methods { get; } = [];

    public bool IsEmpty => Fields.Count == 0 && Properties.Count == 0 && Methods.Count == 0;

    public static InjectionPlan Of(Type type) => Cache.GetOrAdd(type, static t => new InjectionPlan(t));

    public static bool IsOptional(MemberInfo member) => member.GetCustomAttribute<InjectAttribute>()?.Optional == true;

    private static bool Marked(MemberInfo member) => member.IsDefined(typeof(InjectAttribute), inherit: false);
}
