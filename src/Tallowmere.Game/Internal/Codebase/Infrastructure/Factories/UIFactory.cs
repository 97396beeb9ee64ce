using Tallowmere.Engine;
using Tallowmere.Internal.Codebase.Infrastructure.AssetManagement;
using Tallowmere.Internal.Codebase.Infrastructure.Common.Curtain;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Resource;

namespace Tallowmere.Internal.Codebase.Infrastructure.Factories;

/// <summary>Makes the curtain view from its configuration, as a new root object of the current scene.</summary>
public sealed class UIFactory(IResourceService resourceService, EngineHost host) : IUIFactory
{
    public CurtainView? CreateCurtain()
    {
        var config = resourceService.Load<CurtainConfig>(AssetPath.CURTAIN_CONFIG);
        if (config?.Template is null)
        {
            return null;
        }

        var view = host.Instantiate(config.Template).GetComponentInChildren<CurtainView>(includeInactive: true)
            ?? throw new InvalidOperationException("The curtain template has no CurtainView.");
        view.Construct(config);
        return view;
    }
}
