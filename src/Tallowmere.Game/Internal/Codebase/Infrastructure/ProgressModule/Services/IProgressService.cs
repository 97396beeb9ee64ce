using System.Collections;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;

/// <summary>Owns the two saved documents during a run: loads them at boot, hands out their reactive views, saves them on request.</summary>
public interface IProgressService : IDisposable
{
    IGameProgressProxy GameProgress { get; }

    ISettingsDataProxy SettingsData { get; }

    void SaveAllProgress();

    void LoadAllProgress();

    void DeleteAllProgress();

    void SaveProgressById(string id);

    void LoadProgressById(string id);

    void DeleteProgressById(string id);

    IEnumerator SaveAllProgressStepwise(ProgressOperation operation);

    IEnumerator LoadAllProgressStepwise(ProgressOperation operation);

    IEnumerator DeleteAllProgressStepwise(ProgressOperation operation);

    IEnumerator SaveProgressByIdStepwise(string id, ProgressOperation operation);

    IEnumerator LoadProgressByIdStepwise(string id, ProgressOperation operation);

    IEnumerator DeleteProgressByIdStepwise(string id, ProgressOperation operation);
}
