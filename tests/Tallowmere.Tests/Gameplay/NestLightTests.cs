using Tallowmere.Content.Places;
using Tallowmere.Tests.Harness;
using Tallowmere.Tests.WholeLife;

namespace Tallowmere.Tests.Gameplay;

/// <summary>The nest's lamps light the mouse inside, and the meadow's sun and sky come back outside.</summary>
public sealed class NestLightTests
{
    [Fact]
    public void The_lamps_light_the_room_while_the_mouse_is_in_it_and_the_meadow_light_returns_outside()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true);
        var rendering = game.Host.Rendering;
        var meadow = RoomLook.Of(rendering);
        Assert.NotEqual(RoomLook.NestLamps, meadow);

        game.IntoTheNest();
        Assert.Equal(RoomLook.NestLamps, RoomLook.Of(rendering));

        game.OutOfTheNest();
        game.Run(1f);
        Assert.Equal(meadow, RoomLook.Of(rendering));
    }
}
