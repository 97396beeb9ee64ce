/*
 * Holds tag names as compile-time strings, so lookups share one spelling.
 */
namespace Tallowmere;

/// <summary>The tag names that scene objects carry.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Respawn = "Respawn";
    public const string Finish = "Finish";
    public const string EditorOnly = "EditorOnly";
    /// <summary>
    /// ScreenshotTaker finds the camera it renders from by this tag.
    /// </summary>
    public const string MainCamera = "MainCamera";
    public const string GameController = "GameController";
    public const string CurtainCamera = "CurtainCamera";
    public const string Player = "Player";
    public const string Wall = "Wall";
    /// <summary>
    /// The value has no underscore, unlike the constant's name.
    /// </summary>
    public const string UI_SFX = "UISFX";
}
