using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Validation;

/// <summary>Repairs a freshly read document in place, or rejects it.</summary>
public interface IProgressValidator
{
    bool IsValid(GameProgress? gameProgress);

    GameProgress ValidateAndFix(GameProgress? gameProgress);

    bool IsValid(SettingsData? settingsData);

    SettingsData ValidateAndFix(SettingsData? settingsData);
}
