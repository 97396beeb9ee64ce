using System.Numerics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Tests.Harness;
using Xunit.Sdk;

namespace Tallowmere.Tests.UI;

/// <summary>Starts a game whose one scene is the given UI trees, at a chosen window size, and points at its elements.</summary>
internal static class UiFixture
{
    public static TestGame Start(int width, int height, params Func<SceneObject>[] roots)
    {
        var game = TestGame.Start(new TestContent(TestContent.Scene("UiTest", roots)));
        game.Host.Screen.Resize(width, height);
        game.RunFrames(1);
        return game;
    }

    public static TestGame Start(params Func<SceneObject>[] roots) => Start(1280, 720, roots);

    /// <summary>A full-screen canvas holding <paramref name="children"/>.</summary>
    public static SceneObject Canvas(string name, int sortOrder, params SceneObject[] children)
    {
        var canvas = new SceneObject(name) { Components = { new Canvas { SortOrder = sortOrder } } };
        foreach (var child in children)
        {
            canvas.Children.Add(child);
        }

        return canvas;
    }

    public static SceneObject Panel(string name, RectLayout layout, params SceneObject[] children)
    {
        var panel = new SceneObject(name) { Components = { layout, new Image() } };
        foreach (var child in children)
        {
            panel.Children.Add(child);
        }

        return panel;
    }

    public static SceneObject Button(string name, RectLayout layout, Action onClick)
    {
        var button = new Button();
        button.OnClick.AddListener(onClick);
        return new SceneObject(name) { Components = { layout, new Image(), button } };
    }

    public static RectLayout Layout(this TestGame game, string name) =>
        game.Find(name).GetComponent<RectLayout>() ?? throw new XunitException($"'{name}' has no layout.");

    public static Vector2 CenterOf(this TestGame game, string name) => game.Layout(name).Rect.Center;

    /// <summary>Clicks the middle of the element as laid out now, so a hidden or covered element fails the test.</summary>
    public static void Click(this TestGame game, string name) => game.ClickAt(game.CenterOf(name));
}
