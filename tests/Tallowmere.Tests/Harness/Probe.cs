/*
 * Appends a line to a list supplied by the test at each lifecycle callback, so that probes given
 * the same list show the order in which their callbacks ran.
 */
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Tests.Harness;

/// <summary>Writes every callback it receives into a shared journal, as "label.Callback".</summary>
public sealed class Probe : Component
{
    public required List<string> Journal { get; init; }

    public required string Label { get; init; }

    public Action? OnFrameAction { get; init; }

    protected override void OnCreate() => Journal.Add($"{Label}.Create");

    protected override void OnStart() => Journal.Add($"{Label}.Start");

    protected override void OnFrame()
    {
        // Recorded first, so that entries the action adds come after it.
        Journal.Add($"{Label}.Frame");
        OnFrameAction?.Invoke();
    }

    protected override void OnAfterFrame() => Journal.Add($"{Label}.AfterFrame");

    protected override void OnDestroy() => Journal.Add($"{Label}.Destroy");
}
