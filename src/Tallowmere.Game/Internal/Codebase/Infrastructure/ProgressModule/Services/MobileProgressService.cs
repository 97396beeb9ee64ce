/*
 * Coordinates loading, saving and deleting of the game and settings documents. Each SaveDocument
 * does the file work, while this class keeps the current reactive proxies and three tables that
 * map a document id to its load, save or delete action. Direct calls run those actions at once;
 * the stepwise ones run the same actions inside a routine and then move a progress value over
 * several frames. A load has to come before GameProgress or SettingsData is read, and each load
 * puts new proxies in place of the old.
 */
using System.Collections;
using Tallowmere.Engine;
using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Factories;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Migration;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Storage;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Validation;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;

/// <summary>
/// The progress service: both documents are loaded once at boot and written on request. A write that
/// fails is logged and reported, never thrown, so a caller half-way through a change can finish it.
/// </summary>
public sealed class MobileProgressService : IProgressService
{
    /// <summary>
    /// Share of the bar filled per unit of frame time; a full bar takes 2 units.
    /// </summary>
    private const float StepwiseSpeed = 0.5f;

    private readonly string directoryPath;
    private readonly SaveDocument<GameProgress> gameDocument;
    private readonly SaveDocument<SettingsData> settingsDocument;
    /// <summary>
    /// The three tables hold the same ids, filled together by AddActions. An action returns false
    /// when its document could not be handled.
    /// </summary>
    private readonly Dictionary<string, Func<bool>> idToLoadAction = [];
    private readonly Dictionary<string, Func<bool>> idToSaveAction = [];
    private readonly Dictionary<string, Func<bool>> idToDeleteAction = [];
    /// <summary>
    /// Both proxies are null until the first load, which is why the public properties check them.
    /// </summary>
    private IGameProgressProxy? gameProgress;
    private ISettingsDataProxy? settingsData;

    public MobileProgressService(
        IFileFormatConfiguration fileFormatConfig,
        IDataStorage dataStorage,
        IEncryptionService encryptionService,
        IProgressValidator validator,
        IProgressMigrationService migrationService,
        FakeKeyGenerator? fakeKeyGenerator,
        Application application)
    {
        directoryPath = Path.Combine(application.DataFolder, Constants.ROOT_FOLDER_NAME);
        // Both documents share this stack, so they use the same folder, format, storage,
        // encryption and migration.
        var stack = new SaveStack(fileFormatConfig, dataStorage, encryptionService, migrationService, directoryPath);
        gameDocument = new SaveDocument<GameProgress>(Constants.GAME_PROGRESS_FILE, DefaultProgressFactory.CreateDefaultProgress, validator.IsValid, stack);
        settingsDocument = new SaveDocument<SettingsData>(Constants.SETTINGS_DATA_FILE, DefaultProgressFactory.CreateDefaultAudioSettings, validator.IsValid, stack);
        CreateSaveFolder(fakeKeyGenerator);
        // The save lambdas read the proxy field when they run, so they write the record of the
        // latest load. Before any load they pass null, which SaveDocument.Save accepts as success
        // without writing.
        AddActions(Constants.GAME_PROGRESS_FILE, LoadGameProgress, () => gameDocument.Save(gameProgress?.Origin), gameDocument.Delete);
        AddActions(Constants.SETTINGS_DATA_FILE, LoadSettingsData, () => settingsDocument.Save(settingsData?.Origin), settingsDocument.Delete);
    }

    public IGameProgressProxy GameProgress => gameProgress ?? throw new InvalidOperationException("The progress has not been loaded yet.");

    public ISettingsDataProxy SettingsData => settingsData ?? throw new InvalidOperationException("The settings have not been loaded yet.");

    public void SaveAllProgress() => RunAll(idToSaveAction);

    public void LoadAllProgress()
    {
        // The constructor tries to create the folder, so this covers a failed creation or a folder
        // removed since. Both proxies then get first-run data and no file is looked for.
        if (!Directory.Exists(directoryPath))
        {
            gameProgress = new GameProgressProxy(DefaultProgressFactory.CreateDefaultProgress());
            settingsData = new SettingsDataProxy(DefaultProgressFactory.CreateDefaultAudioSettings());
            return;
        }

        RunAll(idToLoadAction);
    }

    /// <summary>
    /// Deleting concerns the files only: the loaded proxies keep their data, and a later save
    /// writes it out again.
    /// </summary>
    public void DeleteAllProgress() => RunAll(idToDeleteAction);

    public void SaveProgressById(string id) => RunById(idToSaveAction, id);

    public void LoadProgressById(string id) => RunById(idToLoadAction, id);

    public void DeleteProgressById(string id) => RunById(idToDeleteAction, id);

    public IEnumerator SaveAllProgressStepwise(ProgressOperation operation) => RunAllStepwise(idToSaveAction, "Saving ", "All progress saved successfully.", "Some progress could not be saved.", operation, isLoad: false);

    public IEnumerator LoadAllProgressStepwise(ProgressOperation operation) => RunAllStepwise(idToLoadAction, "Loading ", "All progress loaded successfully.", "Some progress could not be loaded.", operation, isLoad: true);

    public IEnumerator DeleteAllProgressStepwise(ProgressOperation operation) => RunAllStepwise(idToDeleteAction, "Deleting ", "All progress deleted successfully.", "Some progress could not be deleted.", operation, isLoad: false);

    public IEnumerator SaveProgressByIdStepwise(string id, ProgressOperation operation) => RunByIdStepwise(idToSaveAction, id, "save", "Save", "Saving ", operation);

    public IEnumerator LoadProgressByIdStepwise(string id, ProgressOperation operation) => RunByIdStepwise(idToLoadAction, id, "load", "Load", "Loading ", operation);

    public IEnumerator DeleteProgressByIdStepwise(string id, ProgressOperation operation) => RunByIdStepwise(idToDeleteAction, id, "delete", "Delete", "Deleting ", operation);

    /// <summary>
    /// After this the tables are empty, so a call by id ends in the unknown-id warning and the
    /// calls for all documents find nothing to run.
    /// </summary>
    public void Dispose()
    {
        gameProgress?.Dispose();
        settingsData?.Dispose();
        idToLoadAction.Clear();
        idToSaveAction.Clear();
        idToDeleteAction.Clear();
    }

    private static bool RunAll(Dictionary<string, Func<bool>> actions)
    {
        var allDone = true;
        foreach (var action in actions.Values)
        {
            // The non-short-circuit &= runs the action even after an earlier one failed, so a game
            // file that cannot be written does not stop the settings from being saved.
            allDone &= action();
        }

        return allDone;
    }

    private static bool RunById(Dictionary<string, Func<bool>> actions, string id)
    {
        if (actions.TryGetValue(id, out var action))
        {
            return action();
        }

        Log.Warning("Unknown progress ID: " + id);
        return false;
    }

    /// <summary>
    /// Zero when there is no current host, in which case StepToward leaves the progress where it
    /// is.
    /// </summary>
    private static float FrameTime => EngineHost.Current?.Time.Delta ?? 0f;

    /// <summary>
    /// Capped at the target, so the callers' loops end exactly on it: from 0.49 with a frame time
    /// of 0.1 the sum is 0.54, and a target of 0.5 gives 0.5.
    /// </summary>
    private static float StepToward(float progress, float target) => MathF.Min(target, progress + (FrameTime * StepwiseSpeed));

    private void CreateSaveFolder(FakeKeyGenerator? fakeKeyGenerator)
    {
        // An existing folder ends the method here, so the key generation below starts only in a
        // run that made the folder.
        if (Directory.Exists(directoryPath))
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(directoryPath);
            fakeKeyGenerator?.StartDelayedFakeKeyGeneration();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The game still starts on first-run data; every save then reports its own failure.
            Log.Error($"The save folder {directoryPath} could not be created. {exception.Message}");
        }
    }

    private void AddActions(string id, Func<bool> load, Func<bool> save, Func<bool> delete)
    {
        idToLoadAction.Add(id, load);
        idToSaveAction.Add(id, save);
        idToDeleteAction.Add(id, delete);
    }

    private bool LoadGameProgress()
    {
        // The old proxy is released before its successor takes over. Code that kept a reference to
        // it, or to one of its cells, has to fetch it again from GameProgress.
        if (gameProgress is { Origin: not null })
        {
            gameProgress.Dispose();
        }

        gameProgress = new GameProgressProxy(gameDocument.Load());
        // Success even when the document fell back to first-run data, because a usable record
        // comes back either way.
        return true;
    }

    /// <summary>
    /// Same order as LoadGameProgress: release the old proxy, load, then wrap the new record.
    /// </summary>
    private bool LoadSettingsData()
    {
        if (settingsData is { Origin: not null })
        {
            settingsData.Dispose();
        }

        settingsData = new SettingsDataProxy(settingsDocument.Load());
        return true;
    }

    /// <summary>
    /// Runs each action in one go and only then moves the bar to that document's share, so the
    /// progress shown trails the real work. As an iterator it does nothing until the routine is
    /// first advanced.
    /// </summary>
    private IEnumerator RunAllStepwise(Dictionary<string, Func<bool>> actions, string verb, string success, string failure, ProgressOperation operation, bool isLoad)
    {
        operation.UpdateProgress(0f, "Initializing...");
        // Only a load can do without the folder; it takes the first-run data and finishes in a
        // single step.
        if (isLoad && !Directory.Exists(directoryPath))
        {
            LoadAllProgress();
            operation.Complete("[Default data initialized.]");
            yield break;
        }

        // Copied because frames pass between the yields and Dispose may clear the table meanwhile;
        // the TryGetValue below then skips the missing id.
        var ids = actions.Keys.ToList();
        for (var i = 0; i < ids.Count; i++)
        {
            if (actions.TryGetValue(ids[i], out var action) && !action())
            {
                // Marks the whole operation as failed but goes on with the remaining documents.
                operation.MarkFailed();
            }

            // With two documents the targets are 0.5 and 1.
            var target = (float)(i + 1) / ids.Count;
            while (target > operation.Progress)
            {
                operation.UpdateProgress(StepToward(operation.Progress, target), verb + ids[i]);
                yield return null;
            }

            yield return null;
        }

        // Comes last because it sets IsDone, which tells whoever follows the operation to stop.
        operation.Complete(operation.Succeeded ? success : failure);
    }

    private IEnumerator RunByIdStepwise(Dictionary<string, Func<bool>> actions, string id, string verbLower, string verbTitle, string verbing, ProgressOperation operation)
    {
        operation.UpdateProgress(0f, $"Initializing {verbLower} for ID: {id}");
        if (!actions.TryGetValue(id, out var action))
        {
            // Completes the operation even though nothing ran, so a routine waiting for IsDone
            // does not wait forever.
            operation.Complete($"Unknown ID: {id}. {verbTitle} skipped.");
            Log.Warning("Unknown progress ID: " + id);
            yield break;
        }

        // The work is finished before the bar starts to move; a failure still lets the bar run to
        // the end and changes only the final status.
        if (!action())
        {
            operation.MarkFailed();
        }

        while (operation.Progress < 1f)
        {
            operation.UpdateProgress(StepToward(operation.Progress, 1f), verbing + id);
            yield return null;
        }

        operation.Complete(operation.Succeeded ? $"{verbTitle} for ID {id} completed successfully." : $"{verbTitle} for ID {id} failed.");
    }
}
