using Tallowmere.Internal.Codebase.Infrastructure.Common.Curtain;

namespace Tallowmere.Internal.Codebase.Infrastructure.Factories;

/// <summary>Builds the process-wide interface pieces.</summary>
public interface IUIFactory
{
    CurtainView? CreateCurtain();
}
