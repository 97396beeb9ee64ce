using System.Numerics;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Engine.UI.Fonts;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

/// <summary>Lists the keys in the bottom-left corner while the game is played with keys and the mouse, in the player's language.</summary>
public sealed class InputHintGUI : Component
{
    public const bool showHints = true;
    private const float FontSize = 30f;
    private const float Margin = 10f;
    private const float Gap = 5f;

    /// <summary>The table that holds the lines' words.</summary>
    public const string HintTable = "Hud";

    /// <summary>The lines, lowest on screen first, each in the player's language.</summary>
    public static readonly LocalizedString[] inputHints =
    [
        new(HintTable, "KeyHint.Move"),
        new(HintTable, "KeyHint.Jump"),
        new(HintTable, "KeyHint.Pickup"),
        new(HintTable, "KeyHint.Drop"),
        new(HintTable, "KeyHint.Eat"),
        new(HintTable, "KeyHint.Attack"),
        new(HintTable, "KeyHint.Cancel"),
    ];

    private static readonly Color HintColor = new(1f, 1f, 1f, 0.85f);

    /// <summary>Set on a template: a panel drawn behind the lines, tucked into the corner, so they read over a bright meadow.</summary>
    public Sprite? backingSprite;
    public Color backingColor = Color.White;

    /// <summary>How far the backing reaches past the widest line and above the top one.</summary>
    private const float BackingPadding = 16f;

    private readonly Text[] lines = new Text[inputHints.Length];
    private RectLayout? backing;
    private IInputService? inputService;
    private SceneObject? overlay;
    private Locale? shownLocale;

    /// <summary>The lines shown now, lowest first; empty while touch controls are in use.</summary>
    public IEnumerable<string> ShownLines => overlay is { ActiveSelf: true } ? lines.Select(line => line.Value) : [];

    [Inject]
    public void Constructor(IInputService inputService) => this.inputService = inputService;

    protected override void OnCreate()
    {
        overlay = new SceneObject("Key hints") { Components = { new Canvas { SortOrder = 50 }, RectLayout.Stretch() } };

        // Each line is as tall as the typeface says a line is, so that none is cut at any size.
        var lineHeight = MathF.Ceiling(new Text { Value = "[WASD]", FontSize = FontSize, Face = FontFace.Bold }.GetPreferredSize().Y);
        if (backingSprite is not null)
        {
            // Its own corner lies off screen, so only the rounded corner facing the meadow shows.
            var height = Margin + (lines.Length * (lineHeight + Gap)) + BackingPadding;
            backing = RectLayout.At(Anchor.BottomLeft, new Vector2(-BackingPadding * 2f), new Vector2(640f, height + (BackingPadding * 2f)));
            overlay.Children.Add(new SceneObject("Backing") { Components = { backing, new Image { Sprite = backingSprite, Color = backingColor, RaycastTarget = false } } });
        }

        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = new Text { FontSize = FontSize, Face = FontFace.Bold, Color = HintColor, Alignment = TextAlignment.Left, Wrap = false };
            overlay.Children.Add(new SceneObject($"Hint {i}")
            {
                Components = { RectLayout.At(Anchor.BottomLeft, new Vector2(Margin, Margin + (i * (lineHeight + Gap))), new Vector2(640f, lineHeight)), lines[i] },
            });
        }

        SceneObject.Children.Add(overlay);
    }

    protected override void OnFrame()
    {
        var show = showHints && inputService is not null && inputService.CurrentMode != InputMode.Mobile;
        if (overlay is null)
        {
            return;
        }

        if (overlay.ActiveSelf != show)
        {
            overlay.SetActive(show);
        }

        if (!show)
        {
            return;
        }

        // The words are looked up only when the language differs from the one shown, not every frame.
        var locale = Host.Localization.SelectedLocale;
        if (locale == shownLocale)
        {
            return;
        }

        shownLocale = locale;
        var widest = 0f;
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i].Value = inputHints[i].GetLocalizedString();
            widest = MathF.Max(widest, lines[i].GetPreferredSize().X);
        }

        if (backing is not null)
        {
            backing.SizeDelta = backing.SizeDelta with { X = Margin + widest + (BackingPadding * 3f) };
        }
    }
}
