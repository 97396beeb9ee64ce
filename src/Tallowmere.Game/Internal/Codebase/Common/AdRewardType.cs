namespace Tallowmere;

/// <summary>What watching an advertisement earns.</summary>
public enum AdRewardType
{
    None = 0,
    BonusFood = 20,
}
