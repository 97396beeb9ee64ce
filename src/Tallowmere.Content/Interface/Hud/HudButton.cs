namespace Tallowmere.Content.Interface.Hud;

/// <summary>The HUD's round buttons, each with its own pictogram.</summary>
internal enum HudButton
{
    Jump,
    Attack,
    Pickup,
    Drop,
    Eat,
    Door,
    Stop,
    Sleep,
    Toilet,
    Water,
    Build,
    Settings,
}
