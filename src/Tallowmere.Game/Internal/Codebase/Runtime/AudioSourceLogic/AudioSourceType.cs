namespace Tallowmere.Internal.Codebase.Runtime.AudioSourceLogic;

/// <summary>The volume channel a sound source follows.</summary>
public enum AudioSourceType
{
    SFX = 0,
    Background = 1,
}
