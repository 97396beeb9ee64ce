/*
 * Checks how a button's OnClick calls its listeners when they change the list, come from a
 * template or throw. Each test starts a small UI game with one stretched button, adds listeners
 * that write to a Journal, clicks, and compares what the Journal heard and in which order.
 */
using System.Numerics;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.UI;

public sealed class ClickListenerTests
{
    [Fact]
    public void A_click_calls_a_snapshot_so_a_listener_that_removes_the_others_still_lets_them_run_this_time()
    {
        var heard = new Journal();
        using var game = UiFixture.Start(() => UiFixture.Canvas("Hud", 0, new SceneObject("Ok") { Components = { RectLayout.Stretch(), new Image(), new Button() } }));
        var onClick = game.Find("Ok").GetComponent<Button>()!.OnClick;
        Action second = () => heard.Add("second");
        Action third = () => heard.Add("third");
        onClick.AddListener(() =>
        {
            heard.Add("first");
            onClick.RemoveListener(second);
            onClick.RemoveListener(third);
            // A new listener is added on each click. By the end of the second click there are two,
            // yet only one "added" is heard, because the second joined after that click's snapshot
            // was taken.
            onClick.AddListener(() => heard.Add("added"));
        });
        onClick.AddListener(second);
        onClick.AddListener(third);

        game.Click("Ok");
        Assert.Equal(["first", "second", "third"], heard);

        heard.Clear();
        game.Click("Ok");
        Assert.Equal(["first", "added"], heard);
    }

    [Fact]
    public void Remove_all_keeps_the_listeners_set_on_the_template()
    {
        var heard = new Journal();
        var template = new Template("OkButton", () => new SceneObject("Ok")
        {
            Components = { RectLayout.Stretch(), new Image(), new Button { OnClick = { () => heard.Add("template") } } },
        });
        using var game = UiFixture.Start(() => new SceneObject("Hud") { Components = { new Canvas() } });
        var ok = game.Host.Instantiate(template, game.Find("Hud").Transform);
        var onClick = ok.GetComponent<Button>()!.OnClick;
        onClick.AddListener(() => heard.Add("run time"));
        // The button is made after the game has started, so it gets a frame before the first
        // click.
        game.RunFrames(1);

        game.Click("Ok");
        onClick.RemoveAllListeners();
        game.Click("Ok");

        // The first click gives "template" then "run time"; after RemoveAllListeners the second
        // gives only "template".
        Assert.Equal(["template", "run time", "template"], heard);
        Assert.Equal(1, onClick.TemplateListenerCount);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_run()
    {
        var heard = new Journal();
        using var game = UiFixture.Start(() => UiFixture.Canvas("Hud", 0, new SceneObject("Ok") { Components = { RectLayout.Stretch(), new Image(), new Button() } }));
        game.LogCapture.Expect("listener broke");
        var onClick = game.Find("Ok").GetComponent<Button>()!.OnClick;
        // The throwing listener is added first, so "after" is heard only if the call loop goes on
        // past the exception.
        onClick.AddListener(() => throw new InvalidOperationException("listener broke"));
        onClick.AddListener(() => heard.Add("after"));

        game.ClickAt(new Vector2(640, 360));

        Assert.Equal(["after"], heard);
        Assert.True(game.LogCapture.Contains(LogLevel.Exception, "listener broke"));
    }
}
