namespace Tallowmere.Internal.Codebase;

/// <summary>The four graphics levels.</summary>
public enum GraphicsQualityType
{
    Low = 0,
    Medium = 1,
    High = 2,
    Ultra = 3,
}
