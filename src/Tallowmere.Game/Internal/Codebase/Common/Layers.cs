/*
 * Holds layer names as compile-time strings.
 */
namespace Tallowmere;

/// <summary>The layer names that physics queries filter by.</summary>
public static class Layers
{
    public const string Default = "Default";
    public const string TransparentFX = "TransparentFX";
    /// <summary>
    /// The value contains a space that the constant's name lacks, so the two are not
    /// interchangeable in a lookup by name.
    /// </summary>
    public const string IgnoreRaycast = "Ignore Raycast";
    public const string UI = "UI";
    public const string Item = "Item";
    public const string Ground = "Ground";
    public const string Building = "Building";
    public const string NoClimb = "NoClimb";
}
