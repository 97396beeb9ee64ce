namespace Tallowmere.Engine.Resources;

/// <summary>A designer-authored data asset; its name is the last part of the path it was loaded from.</summary>
public abstract class Asset
{
    public string AssetName { get; set; } = string.Empty;

    public override string ToString() => AssetName;
}
