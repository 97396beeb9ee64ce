/*
 * Runs the PMExample bench inside a test game and checks that its save button writes both files
 * and brings the bar and status text to their final state. The context scene binds one progress
 * service, built over a SaveFolder, and the test keeps a reference to that same service. The bench
 * scene is built from controls that PMExample also holds in its fields, so the test presses and
 * reads the very objects the bench works with.
 */
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Samples;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Resource;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StaticData;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Progress;

public sealed class ProgressBenchTests
{
    [Fact]
    public void The_save_button_saves_both_files_and_the_bar_follows_to_the_end()
    {
        using var folder = new SaveFolder();
        var progress = folder.NewService();
        using var game = TestGame.Start(new TestContent(
            () => new SceneObject("Context") { Components = { new InstanceInstaller(b => Bind(b, progress)) } },
            TestContent.Scene("Bench", Bench)));
        var bench = game.Host.FindObjectOfType<PMExample>()!;

        bench.saveButton!.Press();
        // The save advances with the game's frames, so the game must run on before the files, bar
        // and text are checked.
        game.Run(3f);

        Assert.True(File.Exists(folder.GamePath) && File.Exists(folder.SettingsPath));
        Assert.Equal(1f, bench.saveProgressBar!.Value);
        Assert.Equal("Status: All progress saved successfully.\nProgress: 100%", bench.saveProgressText!.Value);

        // The change is read back through the test's own service reference, which works only
        // because the bench and the inventory service share that instance.
        bench.TEST_INVENTORY();
        Assert.Equal(1, progress.GameProgress.InventoryData.FoodItems["Nut"]);
    }

    /// <summary>
    /// InventoryService must receive the same progress instance that is bound; a second one would
    /// take the inventory change out of the test's sight.
    /// </summary>
    private static void Bind(Tallowmere.Engine.Injection.Bindings bindings, IProgressService progress)
    {
        var library = bindings.Host.Resources;
        var staticData = new StaticDataService(new ResourceService(library), library);
        bindings.BindInstance(progress);
        bindings.BindInstance(new InventoryService(progress, staticData));
    }

    /// <summary>
    /// Each control is created once and used twice, as a PMExample field and as a component of a
    /// child object. Separate instances would leave the bench updating controls that are not in the
    /// scene.
    /// </summary>
    private static SceneObject Bench()
    {
        var save = new Button();
        var bar = new Slider();
        var text = new Text();
        return new SceneObject("Bench")
        {
            Components = { new Canvas(), new PMExample { saveButton = save, saveProgressBar = bar, saveProgressText = text } },
            Children =
            {
                new SceneObject("Save") { Components = { new Image(), save } },
                new SceneObject("Bar") { Components = { RectLayout.Stretch(), bar } },
                new SceneObject("Text") { Components = { text } },
            },
        };
    }
}
