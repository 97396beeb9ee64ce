using System.Numerics;
using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Resources;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Common;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

/// <summary>What every carriable kind of item shares: its id, name, the model a pile hands out, and its poses.</summary>
public abstract class ItemConfigBase : Asset
{
    public string? Id;
    public LocalizedString? DisplayName;

    /// <summary>What a pile instantiates when an item is taken from it.</summary>
    public Template? ItemTemplate;

    public Vector3 DropLocalRotation = new(0f, 90f, 0f);
    public float DropForwardOffset = 5f;
    public Vector3 PickupLocalPosition = Vector3.Zero;

    /// <summary>All four components zero until the asset sets it; the engine reads a zero rotation as none.</summary>
    public Quaternion PickupLocalRotation = new(0f, 0f, 0f, 0f);

    /// <summary>The name in the current locale, or the asset's own name when it cannot be looked up.</summary>
    public string GetLocalizedDisplayName()
    {
        try
        {
            return (DisplayName ?? throw new InvalidOperationException($"{AssetName} has no display name.")).GetLocalizedString();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return AssetName;
        }
    }

    public void FillLocalPosition()
    {
        if (FindMouth() is { } item)
        {
            PickupLocalPosition = item.LocalPosition;
            App.SetDirtyAndSaveTarget(this);
        }
    }

    public void FillLocalRotation()
    {
        if (FindMouth() is { } item)
        {
            PickupLocalRotation = item.LocalRotation;
            App.SetDirtyAndSaveTarget(this);
        }
    }

    public void FillLocalPositionAndRotation()
    {
        FillLocalPosition();
        FillLocalRotation();
    }

    /// <summary>The item held at the mouth, while the game runs.</summary>
    private static Transform? FindMouth() => Engine.EngineHost.Current?.FindObjectOfType<MouthPivot>(includeInactive: true)?.ItemInMouth;
}
