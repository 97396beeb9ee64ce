using System.Numerics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Engine.UI.Events;
using Tallowmere.Internal.Codebase.Infrastructure.Common.Curtain;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.MainMenu;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;
using Tallowmere.Internal.Codebase.Runtime.MainMenu;
using Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;
using Tallowmere.Tests.Harness;
using Tallowmere.Tests.Menu;

namespace Tallowmere.Tests.Careless;

/// <summary>What a player can press on the screen as it stands: the widgets that the pointer would reach at their middle.</summary>
public static class CarelessScreen
{
    /// <summary>Every live widget that takes the pointer and is the topmost thing at its own middle, on screen.</summary>
    public static List<Component> Reachable(TestGame game)
    {
        var components = new List<Component>();
        game.Host.FindObjectsOfType(components);
        var reachable = new List<Component>();
        foreach (var component in components)
        {
            if (component is not (IPointerClickHandler or IPointerDownHandler or IPointerDragHandler) || !component.IsActiveAndEnabled)
            {
                continue;
            }

            if (IsReachable(game, component))
            {
                reachable.Add(component);
            }
        }

        return reachable;
    }

    /// <summary>The screens that show, by the names a player would give them.</summary>
    public static IEnumerable<string> Showing(TestGame game)
    {
        if (game.Host.Scenes.IsLoading)
        {
            yield return "a load";
        }

        if (game.Host.FindObjectOfType<CurtainView>(includeInactive: true)?.root is { ActiveSelf: true })
        {
            yield return "the curtain";
        }

        if (game.IsIn<EducationState>())
        {
            yield return "the lessons";
        }

        if (game.IsIn<MainMenuState>() && game.Host.FindObjectOfType<MainMenuUIRoot>() is { } menu)
        {
            yield return "the menu";
            if (game.Host.FindObjectOfType<MainMenuStore>() is { IsInStore: true })
            {
                yield return "the store";
            }

            foreach (var screen in SettingsScreens("the menu's", menu.SettingsUIController))
            {
                yield return screen;
            }
        }

        if (game.IsIn<GameplayState>() && game.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true) is { } hud)
        {
            yield return "play";
            foreach (var screen in SettingsScreens("play's", hud.SettingsUIController))
            {
                yield return screen;
            }

            if (hud.BuildScreenView is { IsOpen: true })
            {
                yield return "the build window";
            }

            foreach (var (button, offer) in new[] { (hud.WaterButton, "water"), (hud.EnterAndExitInLocationButton, "a door"), (hud.SleepButton, "the bed"), (hud.OpenBuildWindowButton, "a plot") })
            {
                if (button.Shows())
                {
                    yield return $"play, at {offer}";
                }
            }

            if (CarelessChecks.IsInNest(game))
            {
                yield return "the nest";
            }

            if (game.Host.Scenes.ActiveScene?.Scope is { } scope && scope.TryResolve<StatsTickService>(out var ticks))
            {
                if (ticks.IsDeath)
                {
                    yield return "death";
                }

                if (ticks.IsSleeping)
                {
                    yield return "sleep";
                }
            }
        }
    }

    private static IEnumerable<string> SettingsScreens(string whose, SettingsUIController? settings)
    {
        if (settings is not { IsOpen: true })
        {
            yield break;
        }

        yield return whose + " settings";
        if (settings.AdvancedSettingsPanel is { ActiveInHierarchy: true })
        {
            yield return whose + " more settings";
        }
    }

    /// <summary>Whether a click at the widget's middle would land on it, rather than on something over it or nothing.</summary>
    public static bool IsReachable(TestGame game, Component? widget)
    {
        if (widget is null || !widget.IsActiveAndEnabled || widget.SceneObject.GetComponent<RectLayout>() is not { } layout)
        {
            return false;
        }

        var centre = layout.Rect.Center;
        if (centre.X < 0f || centre.Y < 0f || centre.X >= game.Host.Screen.Width || centre.Y >= game.Host.Screen.Height)
        {
            return false;
        }

        return game.Host.Ui.Raycast(centre) is { } hit && IsWithin(hit, widget.SceneObject);
    }

    /// <summary>Clicks the widget's middle when the pointer can reach it; says whether it did.</summary>
    public static bool TryClick(TestGame game, Component? widget)
    {
        if (!IsReachable(game, widget))
        {
            return false;
        }

        game.Click(widget!);
        return true;
    }

    /// <summary>A point inside the widget, away from its edges, so that a slider lands on a new value and a button still takes it.</summary>
    public static Vector2 PointIn(Component widget, Random random)
    {
        var rect = widget.SceneObject.GetComponent<RectLayout>()!.Rect;
        return new Vector2(rect.X + (rect.Width * (0.2f + (0.6f * random.NextSingle()))), rect.Y + (rect.Height * (0.2f + (0.6f * random.NextSingle()))));
    }

    private static bool IsWithin(SceneObject hit, SceneObject widget)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (node == widget)
            {
                return true;
            }
        }

        return false;
    }
}
