using Tallowmere.Engine.Audio;

namespace Tallowmere.Content.Interface.Hud;

/// <summary>Where the HUD's buttons make their tap, and the tap itself.</summary>
internal sealed record ClickVoice(AudioSource Source, AudioClip Clip);
