/*
 * Exercises the progress service by hand, through three buttons and a set of public methods. The
 * stepwise tests go through Follow, which starts two routines sharing one ProgressOperation: the
 * service's routine advances it and ShowProgress copies it to a bar and a text until it is done.
 * The other methods change the live data or the inventory, and most then write a file by its id.
 * Injection has to come before OnCreate, which loads both documents before anything reads them.
 */
using System.Collections;
using System.Globalization;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Samples;

/// <summary>A developer's bench for the progress module: buttons that save, load and delete with progress bars, and commands to poke the data.</summary>
public sealed class PMExample : Component
{
    /// <summary>
    /// Any of these controls may be left unset; the code that uses them skips a null one.
    /// </summary>
    public Button? saveButton;
    public Button? loadButton;
    public Button? deleteButton;
    public Slider? progressBar;
    public Text? progressText;
    public Slider? saveProgressBar;
    public Text? saveProgressText;
    public Slider? deleteProgressBar;
    public Text? deleteProgressText;

    private IProgressService? progressService;
    private InventoryService? inventoryService;

    /// <summary>
    /// Turns a missing injection into a clear exception at first use instead of a null reference
    /// further on.
    /// </summary>
    private IProgressService Progress => progressService ?? throw new InvalidOperationException("PMExample was not injected.");

    private InventoryService Inventory => inventoryService ?? throw new InvalidOperationException("PMExample was not injected.");

    [Inject]
    public void Construct(IProgressService progressService, InventoryService inventoryService)
    {
        this.progressService = progressService;
        this.inventoryService = inventoryService;
    }

    /// <summary>
    /// Passes the service method itself, as it already takes just the operation that Follow
    /// creates.
    /// </summary>
    public void TestSaveWithUI() => Follow(Progress.SaveAllProgressStepwise, saveProgressBar, saveProgressText);

    public void TestLoadWithUI() => Follow(Progress.LoadAllProgressStepwise, progressBar, progressText);

    public void TestDeleteWithUI() => Follow(Progress.DeleteAllProgressStepwise, deleteProgressBar, deleteProgressText);

    /// <summary>
    /// The lambda fixes the file id, which leaves the one-argument shape that Follow expects.
    /// </summary>
    public void TestSaveByIdWithUI() => Follow(operation => Progress.SaveProgressByIdStepwise(Constants.GAME_PROGRESS_FILE, operation), saveProgressBar, saveProgressText);

    public void TestLoadByIdWithUI() => Follow(operation => Progress.LoadProgressByIdStepwise(Constants.GAME_PROGRESS_FILE, operation), progressBar, progressText);

    public void TestDeleteByIdWithUI() => Follow(operation => Progress.DeleteProgressByIdStepwise(Constants.GAME_PROGRESS_FILE, operation), deleteProgressBar, deleteProgressText);

    /// <summary>
    /// Adds one of each food and then saves, because the inventory service changes memory only.
    /// </summary>
    public void TEST_INVENTORY()
    {
        Inventory.AddItems("Nut", 1);
        Inventory.AddItems("Berry", 1);
        LogTotal();
        Progress.SaveProgressById(Constants.GAME_PROGRESS_FILE);
    }

    public void TEST_INVENTORY_SPEND()
    {
        // When the stock is worth less than 3 nothing is taken; the total is logged and the file
        // written either way.
        Inventory.TrySpendFoodValue(3);
        LogTotal();
        Progress.SaveProgressById(Constants.GAME_PROGRESS_FILE);
    }

    public void TEST_INVENTORY_SPEND3()
    {
        // Each removal stands alone: if there is no Nut, the Berry is still taken.
        Inventory.RemoveExactItem("Nut", 1);
        Inventory.RemoveExactItem("Berry", 1);
        LogTotal();
        Progress.SaveProgressById(Constants.GAME_PROGRESS_FILE);
    }

    public void TestSave()
    {
        Progress.SettingsData.MusicVolume.Value = -0.22f;
        // From a volume of 1 this gives 0.9 or 2. The change reaches the settings record through
        // its cell, so the second save below picks it up.
        Progress.SettingsData.SfxVolume.Value += GetRandom01();
        Progress.SaveProgressById(Constants.GAME_PROGRESS_FILE);
        Progress.SaveProgressById(Constants.SETTINGS_DATA_FILE);
    }

    /// <summary>−0.1 or 1.0, each half the time: one in two settings it makes is out of range on purpose.</summary>
    public float GetRandom01() => Host.Random.Chance(0.5f) ? -0.1f : 1.0f;

    /// <summary>
    /// Changes only the data in memory; SaveUserProgress has to follow for it to reach the disk.
    /// </summary>
    public void ChangeUserProgress()
    {
        Progress.GameProgress.UserProgress.Level.Value = Host.Random.Range(1, 50);
        Progress.GameProgress.UserProgress.Health.Value = Host.Random.Range(1, 100);
    }

    public void ChangeAudioProgress()
    {
        Progress.SettingsData.MusicVolume.Value = -0.132f;
        Progress.SettingsData.SfxVolume.Value = -0.123f;
    }

    public void SaveUserProgress() => Progress.SaveProgressById(Constants.GAME_PROGRESS_FILE);

    public void SaveAudioSettings()
    {
        Progress.SettingsData.MusicVolume.Value += GetRandom01();
        Progress.SaveProgressById(Constants.SETTINGS_DATA_FILE);
    }

    public void LoadUserProgress() => Progress.LoadProgressById(Constants.GAME_PROGRESS_FILE);

    public void LoadAudioSettings() => Progress.LoadProgressById(Constants.SETTINGS_DATA_FILE);

    protected override void OnCreate()
    {
        // Comes first because GameProgress throws until a load has run, and LogTotal reads the
        // inventory through it.
        Progress.LoadAllProgress();
        saveButton?.OnClick.AddListener(TestSaveWithUI);
        loadButton?.OnClick.AddListener(TestLoadWithUI);
        deleteButton?.OnClick.AddListener(TestDeleteWithUI);
        LogTotal();
    }

    protected override void OnDestroy()
    {
        // Naming the same methods as in OnCreate makes equal delegates, which is how the listeners
        // are found and removed.
        saveButton?.OnClick.RemoveListener(TestSaveWithUI);
        loadButton?.OnClick.RemoveListener(TestLoadWithUI);
        deleteButton?.OnClick.RemoveListener(TestDeleteWithUI);
    }

    private void LogTotal() => Log.Info(string.Format(CultureInfo.InvariantCulture, "totalFoodValue: {0}", Inventory.GetTotalFoodValue()));

    /// <summary>
    /// Takes a function and not a finished routine, because the operation must exist first and be
    /// shared by both routines.
    /// </summary>
    private void Follow(Func<ProgressOperation, IEnumerator> start, Slider? bar, Text? text)
    {
        var operation = new ProgressOperation();
        StartRoutine(ShowProgress(operation, bar, text));
        StartRoutine(start(operation));
    }

    /// <summary>
    /// Shows the state once per step and then yields. It only reads the operation, so it relies on
    /// the other routine to call Complete.
    /// </summary>
    private static IEnumerator ShowProgress(ProgressOperation operation, Slider? bar, Text? text)
    {
        while (!operation.IsDone)
        {
            bar?.SetValueWithoutNotify(operation.Progress);
            if (text is not null)
            {
                // Progress runs from 0 to 1, so 0.25 is shown as 25.0%.
                text.Value = string.Format(CultureInfo.InvariantCulture, "Status: {0}\nProgress: {1:F1}%", operation.Status, operation.Progress * 100f);
            }

            yield return null;
        }

        // The loop ends without drawing the final state, so it is drawn here. A failed operation
        // also ends at 100%; only its status text tells the difference.
        bar?.SetValueWithoutNotify(1f);
        if (text is not null)
        {
            text.Value = "Status: " + operation.Status + "\nProgress: 100%";
        }
    }
}
