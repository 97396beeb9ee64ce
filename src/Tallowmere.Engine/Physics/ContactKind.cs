namespace Tallowmere.Engine.Physics;

/// <summary>Which contact callback a step is delivering.</summary>
internal enum ContactKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    ContactStay,
}
