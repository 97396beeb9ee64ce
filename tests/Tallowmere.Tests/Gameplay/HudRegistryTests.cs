/*
 * Checks how the HUD registry maps ids to widgets, by driving it through its public calls and
 * reading the result off the scene objects. Each test starts its own fixture, so no widget state
 * or handler carries over from one to the next. The cases cover choosing a joystick, failed
 * lookups, bulk hiding and showing, and button handlers.
 */
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Tests.Gameplay;

public sealed class HudRegistryTests
{
    /// <summary>
    /// Values 0 to 3 each pick their own joystick; 9 lies outside that range and falls back to the
    /// static one, as 0 does.
    /// </summary>
    [Theory]
    [InlineData(0, "StaticJoystick")]
    [InlineData(1, "VariableJoystick")]
    [InlineData(2, "DynamicJoystick")]
    [InlineData(3, "FloatingJoystick")]
    [InlineData(9, "StaticJoystick")]
    public void A_saved_joystick_type_selects_its_joystick(int saved, string name)
    {
        using var hud = HudFixture.Start();
        Assert.Equal(name, hud.Ui.SetJoystick(saved)!.Name);
    }

    [Fact]
    public void Unknown_ids_find_nothing_and_show_sets_cover_every_registered_widget()
    {
        using var hud = HudFixture.Start();
        hud.Ui.SetActive(UIElementId.NameText, true);
        Assert.Null(hud.Ui.GetButton(UIElementId.None));
        Assert.Null(hud.Ui.GetElementObject((UIElementId)14));
        Assert.Null(hud.Ui.GetScreen(UIElementId.EnemyProgressBar));
        Assert.Null(hud.Ui.GetScreenController(UIElementId.EatButton));

        hud.Ui.HideAllExcept([]);
        Assert.All(hud.Ui.UIMap!.Values, widget => Assert.False(widget!.ActiveSelf));
        hud.Ui.ShowAllExcept([]);
        Assert.All(hud.Ui.UIMap!.Values, widget => Assert.True(widget!.ActiveSelf));
    }

    [Fact]
    public void Selecting_a_widget_that_is_no_joystick_hides_the_joysticks_and_keeps_the_current_one()
    {
        using var hud = HudFixture.Start();
        hud.Ui.SelectJoystick(UIElementId.DynamicJoystick);

        hud.Ui.SelectJoystick(UIElementId.HealthBar);

        Assert.False(hud.Root.JoystickDynamic!.SceneObject.ActiveSelf);
        Assert.Same(hud.Root.JoystickDynamic, hud.Ui.GetActiveJoystick());
    }

    [Fact]
    public void Without_a_current_joystick_the_first_visible_one_is_taken_in_its_order()
    {
        using var hud = HudFixture.Start();
        hud.Root.JoystickVariable!.SceneObject.SetActive(true);
        hud.Root.JoystickStatic!.SceneObject.SetActive(true);
        // Makes the static joystick current, so that destroying it leaves no current one and the
        // lookup must search the visible ones.
        hud.Ui.SetJoystick(0);
        hud.Root.JoystickStatic.SceneObject.Destroy();
        hud.Game.RunFrames(1);

        Assert.Same(hud.Root.JoystickVariable, hud.Ui.GetActiveJoystick());
    }

    [Fact]
    public void Subscribing_twice_calls_twice_and_unsubscribing_removes_both()
    {
        using var hud = HudFixture.Start();
        var presses = 0;
        hud.Ui.SetButtonInteractableAndSubscribe(UIElementId.WaterButton, true, () => presses++, true);
        hud.Ui.SetButtonInteractableAndSubscribe(UIElementId.WaterButton, true, () => presses++, true);

        hud.Root.WaterButton!.Press();
        // No handler is passed, so the call clears both subscriptions at once. The button is then
        // enabled and shown again, so a surviving handler would raise the count above 2.
        hud.Ui.SetButtonInteractableAndUnsubscribe(UIElementId.WaterButton, false, false);
        hud.Root.WaterButton.Interactable = true;
        hud.Root.WaterButton.SceneObject.SetActive(true);
        hud.Root.WaterButton.Press();

        Assert.Equal(2, presses);
    }
}
