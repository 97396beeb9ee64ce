using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Runtime.EducationModule;

namespace Tallowmere.Content.Interface.Education;

/// <summary>The education's own widgets, gathered while they are built, for the scene to hand to its controller.</summary>
internal sealed class EducationWidgets
{
    public Text? Caption;
    public Button? Skip;
    public SceneObject? FingerPointer;
    public SceneObject? PickupTap;
    public SceneObject? EatTap;
    public DialogSystem? Dialog;
    public TutorialPopup? Popup;
    public TutorialLoader? Loader;
    public CanvasGroup? Black;
}
