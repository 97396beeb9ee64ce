using System.Numerics;
using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Runtime.EducationModule;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Education;

/// <summary>The dialogue box on a bare fixture: a panel, a label and two lines of a small table.</summary>
public sealed class DialogSystemTests
{
    private const string First = "The sun is warm on the meadow.";
    private const string Second = "Off you go.";

    private static readonly LocalizedString[] Lines = [new("Lines", "1"), new("Lines", "2")];

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)] // a letter a frame: the wait of a letter ends in the very frame of the press
    public void A_press_that_completes_a_line_only_completes_it_and_the_next_press_moves_on(float lettersPerSecond)
    {
        using var game = Start(lettersPerSecond, out var dialog, out var text);
        var completed = 0;
        dialog.ShowDialog(Lines, null, () => completed++);
        game.Run(0.2f);
        Assert.True(dialog.IsTypingLine);

        game.ClickAt(new Vector2(640f, 360f));
        game.Run(0.1f);
        Assert.Equal(First, text.Value);
        Assert.False(dialog.IsTypingLine);
        Assert.True(dialog.IsActive);

        game.ClickAt(new Vector2(640f, 360f));
        game.Run(1f);
        Assert.Equal(Second, text.Value);
        Assert.Equal(0, completed);

        game.ClickAt(new Vector2(640f, 360f));
        Assert.Equal(1, completed);
        Assert.False(dialog.IsActive);
        Assert.False(dialog.Panel!.ActiveSelf);
    }

    /// <summary>
    /// The frame that typed the last letters is drawn only at its end, and a reader presses a moment after seeing the
    /// line nearly done: a press in the next frame, or within a reaction's time, was aimed at the unfinished line.
    /// </summary>
    [Theory]
    [InlineData(60f, 0)]
    [InlineData(60f, 14)]
    [InlineData(5f, 0)]
    public void A_press_made_as_the_line_typed_out_only_completes_it(float frameRate, int framesAfter)
    {
        using var game = Start(30f, out var dialog, out var text, frameRate);
        dialog.ShowDialog(Lines, null, null);
        game.RunUntil(() => !dialog.IsTypingLine, 12f, "the line typed out");
        game.RunFrames(framesAfter);

        game.ClickAt(new Vector2(640f, 360f));
        game.RunFrames(2);
        Assert.Equal(First, text.Value);

        game.Run(DialogSystem.ReactionTime);
        game.ClickAt(new Vector2(640f, 360f));
        game.RunFrames(2);
        Assert.NotEqual(First, text.Value);
    }

    [Fact]
    public void An_empty_dialogue_calls_back_and_hides_within_the_call()
    {
        using var game = Start(30f, out var dialog, out _);
        var completed = 0;
        dialog.ShowDialog([], null, () => completed++);
        Assert.Equal(1, completed);
        Assert.False(dialog.IsActive);
    }

    private static TestGame Start(float lettersPerSecond, out DialogSystem dialog, out Text text, float frameRate = 60f)
    {
        var label = new Text();
        var panel = new SceneObject("Panel") { Components = { RectLayout.Stretch() }, Children = { new SceneObject("Text") { Components = { RectLayout.Stretch(), label } } } };
        var box = new DialogSystem { DialogCanvas = new CanvasGroup(), Panel = panel, DialogText = label, LettersPerSecond = lettersPerSecond };
        var tables = new LocalizationTables([new Locale("en", "English")]);
        tables.AddTable("Lines", "en", new Dictionary<string, string> { ["1"] = First, ["2"] = Second });
        var content = new TestContent(TestContent.Scene("Dialogue", () => new SceneObject("Canvas")
        {
            Components = { new Canvas(), RectLayout.Stretch(), box.DialogCanvas, box },
            Children = { panel },
        }))
        { Localization = tables };
        var game = TestGame.Start(content, frameRate: frameRate);
        game.RunFrames(1);
        dialog = box;
        text = label;
        return game;
    }
}
