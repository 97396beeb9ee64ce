/*
 * Tests how CommandLine.Parse turns arguments into options, a request for help or an error
 * sentence. The Parse helper passes a callback that returns a fixed default folder, so the
 * expected options do not depend on the machine or the user. One test calls CommandLine.Parse
 * directly, to watch whether that callback is used.
 */
using Tallowmere.Desktop;

namespace Tallowmere.WindowTests.Units;

public sealed class CommandLineTests
{
    private const string DefaultFolder = "/home/player/.local/share/Tallowmere";

    [Fact]
    public void No_options_give_the_defaults()
    {
        var options = Parse().Options;

        Assert.Equal(new DesktopOptions(DefaultFolder, 1280, 720, Verbose: false), options);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        Assert.Equal(new DesktopOptions("/tmp/saves", 800, 600, Verbose: true), Parse("--data-dir", "/tmp/saves", "--size", "800x600", "--verbose").Options);
        Assert.Equal(new DesktopOptions("/tmp/saves", 1920, 1080, Verbose: false), Parse("--data-dir=/tmp/saves", "--size=1920x1080").Options);
    }

    [Fact]
    public void The_default_folder_is_not_asked_for_when_one_is_given()
    {
        // The callback throws when called, so this passes only if Parse leaves it alone once
        // --data-dir is given. The folder comes back as typed, still relative.
        var result = CommandLine.Parse(["--data-dir", "here"], () => throw new InvalidOperationException("asked"));

        Assert.Equal("here", result.Options?.DataFolder);
    }

    /// <summary>
    /// In the third case --bogus would be an error on its own, as the next test shows, but after
    /// --help it raises none.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--verbose", "--help", "--bogus")]
    public void Help_wins_over_what_comes_after_it(params string[] args)
    {
        var result = Parse(args);

        Assert.True(result.HelpRequested);
        Assert.Null(result.Options);
        Assert.Null(result.Error);
    }

    /// <summary>
    /// The cases are an unknown option, a stray word, a missing or empty value, a size that is
    /// incomplete, zero, negative or too large, and a value given to a flag. In "--data-dir
    /// --verbose" the second option must not be taken for the folder's name.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("saves")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "--verbose")]
    [InlineData("--data-dir=")]
    [InlineData("--size")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "1280x")]
    [InlineData("--size", "0x720")]
    [InlineData("--size", "-5x720")]
    [InlineData("--size", "99999x720")]
    [InlineData("--verbose=yes")]
    public void A_bad_command_line_is_one_sentence(params string[] args)
    {
        var result = Parse(args);

        Assert.Null(result.Options);
        Assert.False(result.HelpRequested);
        Assert.NotNull(result.Error);
        Assert.DoesNotContain('\n', result.Error);
        Assert.EndsWith(".", result.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_usage_names_every_option()
    {
        foreach (var option in new[] { "--data-dir DIR", "--size WxH", "--verbose", "--help" })
        {
            Assert.Contains(option, CommandLine.Usage, StringComparison.Ordinal);
        }
    }

    private static CommandLineResult Parse(params string[] args) => CommandLine.Parse(args, () => DefaultFolder);
}
