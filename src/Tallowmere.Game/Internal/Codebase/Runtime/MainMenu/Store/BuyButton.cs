using System.Collections;
using System.Globalization;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Routines;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;

/// <summary>
/// The store's price-and-buy button. A price the player can pay reads in ink and buys; one they cannot
/// reads red and answers a click with a refusal and a pulse, once per 0.7 seconds. The component sits
/// outside the button it shows and hides, so that a running refusal outlives the button's hiding.
/// </summary>
public sealed class BuyButton : Component
{
    public static readonly Color Affordable = new(0f, 0f, 0f, 1f);
    public static readonly Color Unaffordable = new(1f, 0f, 0f, 1f);

    private const float PulseScale = 0.9f;
    private const float PulseHalf = 0.2f;
    private const float RefusalPause = 0.7f;

    public SceneObject? Root;
    public Button? Button;
    public SceneObject? AnimationTarget;
    public Text? Text;
    public AudioSource? ButtonAudioSource;
    public AudioClip? InsufficientFundsClip;

    /// <summary>Colour of the price the player can pay; ink by default, set on the scene object to suit its face.</summary>
    public Color AffordableColor = Affordable;

    private bool isShowing;
    private Routine? insufficientFundsEffect;

    public bool IsShowing => isShowing;

    public void ShowAndSetup(Action? buyCallback, int price, int playerBalance)
    {
        if (isShowing)
        {
            return;
        }

        SetupForSkin(buyCallback, price, playerBalance);
        Show();
    }

    public void SetupForSkin(Action? buyCallback, int price, int playerBalance)
    {
        Button?.OnClick.RemoveAllListeners();
        var canPay = playerBalance >= price;
        if (Text is not null)
        {
            Text.Color = canPay ? AffordableColor : Unaffordable;
            Text.Value = price.ToString(CultureInfo.InvariantCulture);
        }

        if (!canPay)
        {
            Button?.OnClick.AddListener(PlayBlockBuyAnimation);
        }
        else if (buyCallback is not null)
        {
            Button?.OnClick.AddListener(buyCallback);
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "Цена: {0}, Баланс: {1}", price, playerBalance));
    }

    public void Show()
    {
        isShowing = true;
        Root?.SetActive(true);
    }

    public void Hide()
    {
        isShowing = false;
        Root?.SetActive(false);
    }

    public void Dispose() => Button?.OnClick.RemoveAllListeners();

    public void PlayBlockBuyAnimation() => ShowInsufficientFundsEffect();

    private void ShowInsufficientFundsEffect()
    {
        if (insufficientFundsEffect is { IsRunning: true })
        {
            return;
        }

        insufficientFundsEffect = StartRoutine(InsufficientFunds());
    }

    private IEnumerator InsufficientFunds()
    {
        if (ButtonAudioSource is not null && InsufficientFundsClip is not null)
        {
            ButtonAudioSource.PlayOneShot(InsufficientFundsClip);
        }

        if (AnimationTarget?.GetComponent<RectLayout>() is { } target)
        {
            Host.Tweens.Scale(target, PulseScale, PulseHalf).OnComplete(() => Host.Tweens.Scale(target, 1f, PulseHalf));
        }

        yield return WaitForSecondsCache.Get(RefusalPause);
        insufficientFundsEffect = null;
    }
}
