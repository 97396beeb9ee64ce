using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Physics;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Gameplay.HeroCamera;

/// <summary>
/// A mouse climbing the old oak, which it may climb to the apple in its crotch, is filmed from off the bark behind its
/// back: never from its belly's side, where the camera stood in the wood or squeezed beside the trunk.
/// </summary>
public sealed class ShippedClimbViewTests
{
    /// <summary>
    /// The mouse's up, as its height over the world's up, within which it clings to the bark's side rather than stands on
    /// it or hangs under a bough, from which it soon drops.
    /// </summary>
    private const float OnTheBark = 0.6f;

    /// <summary>Seconds a climb may last before the camera has to have come round off the bark: its turn eases in a third of one.</summary>
    private const float SettleTime = 0.5f;

    [Fact]
    public void A_mouse_climbing_the_oak_from_any_side_and_turning_on_the_bark_is_filmed_from_behind_its_back()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true);
        var hero = game.Hero().Transform;
        var camera = game.Host.Rendering.MainCamera!.Transform;
        var touching = new Collider[4];
        var oak = new Vector3(MeadowPlaces.Oak.X, 0f, MeadowPlaces.Oak.Y);
        var faults = new List<string>();
        var climbed = 0f;
        for (var side = 0f; side < 360f; side += 45f)
        {
            foreach (var turn in new Key?[] { null, Key.A, Key.D })
            {
                // A few strides off the trunk, facing it, and up it with the forward key; half way, a turn on the bark.
                var outward = new Vector3(MathF.Sin(side * MathF.PI / 180f), 0f, MathF.Cos(side * MathF.PI / 180f));
                var start = oak + (outward * 2.6f);
                hero.Position = start with { Y = MeadowTerrain.HeightAt(start.X, start.Z) + 0.05f };
                hero.EulerAngles = new Vector3(0f, side + 180f, 0f);
                game.Run(1f);
                game.Hold(Key.W);
                var (clinging, belly, inWood) = (0f, 0, 0);
                for (var frame = 0; frame < 60 * 8; frame++)
                {
                    if (frame == 60 * 4 && turn is { } key)
                    {
                        game.Hold(key);
                    }

                    game.RunFrames(1);
                    var onTheBark = MathF.Abs(hero.Up.Y) < OnTheBark;
                    clinging = onTheBark ? clinging + game.FrameTime : 0f;
                    climbed += onTheBark ? game.FrameTime : 0f;
                    if (clinging < SettleTime)
                    {
                        continue;
                    }

                    var lens = camera.Position;
                    belly += Vector3.Dot(lens - hero.Position, hero.Up) < 0f ? 1 : 0;
                    var count = game.Host.Physics.OverlapSphere(lens, 0.03f, touching, triggers: QueryTriggers.Ignore);
                    inWood += touching[..count].Any(collider => collider.SceneObject.Tag != Tallowmere.Tags.Player) ? 1 : 0;
                }

                game.Release(Key.W);
                if (turn is { } held)
                {
                    game.Release(held);
                }

                if (belly + inWood > 0)
                {
                    faults.Add($"from {side:F0} degrees, turning {turn?.ToString() ?? "not at all"}: {belly} frames at the belly, {inWood} in the wood");
                }
            }
        }

        Assert.True(climbed > 30f, $"The mouse clung to the bark for only {climbed:F0} s in all: the climbs did not test much.");
        Assert.True(faults.Count == 0, "Climbing the oak, the camera filmed the mouse " + string.Join("; ", faults));
    }
}
