namespace Tallowmere.Engine.Injection;

/// <summary>One binding as installed: the contract first named, what serves it, and whether it is made at once.</summary>
internal sealed class Binding(Type contract, Type implementation)
{
    public Type Contract { get; } = contract;

    public Type Implementation { get; } = implementation;

    public bool IsEager { get; set; }
}
