using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Tests.Harness;
using Tallowmere.Tests.WholeLife;

namespace Tallowmere.Tests.Gameplay.Sound;

/// <summary>The meadow's own sound, with the music turned off: birds and wind all over it, water by the lake and the puddles, and none of it in the nest.</summary>
public sealed class MeadowAmbienceTests
{
    /// <summary>Below the smallest step that a 16-bit sound device can play.</summary>
    private const float Inaudible = 1e-5f;

    [Fact]
    public void The_meadow_is_heard_everywhere_outdoors_louder_by_the_water_and_not_at_all_in_the_nest()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true, arrange: progress => progress.SettingsData.MusicVolume.Value = 0f);
        var ear = new Ear(game);
        float LevelAt(Vector2 place)
        {
            game.WalkTo(new Vector3(place.X, 0f, place.Y), 0.5f);
            game.Run(1f);
            return ear.Hear(4f).Rms;
        }

        var inland = LevelAt(MeadowShape.Lake - new Vector2(35f, 0f));

        // Round the bush that stands on the straight way to the shore.
        game.WalkTo(new Vector3(11.5f, 0f, 28.5f), 0.5f);
        var shore = LevelAt(MeadowShape.Lake - new Vector2(MeadowShape.LakeRadius + 2f, 0f));
        var dry = LevelAt(new Vector2(10f, 14f));
        var puddle = LevelAt(MeadowShape.Puddles[0].Centre + new Vector2(MeadowShape.Puddles[0].Radius + 0.4f, 0f));

        Assert.True(inland > 0.01f && dry > 0.01f, $"The meadow is all but silent: {inland:F4} and {dry:F4}.");
        Assert.True(shore > inland * 1.3f, $"The lake's shore ({shore:F4}) sounds no different from inland ({inland:F4}).");
        Assert.True(puddle > dry * 1.15f, $"The puddle ({puddle:F4}) sounds no different from dry ground ({dry:F4}).");

        game.IntoTheNest();
        game.Run(1f);
        Assert.True(ear.Hear(4f).Peak < Inaudible, $"The nest hears the meadow: {ear.Peak}.");

        game.OutOfTheNest();
        game.Run(1f);
        Assert.True(ear.Hear(2f).Rms > 0.01f, "Back outside, the meadow is not heard again.");
    }
}
