namespace Tallowmere.Engine.Injection;

/// <summary>Marks a field, property or method that the scene's container fills when the object comes to life.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method, Inherited = true)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>When true, a missing binding leaves the member as it is instead of failing.</summary>
    public bool Optional { get; init; }
}
