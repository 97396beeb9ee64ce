namespace Tallowmere.Engine.Injection;

/// <summary>Finishes a binding: extra contracts, and whether it is made as soon as the context starts.</summary>
public sealed class BindingSyntax
{
    private readonly Binding binding;
    private readonly Action<Type> addContract;

    internal BindingSyntax(Binding binding, Action<Type> addContract)
    {
        this.binding = binding;
        this.addContract = addContract;
    }

    /// <summary>Made as soon as the context has installed its bindings, in binding order.</summary>
    public BindingSyntax Eager()
    {
        binding.IsEager = true;
        return this;
    }

    /// <summary>Made on first use; the default, said out loud.</summary>
    public BindingSyntax Lazy()
    {
        binding.IsEager = false;
        return this;
    }

    /// <summary>The same single instance also serves <typeparamref name="TContract"/>.</summary>
    public BindingSyntax AlsoAs<TContract>()
        where TContract : notnull
    {
        if (!typeof(TContract).IsAssignableFrom(binding.Implementation))
        {
            throw new ArgumentException($"{binding.Implementation.Name} does not implement {typeof(TContract).Name}.");
        }

        addContract(typeof(TContract));
        return this;
    }
}
