using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Singleton;

namespace Tallowmere.Internal.Codebase;

/// <summary>Holds the developer configuration for the whole process and, when it is made, sets the log on or off.</summary>
public sealed class DevelopManager : MonoSingleton<DevelopManager>
{
    public DevelopConfiguration? Config;

    public DevelopConfiguration? GetConfig => Config;

    public bool IsDebugMode => Config?.IsDebugMode == true;

    protected override void OnCreate()
    {
        Log.Enabled = Config?.EnableAllDebugLog ?? true;
        base.OnCreate();
    }
}
