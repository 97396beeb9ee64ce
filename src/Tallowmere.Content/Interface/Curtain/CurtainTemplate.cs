using System.Numerics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Engine.UI.Fonts;
using Tallowmere.Internal.Codebase.Infrastructure.Common.Curtain;

namespace Tallowmere.Content.Interface.Curtain;

/// <summary>
/// The loading curtain: a painting over the whole screen with the game's name, above everything else.
/// It starts hidden; while it shows it takes the pointer, so nothing is pressed through it.
/// </summary>
internal static class CurtainTemplate
{
    /// <summary>Above every other canvas of the game.</summary>
    public const int SortOrder = 1000;

    public static readonly Template Template = new("Curtain", Build);

    private static SceneObject Build()
    {
        var picture = new Image { RaycastTarget = true };
        var group = new CanvasGroup { Alpha = 0f, BlocksRaycasts = true, Interactable = true };
        var root = new SceneObject("CurtainRoot")
        {
            Active = false,
            Components = { RectLayout.Stretch(), group, new Canvas { SortOrder = SortOrder } },
            Children =
            {
                new SceneObject("Picture") { Components = { RectLayout.Stretch(), picture } },
                Title(),
            },
        };
        return new SceneObject("Curtain")
        {
            Components =
            {
                new ImmortalObject(),
                new CurtainView { root = root, canvasGroup = group, image = picture, defaultFadeDuration = 1f },
            },
            Children = { root },
        };
    }

    private static SceneObject Title() => new("Title")
    {
        Components =
        {
            RectLayout.At(Anchor.Bottom, new Vector2(0f, 70f), new Vector2(900f, 120f)),
            new Text { Value = "Tallowmere", FontSize = 84f, Face = FontFace.Bold, Color = Palette.Cream, Alignment = TextAlignment.Center },
        },
    };
}
