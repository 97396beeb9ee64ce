using Tallowmere.Engine.Input;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;
using Tallowmere.Internal.Codebase.Runtime.MainMenu;
using Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;
using Tallowmere.Tests.Harness;
using Tallowmere.Tests.Menu;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Careless;

/// <summary>How the careless player gets about the screens: from the menu into play and back, through the settings, out of open windows, and back into play.</summary>
public sealed class CarelessWayfinder(CarelessPlayer player)
{
    /// <summary>Goes somewhere else on purpose: from the menu into play, the store, the settings or the lessons; from play back to the menu.</summary>
    public void Wander()
    {
        if (player.Game.IsIn<MainMenuState>() && player.Game.Host.FindObjectOfType<MainMenuUIRoot>() is { } menu)
        {
            if (player.Random.Next(2) == 0 && CloseMenuWindows())
            {
                player.Note("close the store or the settings");
                player.AfterFrame();
                return;
            }

            var store = player.Game.Host.FindObjectOfType<MainMenuStore>();
            Component?[] choices = [.. Enumerable.Repeat(menu.PlayGameButton, 3), menu.StoreButton, store?.OpenStoreButton, menu.SettingsButton, menu.EducationButton];
            var choice = choices[player.Random.Next(choices.Length)];
            player.Note($"wander to {choice?.SceneObject.Name}");
            player.TryPress(choice);
            player.AfterFrame();
        }
        else if (player.Game.IsIn<GameplayState>() && player.Game.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true)?.SettingsUIController is { } settings)
        {
            player.Note("wander to the menu");
            if (!settings.IsOpen)
            {
                player.TryPress(settings.OpenSettingsButton);
                player.RunFor(0.3f);
            }

            player.TryPress(settings.LeaveInMainMenuButton);
            player.AfterFrame();
        }
    }

    /// <summary>Changes the input mode as a player does, through the settings, and closes them again.</summary>
    public void SwitchInputMode(InputMode mode)
    {
        if (!player.Game.IsIn<GameplayState>() || player.Game.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true)?.SettingsUIController is not { } settings)
        {
            return;
        }

        player.Note($"input mode {mode}");
        if (!settings.IsOpen && !player.TryPress(settings.OpenSettingsButton))
        {
            return;
        }

        player.RunFor(0.3f);
        var button = mode == InputMode.Keyboard ? settings.InputTypePC : settings.InputTypeMobile;
        if (!player.TryPress(button))
        {
            player.TryPress(settings.OpenAdvancedSettings);
            player.TryPress(settings.OpenDefaultSettings);
            player.RunFor(0.2f);
            player.TryPress(button);
        }

        player.RunFor(0.2f);
        player.TryPress(settings.CloseSettingsButton);
        player.AfterFrame();
    }

    /// <summary>Makes for the gameplay scene the way a player would: through the lessons by clicking, or the menu's play button.</summary>
    public void ReachPlay()
    {
        var start = player.GameTime;
        while (!player.InPlay())
        {
            if (player.GameTime - start > 400)
            {
                throw player.Failure("Clicking on, the player never got back into play.");
            }

            if (player.Game.IsIn<MainMenuState>() && player.Game.Host.FindObjectOfType<MainMenuUIRoot>() is { } menu)
            {
                if (!CloseMenuWindows())
                {
                    player.TryPress(menu.PlayGameButton);
                }

                player.RunFor(0.5f);
            }
            else if (player.Game.IsIn<EducationState>())
            {
                // A dialogue moves on at a press anywhere; the lessons' steps want their own buttons.
                if (player.Random.Next(2) == 0)
                {
                    player.ClickWidget();
                }
                else
                {
                    player.ClickAnywhere();
                }

                player.RunFor(0.3f);
            }
            else
            {
                player.RunFor(0.2f);
            }
        }

        player.RunFor(1f);
    }

    private bool CloseMenuWindows()
    {
        var store = player.Game.Host.FindObjectOfType<MainMenuStore>();
        if (store is { IsInStore: true } && player.TryPress(store.ExitStoreButton))
        {
            return true;
        }

        var settings = player.Game.Host.FindObjectOfType<MainMenuUIRoot>()?.SettingsUIController;
        return settings is { IsOpen: true } && player.TryPress(settings.CloseSettingsButton);
    }

    public void CloseWindows()
    {
        var hud = player.Game.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true);
        if (hud?.SettingsUIController is { IsOpen: true } settings)
        {
            player.TryPress(settings.CloseSettingsButton);
        }

        if (hud?.BuildScreenView is { IsOpen: true } build)
        {
            player.TryPress(build.CloseWindowButton);
        }

        player.AfterFrame();
    }

    /// <summary>Whether the store, a settings screen or the build window is open, in the menu or in play.</summary>
    public bool AnyWindowOpenAnywhere() =>
        AnyWindowOpen()
        || player.Game.Host.FindObjectOfType<MainMenuStore>() is { IsInStore: true }
        || player.Game.Host.FindObjectOfType<MainMenuUIRoot>()?.SettingsUIController is { IsOpen: true };

    public bool AnyWindowOpen()
    {
        var hud = player.Game.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true);
        return hud?.SettingsUIController is { IsOpen: true } || hud?.BuildScreenView is { IsOpen: true };
    }

    /// <summary>
    /// Holds forward, then back, then turns about and holds forward, for a second each: a mouse that is free goes
    /// somewhere. A mouse halfway up a trunk at the rim only slides up and down it on the first two, as a player finds,
    /// who then turns away from the tree.
    /// </summary>
    public bool TryWalk()
    {
        foreach (var (turn, walk) in new (Key? Turn, Key Walk)[] { (null, Key.W), (null, Key.S), (Key.A, Key.W) })
        {
            if (player.Game.Host.FindObjectOfType<HeroComponent>() is not { } hero)
            {
                return false;
            }

            if (turn is { } about)
            {
                player.Game.Hold(about);
                player.RunFor(1.2f);
                player.Game.Release(about);
            }

            var from = hero.Transform.Position;
            player.Game.Hold(walk);
            player.RunFor(1f);
            player.Game.Release(walk);
            player.Frames(2);
            if (ShippedGameplay.Flat(from, hero.Transform.Position) > 0.5f)
            {
                return true;
            }
        }

        return false;
    }
}
