using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;

namespace Tallowmere.Tests.Harness;

/// <summary>Hands the frame-rate and quality manager the save as the boot does, before any scene of a fixture asks it.</summary>
public sealed class PerformanceManagerStart : Component
{
    public required IProgressService Progress { get; init; }

    protected override void OnCreate() => MobilePerformanceManager.Instance.Initialize(Progress);
}
