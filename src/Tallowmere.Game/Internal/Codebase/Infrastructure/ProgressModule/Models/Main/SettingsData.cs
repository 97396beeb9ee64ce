namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

/// <summary>The settings save file. Field names are its JSON keys; the constructor gives the first-run values.</summary>
public sealed class SettingsData
{
    public string? Version = "1.0";
    public string? Language = "en";
    public float SfxVolume = 1f;
    public float MusicVolume = 1f;
    public int JoystickType = 1;
    public int MaxFps = 60;
    public bool ReplaceSpiderModels;
    public int GrassQuality = 1;
    public float UiScale;
    public int VSync = 1;
    public int GraphicsQuality = 2;
    public bool IsEnabledAutoSave = true;
    public int InputTypeId;
    public bool IsEnabledFog = true;
    public bool AbilityToRotateCameraEnabled = true;
}
