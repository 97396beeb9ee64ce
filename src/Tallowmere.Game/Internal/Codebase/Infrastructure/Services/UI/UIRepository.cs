namespace Tallowmere.Internal.Codebase.Infrastructure.Services.UI;

/// <summary>Reserved place for a registry of process-wide interface pieces; nothing holds it yet.</summary>
public sealed class UIRepository
{
}
