/*
 * Wraps an Autofac lifetime scope and uses it to fill marked members of objects and to start bound
 * services. CreateRoot or CreateChild runs the installers, which register with Autofac and note
 * each binding in a list; CreateEagerServices and RunInitializeHooks later walk that list.
 * EngineHost.Start calls the first before its context object comes to life and the second after.
 * Inject takes the members to fill from InjectionPlan and their values from the scope, which in a
 * child also finds what the parent binds.
 */
using Autofac;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Injection;

/// <summary>
/// A container of single-instance bindings: the process-wide one, or a scene's, whose parent is the
/// process-wide one. Disposing it disposes every service that it made.
/// </summary>
public sealed class InjectionScope : IDisposable
{
    private readonly ILifetimeScope scope;
    /// <summary>
    /// Holds only what this scope's own installers bound, in install order, so a child doesn't
    /// start its parent's services again.
    /// </summary>
    private readonly List<Binding> bindings;
    private bool disposed;

    private InjectionScope(ILifetimeScope scope, List<Binding> bindings, InjectionScope? parent)
    {
        this.scope = scope;
        this.bindings = bindings;
        Parent = parent;
    }

    public InjectionScope? Parent { get; }

    public T Resolve<T>()
        where T : notnull => scope.Resolve<T>();

    public object Resolve(Type type) => scope.Resolve(type);

    public bool TryResolve<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? service)
        where T : class => scope.TryResolve(out service);

    public bool IsBound(Type type) => scope.IsRegistered(type);

    /// <summary>Fills the marked fields and properties of <paramref name="target"/>, then calls its marked methods.</summary>
    public void Inject(object target)
    {
        var plan = InjectionPlan.Of(target.GetType());
        if (plan.IsEmpty)
        {
            return;
        }

        foreach (var field in plan.Fields)
        {
            // False comes back only for an optional member without a binding; the member then
            // keeps its value, such as one set by a field initializer.
            if (TryResolveFor(field.FieldType, field, target, out var value))
            {
                field.SetValue(target, value);
            }
        }

        foreach (var property in plan.Properties)
        {
            if (TryResolveFor(property.PropertyType, property, target, out var value))
            {
                property.SetValue(target, value);
            }
        }

        // Methods come last, so they can rely on the fields and properties already filled.
        foreach (var method in plan.Methods)
        {
            var parameters = method.GetParameters();
            var arguments = new object?[parameters.Length];
            for (var i = 0; i < parameters.Length; i++)
            {
                arguments[i] = Resolve(parameters[i].ParameterType);
            }

            method.Invoke(target, arguments);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        // Instances bound ready-made and components on new objects are registered as externally
        // owned, so Autofac leaves them alone here.
        scope.Dispose();
    }

    internal static InjectionScope CreateRoot(EngineHost host, Action<ContainerBuilder> engineBindings, IEnumerable<Installer> installers, Func<SceneObject> createContextObject)
    {
        var installed = new List<Binding>();
        var builder = new ContainerBuilder();
        // Engine registrations go first: for a contract registered twice, Autofac resolves the
        // later one, so an installer's binding takes precedence over the engine's.
        engineBindings(builder);
        Install(new Bindings(host, builder, installed, createContextObject), installers);
        return new InjectionScope(builder.Build(), installed, null);
    }

    internal InjectionScope CreateChild(EngineHost host, IEnumerable<Installer> installers, Func<SceneObject> createContextObject)
    {
        var installed = new List<Binding>();
        // Autofac runs this callback before BeginLifetimeScope returns, so the list is full when
        // the constructor takes it.
        var child = scope.BeginLifetimeScope(builder => Install(new Bindings(host, builder, installed, createContextObject), installers));
        return new InjectionScope(child, installed, this);
    }

    /// <summary>Makes every eager binding, in binding order.</summary>
    internal void CreateEagerServices()
    {
        foreach (var binding in bindings)
        {
            if (binding.IsEager)
            {
                Guarded(binding, () => scope.Resolve(binding.Contract));
            }
        }
    }

    /// <summary>Calls the initialise hook of every binding that has one, in binding order.</summary>
    internal void RunInitializeHooks()
    {
        foreach (var binding in bindings)
        {
            if (typeof(IInitializableService).IsAssignableFrom(binding.Implementation))
            {
                // Resolving makes a lazy service here if nothing has used it yet; for an eager one
                // it returns the instance already made.
                Guarded(binding, () => ((IInitializableService)scope.Resolve(binding.Contract)).Initialize());
            }
        }
    }

    private static void Install(Bindings target, IEnumerable<Installer> installers)
    {
        foreach (var installer in installers)
        {
            installer.InstallBindings(target);
        }
    }

    private static void Guarded(Binding binding, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            // A failing service is logged under its contract and the caller's loop goes on, so the
            // others still get their turn.
            Log.Exception(new InvalidOperationException($"The service bound as {binding.Contract.Name} failed to start.", exception));
        }
    }

    private bool TryResolveFor(Type type, System.Reflection.MemberInfo member, object target, out object? value)
    {
        if (scope.TryResolve(type, out value))
        {
            return true;
        }

        if (InjectionPlan.IsOptional(member))
        {
            return false;
        }

        throw new InvalidOperationException($"{target.GetType().Name}.{member.Name} needs a {type.Name}, and nothing binds one.");
    }
}
