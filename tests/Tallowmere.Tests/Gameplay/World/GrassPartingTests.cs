/*
 * Walks the hero in the shipped game and compares the render settings' GrassParting vector with
 * where it stands, then checks that disposing the game resets the vector.
 */
using System.Numerics;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Rendering;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Gameplay.World;

/// <summary>The meadow's grass bends out of the mouse's way wherever it walks, and stands again once play is left.</summary>
public sealed class GrassPartingTests
{
    [Fact]
    public void The_grass_parts_round_the_mouse_as_it_walks_and_closes_when_play_ends()
    {
        var folder = Directory.CreateTempSubdirectory("tallowmere-parting-").FullName;
        try
        {
            // Declared outside the using block so that the settings can still be read after the
            // game is disposed.
            RenderSettings? settings;
            using (var game = ShippedGameplay.Enter(folder, keyboard: true))
            {
                settings = game.Host.Rendering.Settings;
                game.Hold(Key.W);
                game.Run(1.5f);
                game.Release(Key.W);
                game.RunFrames(1);

                var feet = game.Hero().Transform.Position;
                // X, Y and Z must match the hero's position exactly, so the vector has to be
                // written after the hero's last movement.
                Assert.Equal(feet, new Vector3(settings.GrassParting.X, settings.GrassParting.Y, settings.GrassParting.Z));
                Assert.InRange(settings.GrassParting.W, 0.2f, 0.4f);
            }

            Assert.Equal(Vector4.Zero, settings!.GrassParting);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
