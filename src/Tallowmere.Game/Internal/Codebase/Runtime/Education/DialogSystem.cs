using System.Collections;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Internal.Codebase.Runtime.EducationModule;

/// <summary>
/// The dialogue box: types each line out with a soft tick, lets a press finish the line at once, waits for a
/// further press before the next one, and after the last line calls back and hides.
/// </summary>
public sealed class DialogSystem : Component
{
    public CanvasGroup? DialogCanvas;
    public SceneObject? Panel;
    public Image? CharacterIcon;
    public Text? DialogText;
    public float LettersPerSecond = 30f;
    public AudioSource? audioSource;
    public AudioClip? typingClip;
    public float typingVolume = 0.7f;
    public float pitchRange = 0.1f;

    private Action? onDialogComplete;
    private IReadOnlyList<LocalizedString> linesToShow = [];
    private bool isTypingLine;
    private bool dialogActive;

    // The frame in which the line being shown became whole, by a press or by the last letter. A press read then or
    // in the frame after was made before the whole line was on screen, since a frame is drawn only at its end: it
    // must not count as the press that moves on, or a quick reader would lose the line before seeing it whole. At a
    // few frames a second that frame after lasts long enough for a press aimed at the unfinished line to land in it.
    private long lineWholeFrame = -1;

    // When the line last typed out by itself, in real seconds. A reader who sees it nearly done and presses to finish
    // it presses a moment later, by which time the last letters may be in: at sixty frames a second the frame after
    // is gone in a sixtieth, and the press moved on past a line the player never saw whole.
    private double lineTypedOutAt = double.NegativeInfinity;

    /// <summary>Seconds after a line types out by itself during which a press is still taken as aimed at the unfinished line.</summary>
    public const float ReactionTime = 0.3f;

    public bool IsActive => dialogActive;

    public bool IsTypingLine => isTypingLine;

    public void ShowDialog(IReadOnlyList<LocalizedString> lines, Sprite? icon, Action? callback)
    {
        Panel?.SetActive(true);
        if (icon is not null && CharacterIcon is not null)
        {
            CharacterIcon.Sprite = icon;
        }

        if (DialogCanvas is not null)
        {
            DialogCanvas.Alpha = 1f;
            DialogCanvas.BlocksRaycasts = true;
        }

        onDialogComplete = callback;
        dialogActive = true;
        linesToShow = lines;
        StartRoutine(DialogueRoutine());
    }

    public void HideDialog()
    {
        if (DialogCanvas is not null)
        {
            DialogCanvas.Alpha = 0f;
            DialogCanvas.BlocksRaycasts = false;
        }

        Panel?.SetActive(false);
        dialogActive = false;
    }

    protected override void OnFrame()
    {
        if (dialogActive && isTypingLine && PressedThisFrame())
        {
            isTypingLine = false;
        }
    }

    private IEnumerator DialogueRoutine()
    {
        for (var i = 0; i < linesToShow.Count; i++)
        {
            var text = linesToShow[i].GetLocalizedString();
            yield return StartRoutine(TypeLine(text));
            yield return StartRoutine(WaitForClick());
        }

        onDialogComplete?.Invoke();
        HideDialog();
    }

    private IEnumerator TypeLine(string line)
    {
        isTypingLine = true;
        if (DialogText is not null)
        {
            DialogText.Value = string.Empty;
        }

        var delay = 1f / LettersPerSecond;
        foreach (var character in line)
        {
            if (!isTypingLine)
            {
                if (DialogText is not null)
                {
                    DialogText.Value = line;
                }

                break;
            }

            if (DialogText is not null)
            {
                DialogText.Value += character;
            }

            PlayTypingSound();
            yield return WaitForSecondsCache.Get(delay);
        }

        lineTypedOutAt = isTypingLine ? Time.UnscaledElapsed : double.NegativeInfinity;
        isTypingLine = false;
        lineWholeFrame = Time.FrameCount;
    }

    private IEnumerator WaitForClick()
    {
        while (!PressedThisFrame() || Time.FrameCount <= lineWholeFrame + 1 || Time.UnscaledElapsed - lineTypedOutAt < ReactionTime)
        {
            yield return null;
        }
    }

    // The engine drives the primary button from the first touch, so a tap on a phone reads the same.
    private bool PressedThisFrame() => Input.IsButtonPressed(PointerButton.Left);

    private void PlayTypingSound()
    {
        if (audioSource is null || typingClip is null)
        {
            return;
        }

        audioSource.Pitch = 1f + Host.Random.Range(-pitchRange, pitchRange);
        audioSource.PlayOneShot(typingClip, typingVolume);
    }
}
