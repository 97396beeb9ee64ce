/*
 * Checks how the saved music and effects volumes reach the audio sources of a scene. Scene builds
 * a context object that binds the progress service, then three sources, with or without an
 * AudioSourceRepository beside them; Volume reads a source back by its object's name. Each test
 * writes its settings before the game starts and runs one frame before it reads a volume.
 */
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Runtime.AudioSourceLogic;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Common;

public sealed class AudioChannelTests
{
    [Fact]
    public void Sources_play_at_their_authored_volume_times_their_channel_and_sliders_rescale_them()
    {
        using var folder = new SaveFolder();
        var progress = folder.Boot();
        progress.SettingsData.MusicVolume.Value = 0.4f;
        progress.SettingsData.SfxVolume.Value = 0.8f;
        using var game = TestGame.Start(Scene(progress, withRepository: true));
        game.RunFrames(1);

        // Music is authored at 0.5, and 0.5 times the slider's 0.4 is 0.2. The effect is authored
        // at 1, so it shows the 0.8 itself, and Odd has a channel that neither slider governs.
        Assert.Equal(0.2f, Volume(game, "Music"), 5);
        Assert.Equal(0.8f, Volume(game, "Effect"), 5);
        Assert.Equal(0.5f, Volume(game, "Odd"), 5);

        AudioSourceRepository.Instance!.SetVolume(AudioSourceType.Background, 1f);
        AudioSourceRepository.Instance.SetVolume(AudioSourceType.SFX, 0.25f);
        // A new slider value multiplies the authored volume, not the current one: 0.5 times 1 is
        // 0.5, where 0.2 times 1 would have stayed at 0.2.
        Assert.Equal(0.5f, Volume(game, "Music"), 5);
        Assert.Equal(0.25f, Volume(game, "Effect"), 5);
        Assert.Equal(0.5f, Volume(game, "Odd"), 5);
    }

    [Fact]
    public void A_scene_without_a_repository_keeps_authored_volumes()
    {
        using var folder = new SaveFolder();
        var progress = folder.Boot();
        progress.SettingsData.MusicVolume.Value = 0.4f;
        using var game = TestGame.Start(Scene(progress, withRepository: false));
        game.RunFrames(1);

        // The saved 0.4 would have made this 0.2 had it been applied.
        Assert.Equal(0.5f, Volume(game, "Music"), 5);
    }

    private static float Volume(TestGame game, string name) => game.Find(name).GetComponent<AudioSource>()!.Volume;

    private static TestContent Scene(IProgressService progress, bool withRepository)
    {
        SceneObject Source(string name, AudioSourceType channel) => new(name)
        {
            Components = { new AudioSource { Volume = 0.5f }, new AudioSourceId { AudioSourceType = channel } },
        };

        return new TestContent(
            () => new SceneObject("Context") { Components = { new InstanceInstaller(b => b.BindInstance(progress)) } },
            TestContent.Scene(
                withRepository ? "WithRepository" : "Without",
                () => withRepository ? new SceneObject("Repository") { Components = { new AudioSourceRepository() } } : new SceneObject("Nothing"),
                () => Source("Music", AudioSourceType.Background),
                () => new SceneObject("Effect") { Components = { new AudioSource { Volume = 1f }, new AudioSourceId { AudioSourceType = AudioSourceType.SFX } } },
                () => Source("Odd", (AudioSourceType)7)));
    }
}
