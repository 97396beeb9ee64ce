using Tallowmere.Internal.Codebase.Infrastructure.Services.Singleton;

namespace Tallowmere;

/// <summary>Reserved place for a debug view of the wait cache; it behaves as any singleton and shows nothing yet.</summary>
public sealed class WaitForSecondsDebugView : MonoSingleton<WaitForSecondsDebugView>
{
}
