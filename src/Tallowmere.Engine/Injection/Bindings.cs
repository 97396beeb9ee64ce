using Autofac;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Injection;

/// <summary>
/// What an installer can bind. Every binding is one instance for the life of its context: made by
/// the container, handed out as it already exists, or a new component on a new object of the context.
/// </summary>
public sealed class Bindings
{
    private readonly ContainerBuilder builder;
    private readonly List<Binding> installed;
    private readonly Func<SceneObject> createContextObject;

    internal Bindings(EngineHost host, ContainerBuilder builder, List<Binding> installed, Func<SceneObject> createContextObject)
    {
        Host = host;
        this.builder = builder;
        this.installed = installed;
        this.createContextObject = createContextObject;
    }

    /// <summary>The host whose context is being filled, for services that an installer builds by hand.</summary>
    public EngineHost Host { get; }

    /// <summary><typeparamref name="TService"/>, built with its constructor's dependencies, serves <typeparamref name="TContract"/>.</summary>
    public BindingSyntax Bind<TContract, TService>()
        where TContract : notnull
        where TService : class, TContract
    {
        var registration = builder.RegisterType<TService>().As<TContract>().SingleInstance();
        return Add(typeof(TContract), typeof(TService), type => registration.As(type));
    }

    /// <summary><typeparamref name="TService"/> serves itself.</summary>
    public BindingSyntax BindSelf<TService>()
        where TService : class => Bind<TService, TService>();

    /// <summary>An object that already exists serves <typeparamref name="TContract"/>; the context never disposes it.</summary>
    public BindingSyntax BindInstance<TContract>(TContract instance)
        where TContract : class
    {
        ArgumentNullException.ThrowIfNull(instance);
        var registration = builder.RegisterInstance(instance).As<TContract>().ExternallyOwned();
        return Add(typeof(TContract), instance.GetType(), type => registration.As(type));
    }

    /// <summary>A new <typeparamref name="TComponent"/> on a new object of the context serves itself.</summary>
    public BindingSyntax BindNewComponentOnNewObject<TComponent>()
        where TComponent : Component, new()
    {
        var registration = builder.Register(_ =>
            {
                var host = createContextObject();
                host.Name = typeof(TComponent).Name;
                return host.AddComponent<TComponent>();
            })
            .As<TComponent>()
            .SingleInstance()
            .ExternallyOwned();
        return Add(typeof(TComponent), typeof(TComponent), type => registration.As(type));
    }

    private BindingSyntax Add(Type contract, Type implementation, Action<Type> addContract)
    {
        var binding = new Binding(contract, implementation);
        installed.Add(binding);
        return new BindingSyntax(binding, addContract);
    }
}
