using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Resource;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StaticData;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Timers;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Update;

namespace Tallowmere.Tests.Harness;

/// <summary>
/// The process-wide context of a small gameplay fixture: the frame loop, timers, the given save and the game's
/// own static data with its foods indexed, as the boot binds them, a state machine that only records where it was sent, and whatever else a fixture adds.
/// </summary>
public static class FixtureProcess
{
    public static SceneObject Context(MobileProgressService progress, Action<Bindings, StaticDataService>? more = null)
    {
        var timers = new TimerService();
        return new SceneObject("Context")
        {
            Components =
            {
                timers,
                new PerformanceManagerStart { Progress = progress },
                new InstanceInstaller(bindings =>
                {
                    var library = bindings.Host.Resources;
                    var staticData = new StaticDataService(new ResourceService(library), library);
                    staticData.LoadAll();
                    bindings.BindNewComponentOnNewObject<UpdateService>().Eager();
                    bindings.BindInstance<ITimerService>(timers);
                    bindings.BindInstance<IProgressService>(progress);
                    bindings.BindInstance<IStaticDataService>(staticData);
                    bindings.BindInstance<IGameStateMachineService>(new RecordingStateMachine());
                    more?.Invoke(bindings, staticData);
                }),
            },
        };
    }
}
