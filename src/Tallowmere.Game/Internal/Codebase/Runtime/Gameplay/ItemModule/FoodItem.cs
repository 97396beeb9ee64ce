namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

/// <summary>A food item in the world: the hero eats it or stores it.</summary>
public sealed class FoodItem : ItemBase
{
    public FoodConfig? foodConfig;

    public FoodConfig? Config => foodConfig;

    public override ItemConfigBase? ConfigBase => foodConfig;

    public override bool IsFood => true;

    /// <summary>Feeds the hero (which also saves the game) and destroys the item, re-arming its spawner.</summary>
    public override void Consume()
    {
        isPicked = false;
        if (foodConfig is not null)
        {
            heroStatsService?.ConsumeFood(foodConfig);
        }

        DestroyWithNotification();
    }
}
