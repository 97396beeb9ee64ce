using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Utility;

namespace Tallowmere;

/// <summary>Numbers and names that the whole game agrees on.</summary>
public static class Constants
{
    public const float MIN_DISTANCE_FOR_ACTIVATE_FIREFLY = 3.0f;
    public const float MAX_DISTANCE_FOR_ACTIVATE_FIREFLY = 10.0f;
    public const string DEFAULT_SKIN_ID = "Default";
    public const string ROOT_FOLDER_NAME = "Database";

    /// <summary>Base name of the game save file, and its id for the progress service.</summary>
    public static readonly string GAME_PROGRESS_FILE = FileUtility.GetEncryptedFileName("GameProgress");

    /// <summary>Base name of the settings save file, and its id for the progress service.</summary>
    public static readonly string SETTINGS_DATA_FILE = FileUtility.GetEncryptedFileName("SettingsData");

    public const float FILLING_DRINK_WATER = 100.0f;
    public const string HORIZONTAL_AXIS = "Horizontal";
    public const string VERTICAL_AXIS = "Vertical";
    public const int LEFT_MOUSE_BUTTON = 0;
    public const int MINIMAL_VIGOR = 30;
    public const int MINIMAL_THIRST = 80;
    public const int EXPERIENCE_FOR_ACTIVITY_SLEEP = 7;
    public const int EXPERIENCE_FOR_ACTIVITY_WATER_DRINK = 10;
    public const float WAIT_DURATION_FOR_SLEEP_SCREEN = 1.5f;
    public const int EXPERIENCE_FOR_ACTIVITY_DEATH = -10;
    public const int EXPERIENCE_FOR_ACTIVITY_TOILET = 20;
    public const float WAIT_DURATION_FOR_TOILET_SCREEN = 1.5f;
    public const float MAX_NEED_BATH = 1.0f;
    public const float MINIMAL_NEED_BATHROOM = 1.0f;
    public const float DRINKING_ANIMATION_TIME = 6.0f;
    public const float BLOC_INPUT_SYSTEM_COOLDOWN_ON_TELEPORT = 0.35f;
}
