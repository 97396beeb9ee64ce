namespace Tallowmere.Content.Interface.Hud;

/// <summary>
/// The HUD's sizes in reference pixels of a 1920×1080 screen. Everything is held to a corner or an edge,
/// and the whole HUD fits in the smallest area a window from 4:3 to 21:9 gives it: about 1660 × 930.
/// </summary>
internal static class HudMetrics
{
    /// <summary>From every screen edge to the nearest widget.</summary>
    public const float Margin = 28f;

    public const float PanelRadius = 26f;
    public const float PanelOutline = 4f;
    public const float ShadowBlur = 16f;

    /// <summary>How far a shadow falls below what casts it, as if lit from above.</summary>
    public const float ShadowDrop = 6f;

    public const float JumpSize = 168f;
    public const float ActionSize = 116f;
    public const float SituationalSize = 100f;
    public const float SettingsSize = 92f;

    /// <summary>From the jump button's middle to the middles of the other actions, and of the situational buttons beyond them.</summary>
    public const float ActionArcRadius = 250f;
    public const float SituationalArcRadius = 410f;

    public const float BadgeSize = 150f;
    public const float BadgeDiscSize = 112f;
    public const float VitalIconSize = 46f;
    public const float BarHeight = 26f;
    public const float BarWidth = 280f;

    public const float StickBaseSize = 250f;
    public const float StickHandleSize = 112f;

    public const float BannerStarSize = 76f;
    public const float MoonSize = 220f;
    public const float TwinkleSize = 26f;

    public static float SizeOf(HudButton button) => button switch
    {
        HudButton.Jump => JumpSize,
        HudButton.Attack or HudButton.Pickup or HudButton.Drop or HudButton.Eat => ActionSize,
        HudButton.Settings => SettingsSize,
        _ => SituationalSize,
    };
}
