/*
 * Turns trigger and contact callbacks into text lines in a journal that several probes can share,
 * so one list shows which side heard what and in what order, even when the two sides sit on
 * different scene objects.
 */
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Physics;

/// <summary>Writes every contact callback into a shared journal, as "label.Enter:Other".</summary>
public sealed class ContactProbe : Component
{
    public required Journal Journal { get; init; }

    public required string Label { get; init; }

    protected override void OnTriggerEnter(Collider other) => Journal.Add($"{Label}.Enter:{other.Name}");

    protected override void OnTriggerStay(Collider other) => Journal.Add($"{Label}.Stay:{other.Name}");

    protected override void OnTriggerExit(Collider other) => Journal.Add($"{Label}.Exit:{other.Name}");

    protected override void OnContactStay(Collider other) => Journal.Add($"{Label}.Contact:{other.Name}");
}
