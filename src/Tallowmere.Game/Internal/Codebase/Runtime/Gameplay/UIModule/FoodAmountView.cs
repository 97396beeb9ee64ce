using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

/// <summary>The nest pile label: how many of a kind are stored, of how many the pile holds.</summary>
public sealed class FoodAmountView : Component
{
    public SceneObject? Root;
    public Text? FoodAmountText;

    public bool IsShowing { get; private set; }

    public void Show(string foodAmount, string maxFoodAmount)
    {
        Root?.SetActive(true);
        if (FoodAmountText is not null)
        {
            FoodAmountText.Value = foodAmount + "/" + maxFoodAmount;
        }

        IsShowing = true;
    }

    public void Hide()
    {
        Root?.SetActive(false);
        IsShowing = false;
    }

    protected override void OnCreate() => Hide();
}
