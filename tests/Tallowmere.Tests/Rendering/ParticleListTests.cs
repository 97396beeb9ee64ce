/*
 * Checks how particle effects reach the frame's render list: which are kept, in what order, how
 * they are counted, and that steady frames allocate no memory. Tests build a scene from Cloud
 * factories, run a frame so that the list is rebuilt, then read the effects back through
 * EffectNames. Because emitted particles stay where they were born, moving an object does not move
 * a cloud that already exists, and several tests depend on that.
 */
using System.Numerics;
using Tallowmere.Engine.Particles;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using static Tallowmere.Tests.Rendering.RenderFixture;

namespace Tallowmere.Tests.Rendering;

public sealed class ParticleListTests
{
    [Fact]
    public void Effects_in_view_and_within_their_draw_distance_are_listed_farthest_first_and_counted()
    {
        // Each unlisted cloud fails for one reason. The far plane is set to 200 so that the cloud
        // at 60 can be dropped only for its draw distance, not for lying outside the view.
        using var game = Start(
            () => Eye(farClip: 200f),
            () => Cloud("Near", new Vector3(0, 0, 5), 8),
            () => Cloud("Far", new Vector3(1, 0, 30), 4),
            () => Cloud("Mid", new Vector3(-1, 1, 15), 6),
            () => Cloud("Behind", new Vector3(0, 0, -10), 5),
            () => Cloud("Past its draw distance", new Vector3(0, 0, 60), 5),
            () => Cloud("Empty", new Vector3(0, 0, 10), 0),
            () => Cloud("Disabled", new Vector3(0, 0, 8), 5),
            () => Thing("Stone", new Vector3(0, 0, 12), Cube(), new Material("Stone")));
        game.Find("Disabled").GetComponent<ParticleEffect>()!.Enabled = false;
        game.RunFrames(1);
        var frame = game.Host.Rendering.Frame;

        Assert.Equal(["Far", "Mid", "Near"], EffectNames(frame));
        // 8 + 4 + 6 particles from the three listed clouds.
        Assert.Equal(18, frame.ParticleCount);
        // The stone cube gives 12 triangles and each of the 18 particles gives 2.
        Assert.Equal(12 + 36, frame.Triangles);
        // One draw for the cube and one shared by the three listed effects.
        Assert.Equal(1 + 1, frame.DrawCalls);

        // A larger detail scale keeps effects further out, as it keeps meshes.
        game.Host.Rendering.Settings.DetailScale = 2f;
        game.RunFrames(1);
        Assert.Equal(["Past its draw distance", "Far", "Mid", "Near"], EffectNames(game.Host.Rendering.Frame));
    }

    [Fact]
    public void An_effect_is_culled_where_its_particles_are_not_where_its_object_is()
    {
        using var game = Start(Eye, () => Cloud("Dust", new Vector3(0, 0, 10), 6));
        game.RunFrames(1);

        // The dust stays where it was kicked up while its object goes on behind the eye.
        game.Find("Dust").Position = new Vector3(0, 0, -20);
        game.RunFrames(1);
        Assert.Equal(["Dust"], EffectNames(game.Host.Rendering.Frame));

        // The bounds still enclose the place of emission, 30 units from the object, until Clear
        // empties them.
        var effect = game.Find("Dust").GetComponent<ParticleEffect>()!;
        Assert.True(effect.Bounds.Contains(new Vector3(0, 0, 10)));
        effect.Clear();
        game.RunFrames(1);
        Assert.Empty(EffectNames(game.Host.Rendering.Frame));
        Assert.True(effect.Bounds.IsEmpty);

        game.Find("Dust").Destroy();
        game.RunFrames(1);
        Assert.Equal(0, game.Host.Rendering.Frame.DrawCalls);
    }

    [Fact]
    public void A_glow_inside_a_puff_is_drawn_after_it_so_that_it_shines_through()
    {
        // The sparkles lie 0.1 farther away, so plain farthest-first order would put them before
        // the smoke; Glows has to outweigh that small gap.
        using var game = Start(Eye, () => Cloud("Smoke", new Vector3(0, 0, 10), 6), () => Cloud("Sparkles", new Vector3(0, 0, 10.1f), 6));
        game.Find("Sparkles").GetComponent<ParticleEffect>()!.Glows = true;
        game.RunFrames(1);
        Assert.Equal(["Smoke", "Sparkles"], EffectNames(game.Host.Rendering.Frame));

        // Well behind the puff, a glow is hidden by it like anything else.
        game.Find("Sparkles").GetComponent<ParticleEffect>()!.Clear();
        game.Find("Sparkles").Position = new Vector3(0, 0, 14f);
        game.Find("Sparkles").GetComponent<ParticleEffect>()!.Emit(6);
        game.RunFrames(1);
        Assert.Equal(["Sparkles", "Smoke"], EffectNames(game.Host.Rendering.Frame));
    }

    [Fact]
    public void Warm_frames_of_live_particles_allocate_nothing()
    {
        var roots = new List<Func<SceneObject>> { Eye, Sun };
        for (var i = 0; i < 40; i++)
        {
            // Declared inside the loop so that each factory captures its own place; capturing i
            // would give them all its final value.
            var place = new Vector3((i % 8) - 4, 0, 3 + (i / 2f));
            roots.Add(() => new SceneObject("Motes")
            {
                Position = place,
                Components =
                {
                    new ParticleEffect
                    {
                        // With many features switched on at once, the measured frames run their
                        // code too. About 30 * 1.1 = 33 particles per effect are alive at a time,
                        // under the cap of 40, so births and deaths continue throughout.
                        Looping = true, PlayOnStart = true, EmissionRate = 30f, MaxParticles = 40, StartLifetime = new(0.8f, 1.4f),
                        Wander = 0.5f, Drag = 1f, BlinkRate = 2f, BlinkDepth = 0.8f, Flutter = 3f, StartSpin = new(-4f, 4f), FadeIn = 0.2f,
                        Palette = { Color.Rgb(0xFF0000), Color.Rgb(0x00FF00) },
                    },
                },
            });
        }

        using var game = Start([.. roots]);
        var eye = game.Find("Eye").Transform;
        void Look(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                eye.LocalEulerAngles = new Vector3(0, (i * 3) % 360, 0);
                game.RunFrames(1);
            }
        }

        // Two full turns (240 * 3 = 720 degrees) let buffers grow to size before measuring. The
        // count covers this thread only.
        Look(240);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Look(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty pass: the last yaw is 599 * 3 % 360 = 357 degrees, which faces
        // the motes again.
        Assert.True(game.Host.Rendering.Frame.ParticleCount > 300, $"Only {game.Host.Rendering.Frame.ParticleCount} particles were listed.");
    }

    /// <summary>A still cloud of <paramref name="count"/> long-lived particles about <paramref name="position"/>.</summary>
    private static SceneObject Cloud(string name, Vector3 position, int count) => new(name)
    {
        Position = position,
        Components =
        {
            new ParticleEffect
            {
                // Particles that live 60 seconds at zero speed keep counts and positions exact
                // during a short test. A count of 0 leaves an effect that plays but holds nothing.
                PlayOnStart = true, StartLifetime = new(60f, 60f), StartSpeed = new(0f, 0f), ShapeSize = new(0.2f),
                Bursts = { new ParticleBurst(0f, count) },
            },
        },
    };

    private static string[] EffectNames(RenderList frame)
    {
        var names = new string[frame.ParticleEffects.Length];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = frame.ParticleEffects[i].Effect.Name;
        }

        return names;
    }
}
