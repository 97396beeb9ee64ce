using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Input;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Gameplay.HeroCamera;

/// <summary>
/// What a player sees on coming out of the stump: the first building's plot, where the well's cost is carried, stands in
/// the middle of the view, clear of the controls, so that a mouse coming home from the nest finds it without a search.
/// </summary>
public sealed class ShippedWayOutTests
{
    /// <summary>The share of the screen's width, either side of its middle, within which the plot's mallet must show.</summary>
    private const float MostOffMiddle = 0.25f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_well_plots_mallet_is_in_the_middle_of_the_view_at_the_start_and_on_the_way_out_of_the_nest(bool keyboard)
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard);
        game.Run(1f);
        AssertMalletInView(game, "at the start");

        // Backing up from the start takes the mouse through the doorway, and backing up from where it comes in takes it out.
        BackUntil(game, keyboard, inNest: true);
        BackUntil(game, keyboard, inNest: false);
        game.Run(1.5f);
        AssertMalletInView(game, "coming out of the nest");
    }

    private static void BackUntil(TestGame game, bool keyboard, bool inNest)
    {
        var stick = game.Hud().JoystickStatic!.background!.Rect;
        if (keyboard)
        {
            game.Hold(Key.S);
        }
        else
        {
            game.TouchDown(1, stick.Center);
            game.RunFrames(1);
            game.TouchMove(1, stick.Center + new Vector2(0f, stick.Height * 0.5f));
        }

        game.RunUntil(() => game.Hero().Position.X > NestPlace.Origin.X * 0.5f == inNest, 10f, inNest ? "the mouse in the nest" : "the mouse out of the nest");
        if (keyboard)
        {
            game.Release(Key.S);
        }
        else
        {
            game.TouchUp(1, stick.Center);
        }

        game.Run(0.5f);
    }

    private static void AssertMalletInView(TestGame game, string when)
    {
        var views = new List<BuildingView>();
        game.Host.FindObjectsOfType(views);
        var well = views.Single(view => view.SceneObject.Name == "Well");
        game.AssertShownClear(well.BuildingIndicator!.Transform.Position, $"{when}: the well's mallet", MostOffMiddle);
    }
}
