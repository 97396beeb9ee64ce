/*
 * Checks the curtain's fades, the service in front of it and the scene loads it covers, in a small
 * two-scene game. Start builds that game, wires the view to its root, canvas group and image by
 * hand, and gives the view and its config to the test. Some tests call the view directly; others
 * go through a CurtainService fed by a stub factory, and those with a view call PrepareService
 * before the first load. Time moves only through Run, so assertions made right after a call see
 * what happened inside it.
 */
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Infrastructure.Common.Curtain;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Curtain;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Scene;
using Tallowmere.Internal.Codebase.Infrastructure.Services.SceneLoading;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Boot;

public sealed class CurtainTests
{
    [Fact]
    public void A_hide_right_after_a_show_drops_the_shows_callback_and_fades_out_from_where_it_stood()
    {
        using var game = Start(out var curtain, out _);
        var calls = new List<string>();

        curtain.ShowCurtain(true, () => calls.Add("shown"));
        // No frame has run since the show began, so this is as far as the fade in got. The hide
        // has to start from this value; starting from full would break the upper bound below.
        var reached = curtain.canvasGroup!.Alpha;
        curtain.HideCurtain(true, () => calls.Add("hidden"));
        game.Run(0.5f);
        Assert.True(curtain.root!.ActiveSelf);
        Assert.InRange(curtain.canvasGroup.Alpha, 0f, reached);
        // Together with the 0.5 above this makes 1.1 since the hide began. The root stayed on
        // halfway through the fade and goes off at its end, and of the two callbacks only the one
        // from the hide has run.
        game.Run(0.6f);

        Assert.Equal(["hidden"], calls);
        Assert.False(curtain.root.ActiveSelf);
    }

    [Fact]
    public void A_delayed_hide_waits_scaled_time_and_a_zero_duration_show_is_done_inside_the_call()
    {
        using var game = Start(out var curtain, out _);
        var hidden = false;
        // No frame runs between this show and its checks, so with a zero duration both the
        // callback and full alpha must come from the call itself.
        curtain.defaultFadeDuration = 0f;
        var shown = false;
        curtain.ShowCurtain(true, () => shown = true);
        Assert.True(shown);
        Assert.Equal(1f, curtain.canvasGroup!.Alpha);

        curtain.defaultFadeDuration = 1f;
        curtain.HideCurtain(2f, () => hidden = true);
        // With the scale at 0 the five seconds must not count towards the delay. Afterwards 1.9 of
        // the 2 seconds leave the curtain full, and 1.2 more make 3.1, just past the 2 of delay
        // plus the 1 of fade.
        game.Host.Time.Scale = 0f;
        game.Run(5f);
        Assert.Equal(1f, curtain.canvasGroup.Alpha);
        game.Host.Time.Scale = 1f;
        game.Run(1.9f);
        Assert.Equal(1f, curtain.canvasGroup.Alpha);
        game.Run(1.2f);
        Assert.True(hidden);
        Assert.False(curtain.root!.ActiveSelf);
    }

    [Fact]
    public void Without_a_view_every_request_is_reported_and_its_callback_dropped()
    {
        using var game = Start(out _, out _);
        var service = new CurtainService(new NoCurtainFactory());
        game.LogCapture.Expect("CurtainView не инициализирован!");
        var called = false;

        service.ShowCurtain(true, () => called = true);
        service.HideCurtain(0.5f, () => called = true);

        Assert.False(called);
        // Each request is reported separately, so one show and one hide give two lines.
        Assert.Equal(2, game.LogCapture.Lines.Count(line => line.Message == "CurtainView не инициализирован!"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_show_picks_one_of_the_configured_pictures(int count)
    {
        using var game = Start(out var curtain, out var config);
        // The pictures are set after Start has already called Construct, so the view must look
        // them up when it shows. Zero leaves the image without a sprite, one gives "picture 0",
        // and with three the choice is free, so the test asks for membership and not for a
        // particular picture.
        config.Sprites = [.. Enumerable.Range(0, count).Select(i => new Sprite(new Texture(2, 2), name: $"picture {i}"))];

        curtain.ShowCurtain(false);

        if (count == 0)
        {
            Assert.Null(curtain.image!.Sprite);
        }
        else
        {
            Assert.Contains(curtain.image!.Sprite, config.Sprites);
        }
    }

    [Fact]
    public void A_hide_while_hidden_lights_the_root_for_the_fade_and_a_fade_that_cannot_start_switches_off_at_once()
    {
        using var game = Start(out var curtain, out _);
        var hidden = 0;
        // An instant hide puts the curtain in its hidden state, so that the next call is a hide of
        // something already hidden.
        curtain.HideCurtain(false);

        curtain.HideCurtain(true, () => hidden++);
        // The root is switched on although alpha stays at 0 and nothing can be seen; the fade then
        // runs its full length, calls back once and switches the root off again.
        Assert.True(curtain.root!.ActiveSelf);
        Assert.Equal(0f, curtain.canvasGroup!.Alpha);
        game.Run(1.1f);
        Assert.Equal(1, hidden);
        Assert.False(curtain.root.ActiveSelf);

        // A show over a shown curtain starts again from nothing, with the picture it was given.
        var picture = new Sprite(new Texture(2, 2), name: "chosen");
        curtain.ShowCurtain(false);
        curtain.ShowCurtain(true, picture);
        Assert.Same(picture, curtain.image!.Sprite);
        // The first show was instant, so continuing from where the curtain stood would leave alpha
        // near 1. The small upper bound proves a restart from zero.
        Assert.InRange(curtain.canvasGroup.Alpha, 0f, 0.05f);

        game.LogCapture.Expect("NullReferenceException");
        game.LogCapture.Expect("Экстпенно выключаем занавес!!!");
        // Without a canvas group the fade cannot start. The hide then logs both expected messages
        // and switches the root off, and its callback is dropped, which is why the count stays at
        // 1.
        curtain.canvasGroup = null;
        curtain.HideCurtain(true, () => hidden++);
        game.Run(1.1f);
        Assert.False(curtain.root.ActiveSelf);
        Assert.Equal(1, hidden);
        Assert.Single(game.LogCapture.Lines, line => line.Message == "Экстпенно выключаем занавес!!!");
    }

    [Fact]
    public void A_covered_load_starts_lifting_the_curtain_before_its_callback_so_a_show_from_the_callback_wins()
    {
        using var game = Start(out var curtain, out _);
        var service = new CurtainService(new ExistingCurtain(curtain));
        service.PrepareService(false);
        // The loader is a component and needs a scene object to live on, so it borrows the
        // curtain's.
        var scenes = new SceneService(game.Find("Curtain").AddComponent<SceneLoaderBehaviour>(), service, game.Host.Scenes);
        var progress = new List<float>();
        var shown = false;

        // The load's callback asks for the curtain again. If the service began its own hide after
        // the callback, that hide would cancel this show: its callback would be dropped and the
        // root would be off at the end.
        scenes.LoadSceneAdditiveAsync("Second", true, () => service.ShowCurtain(true, () => shown = true), progress.Add);
        game.Run(1.2f);

        Assert.True(shown);
        Assert.True(curtain.root!.ActiveSelf);
        Assert.Equal(1f, curtain.canvasGroup!.Alpha);
        Assert.All(progress, value => Assert.InRange(value, 0f, 1f));
        // An additive load keeps "S" loaded beside the new scene. Persistent scenes are filtered
        // out, as they do not belong to the test's content.
        Assert.Equal(["S", "Second"], game.Host.Scenes.LoadedScenes.Where(scene => !scene.IsPersistent).Select(scene => scene.Name));
    }

    [Fact]
    public void A_covered_load_of_a_scene_that_does_not_exist_lifts_the_curtain_and_reports_the_failure_in_place_of_the_load()
    {
        using var game = Start(out var curtain, out _);
        var service = new CurtainService(new ExistingCurtain(curtain));
        service.PrepareService(false);
        var scenes = new SceneService(game.Find("Curtain").AddComponent<SceneLoaderBehaviour>(), service, game.Host.Scenes);
        var calls = new List<string>();
        game.LogCapture.Expect("There is no scene named 'Nowhere'.");

        // Exactly one of the two callbacks may run. On a failed load the curtain still lifts and
        // the scene that was active before stays so.
        scenes.LoadSceneAsync("Nowhere", true, () => calls.Add("loaded"), onFailed: () => calls.Add("failed"));
        game.Run(1.2f);

        Assert.Equal(["failed"], calls);
        Assert.False(curtain.root!.ActiveSelf);
        Assert.Equal("S", game.Host.Scenes.ActiveScene!.Name);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it. The root starts inactive, which is
    /// the hidden state of the curtain.
    /// </summary>
    private static TestGame Start(out CurtainView curtain, out CurtainConfig config)
    {
        var game = TestGame.Start(new TestContent(
            TestContent.Scene("S", () => new SceneObject("Curtain")
            {
                Components = { new CurtainView() },
                Children = { new SceneObject("Root") { Active = false, Components = { new CanvasGroup(), new Image() } } },
            }),
            TestContent.Scene("Second")));
        curtain = game.Host.FindObjectOfType<CurtainView>()!;
        // The root is inactive at this point, so the search has to include inactive objects; the
        // view sits on the active parent and is found without that.
        var root = game.Host.FindObjectOfType<CanvasGroup>(includeInactive: true)!.SceneObject;
        curtain.root = root;
        curtain.canvasGroup = root.GetComponent<CanvasGroup>();
        curtain.image = root.GetComponent<Image>();
        config = new CurtainConfig();
        curtain.Construct(config);
        return game;
    }

    /// <summary>
    /// Gives the service the view already in the scene, so the service and the test's assertions
    /// work on one and the same curtain.
    /// </summary>
    private sealed class ExistingCurtain(CurtainView view) : Tallowmere.Internal.Codebase.Infrastructure.Factories.IUIFactory
    {
        public CurtainView? CreateCurtain() => view;
    }

    /// <summary>
    /// Stands for a curtain that could not be created: the service gets null in place of a view.
    /// </summary>
    private sealed class NoCurtainFactory : Tallowmere.Internal.Codebase.Infrastructure.Factories.IUIFactory
    {
        public CurtainView? CreateCurtain() => null;
    }
}
